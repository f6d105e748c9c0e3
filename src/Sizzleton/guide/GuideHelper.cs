using System.Globalization;
using Microsoft.Extensions.Logging;
using Sizzleton.Host.Input;
using Sizzleton.Host.Resources;
using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>
/// The tutorial: a chain of first actions, from unlocking the first line to boosting the first manager and the first
/// three player levels, and one-time hints for the HUD buttons that appear later. The features say when a step starts
/// (<see cref="Guide(GuideStep)"/>, <see cref="CCGuide"/>) and when it is passed; this keeps the progress in the save,
/// shows a hand on each started step's control and reports every first pass to the analytics and the event bus.
/// </summary>
public sealed class GuideHelper
{
    public const string SeqGuideKey = "SeqGuideNumber";
    public const string CCGuideKey = "ConcurrenceGuideStep{0}";

    /// <summary>The name the hand of the earning loop goes by in the log, between the first level bought and the manager.</summary>
    public const string EarningLoopName = "EarningLoop";

    private readonly Dictionary<GuideStep, GuideHand> guideHands = [];
    private readonly Dictionary<CCGuideStep, GuideHand> ccGuideHands = [];

    // Steps started before the hand's template was loaded; their hands are made once it is.
    private readonly List<GuideStep> waitingGuides = [];
    private readonly List<CCGuideStep> waitingCCGuides = [];
    private readonly HitTester hitTester = new();
    private readonly GuideSteps steps = new();
    private readonly EarningLoopTarget earningLoop = new();
    private bool earningLoopWaiting;
    private Template? handTemplate;
    private bool handRequested;
    private Node? layer;
    private GameScene? scene;

    private GuideHelper()
    {
    }

    public static GuideHelper Instance
    {
        get
        {
            var services = GameServices.Require(nameof(GuideHelper));
            return services.Guide ??= new GuideHelper();
        }
    }

    /// <summary>The hands made so far, by step, for the tests and the tour to find.</summary>
    public IReadOnlyDictionary<GuideStep, GuideHand> GuideHands => guideHands;

    public IReadOnlyDictionary<CCGuideStep, GuideHand> CCGuideHands => ccGuideHands;

    /// <summary>The hand that leads round the earning loop while the chain waits for the manager's level, if shown.</summary>
    public GuideHand? EarningLoopHand { get; private set; }

    private static ILogger Logger => GameEntry.Logger.CreateLogger(nameof(GuideHelper));

    /// <summary>The game scene, remembered from the start and fetched again once it is gone (after a rebuild).</summary>
    private GameScene? Scene =>
        scene is { Available: true } ? scene : scene = (GameEntry.Procedure?.CurrentState as ProcedureMain)?.GameScene;

    private static GameForm? Hud => (GameEntry.Procedure?.CurrentState as ProcedureMain)?.GameForm;

    /// <summary>
    /// Mends the saved step once the tables are loaded (an unknown number, or one behind what the save shows played);
    /// the start-up runs it right after moving an earlier version's save over.
    /// </summary>
    public void ResumeSavedProgress() => GuideProgress.Resume(GameEntry.Storage, Logger);

    /// <summary>
    /// The first line of a scene is on the floor: the tutorial goes on where the save left it. The steps that wait for
    /// something of their own (the line's fifth level, a full level bar) are started by it instead.
    /// </summary>
    public void StartGuide(GameScene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        this.scene = scene;
        LoadHand();
        var next = (GuideStep)(StoredStep + 1);
        if (next is >= GuideStep.UnlockFirstStation and <= GuideStep.ManagerBoost and not GuideStep.ManagerHire)
        {
            Guide(next);
        }
        else if (next == GuideStep.ManagerHire)
        {
            ShowEarningLoop();
        }

        ResumeManagersHint();
    }

    public bool HasPassGuide(GuideStep step) => StoredStep >= (int)step;

    /// <summary>Starts a step of the chain: brings into view what it needs and shows its hand.</summary>
    public void Guide(GuideStep step)
    {
        if (HasPassGuide(step) || steps.Target(step) is null)
        {
            return;
        }

        switch (step)
        {
            case GuideStep.ManualElevator:
                Scene?.ShowElevator();
                break;
            case GuideStep.ManualCustomer:
                Hud?.ShowCustomerButton();
                Scene?.UpdateWaiters();
                break;
            case GuideStep.BurgerLevelupFormShow:
                Scene?.ShowWorkstationLevelupButton();
                break;
            case GuideStep.ManagerHire:
                RemoveEarningLoop();
                break;
            case GuideStep.ManagerSpecified:
                CCGuideOnce(CCGuideStep.ManagerButton);
                break;
        }

        ShowHand(step);
    }

    /// <summary>The step was played. Callers test <see cref="HasPassGuide"/> first; passing a passed step only tidies its hand.</summary>
    public void PassGuide(GuideStep step)
    {
        if (!HasPassGuide(step))
        {
            GameEntry.Storage.SetIntValue(SeqGuideKey, (int)step);
            AfterPassing(step);
            Announce((int)step, GuideStepPassedEventArgs.Fill(step));
        }

        // A step passed also passes every step before it: no hand may stay on one of them.
        foreach (var shown in guideHands.Keys.Where(shown => shown <= step).ToList())
        {
            RemoveHand(guideHands, shown);
        }

        waitingGuides.RemoveAll(waiting => waiting <= step);
        if (step >= GuideStep.ManagerHire)
        {
            RemoveEarningLoop();
        }
    }

    public bool HasPassCCGuide(CCGuideStep step) => GameEntry.Storage.GetBoolValue(CCKey(step), false);

    /// <summary>Starts a one-time hint: brings its button into view and points at it.</summary>
    public void CCGuide(CCGuideStep step)
    {
        if (HasPassCCGuide(step))
        {
            return;
        }

        var hud = Hud;
        switch (step)
        {
            case CCGuideStep.ManagerButton when hud is not null:
                hud.GuideManagerColButton();
                return;
            case CCGuideStep.ShopButton:
                PassCCGuideOnce(CCGuideStep.ManagerButton);
                if (hud is not null)
                {
                    hud.GuideShopButton();
                    return;
                }

                break;
            case CCGuideStep.UpgradeButton when hud is not null:
                hud.GuideUpgradeButton();
                return;
            case CCGuideStep.UserCollection:
                hud?.ShowCustomerColButton();
                break;
            case CCGuideStep.AdEarning:
                hud?.ShowAdEarningButton();
                break;
            case CCGuideStep.ShowRebuild:
                PassCCGuideOnce(CCGuideStep.ShopButton);
                break;
        }

        ShowHand(step);
    }

    public void PassCCGuide(CCGuideStep step)
    {
        if (!HasPassCCGuide(step))
        {
            GameEntry.Storage.SetBoolValue(CCKey(step), true);
            Announce((int)step, GuideStepPassedEventArgs.Fill(step));
        }

        RemoveHand(ccGuideHands, step);
        waitingCCGuides.Remove(step);
    }

    /// <summary>The HUD shows a tab a second before this points at it, so the tab has settled in the bar.</summary>
    public void DelayManagerButtonGuide() => ShowHintHand(CCGuideStep.ManagerButton);

    public void DelayShopButtonGuide() => ShowHintHand(CCGuideStep.ShopButton);

    public void DelayUpgradeButtonGuide() => ShowHintHand(CCGuideStep.UpgradeButton);

    /// <summary>Takes every hand away (a rebuild starts); the saved progress stays.</summary>
    public void Clear()
    {
        foreach (var hand in guideHands.Values.Concat(ccGuideHands.Values))
        {
            hand.Node.Destroy();
        }

        guideHands.Clear();
        ccGuideHands.Clear();
        waitingGuides.Clear();
        waitingCCGuides.Clear();
        RemoveEarningLoop();
    }

    /// <summary>Marks the whole tutorial and every hint as passed, for a player who came from an earlier version.</summary>
    public void PassAll()
    {
        GameEntry.Storage.SetIntValue(SeqGuideKey, (int)GuideStep.Completed);
        for (var step = CCGuideStep.ManagerButton; step <= CCGuideStep.UpgradeButton; step++)
        {
            GameEntry.Storage.SetBoolValue(CCKey(step), true);
        }

        Clear();
    }

    private static int StoredStep => GameEntry.Storage.GetIntValue(SeqGuideKey, 0);

    private static string CCKey(CCGuideStep step) => string.Format(CultureInfo.InvariantCulture, CCGuideKey, step);

    // What reveals on a step hears of it on the bus; the analytics count every first pass with the player's level.
    private static void Announce(int number, GuideStepPassedEventArgs passed)
    {
        var bridge = Global.SDKManager;
        bridge.Guide.GR_status = number;
        bridge.Guide.GR_level = GameEntry.Storage.GetPlayerLevel();
        bridge.SendEvent(SDKStatisticsEventType.Guide);
        GameEntry.Event.Fire(Instance, passed);
    }

    private void AfterPassing(GuideStep step)
    {
        switch (step)
        {
            case GuideStep.UnlockFirstStation:
                Guide(GuideStep.ManualProduct);
                break;
            case GuideStep.BurgerLevelup:
                ShowEarningLoop();
                break;
            case GuideStep.ManagerDraw:
                // The drawn manager is listed once the draw closes: the hand waits there for the board.
                Guide(GuideStep.ManagerSpecified);
                break;
            case GuideStep.ManagerBoost:
                Hud?.ShowLevelup();
                Scene?.ShowStoreElevatorManager();
                UIFormId.ManagerChooseForm.GetOpen<ManagerChooseForm>()?.ShowCloseButton();
                break;
        }
    }

    // The managers' hint starts with the assignment step, which a player who left after it never meets again; until the
    // level-up from the second level brings the shop's hint (which passes it), it is due again at every start.
    private void ResumeManagersHint()
    {
        if (StoredStep is >= (int)GuideStep.ManagerSpecified and < (int)GuideStep.PlayerLevelup2)
        {
            CCGuideOnce(CCGuideStep.ManagerButton);
        }
    }

    private void PassCCGuideOnce(CCGuideStep step)
    {
        if (!HasPassCCGuide(step))
        {
            PassCCGuide(step);
        }
    }

    private void CCGuideOnce(CCGuideStep step)
    {
        if (!HasPassCCGuide(step))
        {
            CCGuide(step);
        }
    }

    private void ShowHintHand(CCGuideStep step)
    {
        if (!HasPassCCGuide(step))
        {
            ShowHand(step);
        }
    }

    private void ShowHand(GuideStep step) =>
        ShowHand(guideHands, waitingGuides, step, steps.Target(step), GuideSteps.Term(step), () => SkipGuide(step));

    private void ShowHand(CCGuideStep step)
    {
        ShowHand(ccGuideHands, waitingCCGuides, step, steps.Target(step), GuideSteps.Term(step), () => SkipCCGuide(step));
        if (ccGuideHands.TryGetValue(step, out var hand))
        {
            hand.GivesWay ??= () => EarlierHintPointing(step);
        }
    }

    // Hints started together (the directors and the factory upgrade after the first rebuild) take turns in the order
    // the game unlocks them, and wait while a step of the chain points (the managers' tab beside a full level bar);
    // a hand whose control is out of sight holds none back.
    private bool EarlierHintPointing(CCGuideStep step)
    {
        foreach (var hand in guideHands.Values)
        {
            if (hand.IsPointing)
            {
                return true;
            }
        }

        foreach (var (other, hand) in ccGuideHands)
        {
            if (other < step && hand.IsPointing)
            {
                return true;
            }
        }

        return false;
    }

    private void ShowHand<TStep>(Dictionary<TStep, GuideHand> hands, List<TStep> waiting, TStep step, GuideTarget? target, string term, Action skip)
        where TStep : struct, Enum
    {
        if (hands.TryGetValue(step, out var shown))
        {
            shown.Replay();
        }
        else if (handTemplate is null)
        {
            WaitForHand(waiting, step);
        }
        else if (MakeHand(step.ToString(), target, term, skip) is { } hand)
        {
            hands[step] = hand;
        }
    }

    private void WaitForHand<TStep>(List<TStep> waiting, TStep step)
    {
        if (!waiting.Contains(step))
        {
            waiting.Add(step);
        }

        LoadHand();
    }

    private GuideHand? MakeHand(string name, GuideTarget? target, string term, Action skip)
    {
        if (target is null || handTemplate is null)
        {
            return null;
        }

        var root = handTemplate.Instantiate();
        if (root.GetComponent<GuideHand>() is not { } hand)
        {
            Logger.LogWarning("The hand '{0}' has no pointer; step {1} is played without one.", handTemplate.AssetPath, name);
            root.Destroy();
            return null;
        }

        layer ??= GuideHandTemplate.BuildLayer(GameEntry.Stage.UiRoot, GameEntry.Stage.SortingLayers);
        layer.AddChild(root);
        hand.HitTester = hitTester;
        hand.Point(name, target, term);
        hand.Missing += _ =>
        {
            Logger.LogWarning("Tutorial step {0} points at {1}, which its layout does not hold; the step is skipped.", name, target.Describe);
            skip();
        };
        return hand;
    }

    private void SkipGuide(GuideStep step)
    {
        if (!HasPassGuide(step))
        {
            PassGuide(step);
        }

        RemoveHand(guideHands, step);
    }

    private void SkipCCGuide(CCGuideStep step) => PassCCGuide(step);

    private void ShowEarningLoop()
    {
        if (EarningLoopHand is not null)
        {
            return;
        }

        if (handTemplate is null)
        {
            earningLoopWaiting = true;
            LoadHand();
            return;
        }

        earningLoopWaiting = false;
        EarningLoopHand = MakeHand(EarningLoopName, earningLoop, string.Empty, RemoveEarningLoop);
    }

    private void RemoveEarningLoop()
    {
        earningLoopWaiting = false;
        EarningLoopHand?.Node.Destroy();
        EarningLoopHand = null;
    }

    private static void RemoveHand<TStep>(Dictionary<TStep, GuideHand> hands, TStep step)
        where TStep : struct, Enum
    {
        if (hands.Remove(step, out var hand))
        {
            hand.Node.Destroy();
        }
    }

    /// <summary>Loads the hand once; a hand that cannot be loaded leaves the tutorial going, only without pointing.</summary>
    private void LoadHand()
    {
        if (handRequested)
        {
            return;
        }

        handRequested = true;
        ItemResourceHelper.SharedInstance().LoadTemplate(
            GuideHandTemplate.AssetPath,
            template =>
            {
                if (template is null)
                {
                    Logger.LogWarning("'{0}' holds no hand; the tutorial goes on without pointing.", GuideHandTemplate.AssetPath);
                    return;
                }

                handTemplate = template;
                MakeWaitingHands();
            },
            error => Logger.LogWarning("The tutorial's hand could not be loaded ({0}); the tutorial goes on without pointing.", error));
    }

    private void MakeWaitingHands()
    {
        var guides = waitingGuides.ToList();
        var hints = waitingCCGuides.ToList();
        waitingGuides.Clear();
        waitingCCGuides.Clear();
        foreach (var step in guides.Where(step => !HasPassGuide(step)))
        {
            ShowHand(step);
        }

        foreach (var step in hints.Where(step => !HasPassCCGuide(step)))
        {
            ShowHand(step);
        }

        if (earningLoopWaiting && !HasPassGuide(GuideStep.ManagerHire))
        {
            ShowEarningLoop();
        }
    }
}
