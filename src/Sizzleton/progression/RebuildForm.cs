/*
 * Runs the rebuild page from opening to the Reborn notice. OnInit binds the controls and makes one
 * dot per stage; each OnOpen takes a fresh ladder, fills or loads the pages and subscribes to the
 * events that OnClose drops again. The buttons only open the warning form: the confirmation comes
 * back as a RebuildEvent, which either rebuilds at once or shows a video whose result arrives in
 * AdEvent. Stages, dots and pages share one index, so their order must stay the same.
 */
using System.Globalization;
using Microsoft.Extensions.Logging;
using Sizzleton.Host.Events;
using Sizzleton.Host.Forms;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Runtime;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;
using T = Sizzleton.RebuildFormTemplate;

namespace Sizzleton;

/// <summary>
/// The rebuild page: it pages through the stages, shows the burger points and the medals they turn into, and
/// starts the rebuild (plain, or doubled by a video) once the player has confirmed it. The main state carries the
/// rebuild out on the notice this page sends.
/// </summary>
public sealed class RebuildForm : UIFormLogic, IAdSource
{
    public static readonly string ItemAsset = AssetUtility.GetUIItemAssets("Item_Factory");

    /// <summary>
    /// Filled when the item template arrives, possibly after OnOpen has returned, and kept for
    /// later openings.
    /// </summary>
    private readonly List<RebuildItem> rebuildItems = [];
    private readonly List<PageImage> pageImages = [];
    private IReadOnlyList<DRRebuild> stages = [];
    /// <summary>
    /// True while a template request is pending, so reopening the page meanwhile does not send a
    /// second one.
    /// </summary>
    private bool loadingItems;

    // Set by the first rebuild this opening starts, so a second confirmation or a late video changes nothing.
    private bool rebuilding;

    public Label TxtBurgerPoint { get; private set; } = null!;

    public Label TxtNextBurgerPoint { get; private set; } = null!;

    public Node RebuildPanel { get; private set; } = null!;

    public Button RebornButton { get; private set; } = null!;

    public Button MultRebornButton { get; private set; } = null!;

    public Button DisableButton { get; private set; } = null!;

    public Label RequirementText { get; private set; } = null!;

    public PageView PageView { get; private set; } = null!;

    public Button BtnLeft { get; private set; } = null!;

    public Button BtnRight { get; private set; } = null!;

    public IReadOnlyList<PageImage> PageImages => pageImages;

    public IReadOnlyList<RebuildItem> RebuildItems => rebuildItems;

    /// <summary>The medals of a plain rebuild now.</summary>
    public int MedalCnt { get; private set; }

    /// <summary>Where the player stands on the ladder, as of the opening or the last level-up.</summary>
    public RebuildLadder? Ladder { get; private set; }

    private static ILogger Logger => GameEntry.Logger.CreateLogger(nameof(RebuildForm));

    public void AdEvent(bool played, AdType adType)
    {
        if (adType != AdType.MultipleReborn || !played || !Available || rebuilding)
        {
            return;
        }

        // MedalCnt is read when the video ends, so a level-up during the video that refreshed the
        // panel is counted.
        Rebuild(RebuildMedals.WithVideo(MedalCnt), ad: true);
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        TxtBurgerPoint = Require<Label>(T.BurgerPoint);
        TxtNextBurgerPoint = Require<Label>(T.NextBurgerPoint);
        RebuildPanel = Root.Find(T.RebuildPanel) ?? throw new InvalidOperationException($"{nameof(RebuildForm)} has no node at '{T.RebuildPanel}'.");
        RebornButton = Require<Button>(T.RebornButton);
        MultRebornButton = Require<Button>(T.MultRebornButton);
        DisableButton = Require<Button>(T.DisableButton);
        RequirementText = Require<Label>(T.RequirementText);
        PageView = Require<PageView>(T.PageView);
        BtnLeft = Require<Button>(T.BtnLeft);
        BtnRight = Require<Button>(T.BtnRight);

        // The click handlers belong here and not in OnOpen: nothing detaches them, so attaching
        // them on every opening would make one click act several times.
        RebornButton.Clicked += () => AskToRebuild(false);
        MultRebornButton.Clicked += () => AskToRebuild(true);
        BtnLeft.Clicked += PageView.Previous;
        BtnRight.Clicked += PageView.Next;

        stages = DataTableExtension.Table<DRRebuild>().GetAllDataRows();
        var dots = Root.Find(T.PageImages) ?? throw new InvalidOperationException($"{nameof(RebuildForm)} has no node at '{T.PageImages}'.");
        for (var i = 0; i < stages.Count; i++)
        {
            pageImages.Add(T.AddPageDot(dots, i, stages.Count));
        }

        PageView.PageWidth = T.PageWidth;
        // Five stages give a last index of 4; no stages give -1, which keeps both arrows hidden.
        PageView.MaxPageIndex = pageImages.Count - 1;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        rebuilding = false;
        PageView.OnPageChanged += OnPageChanged;
        var storage = GameEntry.Storage;
        var current = DRRebuild.GetCurrentRebuild();
        // The ladder must exist before the calls below, since InitItems does nothing without it
        // and RefreshButtons would offer no rebuild. Without a current rebuild record, the stored
        // rebuild level serves as the current id.
        Ladder = new RebuildLadder(
            stages,
            current?.Id ?? storage.GetNewRebuildLevel(),
            storage.GetPlayerLevel(),
            DRParam.GetInt(RebuildMedals.RequiredLevelParam, RebuildMedals.DefaultRequiredLevel));
        RequirementText.SetParameterValueInt(Ladder.RequiredLevel);

        InitPages();
        // The pages may still be loading, so turning to the opening stage is left to a routine
        // that waits for them.
        StartRoutine(TurnToStage());
        RefreshPanel();
        GameEntry.Event.Subscribe(RebuildEvent.EventId, OnRebuildEvent);
        GameEntry.Event.Subscribe(PlayerLevelUpEvent.EventId, OnPlayerLevelUp);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        // Ends TurnToStage if it is still waiting for pages. A pending template load is not
        // cancelled here; its callback checks Available instead.
        StopAllRoutines();
        PageView.OnPageChanged -= OnPageChanged;
        PageView.Restore();
        GameEntry.Event.Unsubscribe(RebuildEvent.EventId, OnRebuildEvent);
        GameEntry.Event.Unsubscribe(PlayerLevelUpEvent.EventId, OnPlayerLevelUp);
        base.OnClose(isShutdown, userData);
    }

    /// <summary>The pages are made from their item the first time and set up again on every opening.</summary>
    private void InitPages()
    {
        if (rebuildItems.Count == stages.Count)
        {
            InitItems();
            return;
        }

        // The pending callback ends in InitItems, which reads the ladder of that moment, so this
        // opening's state still reaches the pages.
        if (loadingItems)
        {
            return;
        }

        loadingItems = true;
        ItemResourceHelper.SharedInstance().LoadTemplate(
            ItemAsset,
            template =>
            {
                loadingItems = false;
                // The flag is already cleared here, so giving up makes no pages now but lets the
                // next opening ask again.
                if (template is null || !Available || PageView.Content is not { } content)
                {
                    return;
                }

                for (var i = rebuildItems.Count; i < stages.Count; i++)
                {
                    var page = template.Instantiate();
                    content.AddChild(page);
                    page.LocalPosition = T.PagePosition(i);
                    rebuildItems.Add(page.GetComponent<RebuildItem>()
                        ?? throw new InvalidOperationException($"The item '{ItemAsset}' has no {nameof(RebuildItem)}."));
                }

                InitItems();
            },
            error =>
            {
                loadingItems = false;
                Logger.LogError("The rebuild pages could not be made from '{0}': {1}", ItemAsset, error);
            });
    }

    private void InitItems()
    {
        if (Ladder is null)
        {
            return;
        }

        for (var i = 0; i < rebuildItems.Count; i++)
        {
            // The position is passed counting from 1, so stages[0] gets 1.
            rebuildItems[i].Init(stages[i], i + 1, Ladder.CurrentId, Ladder.Next);
        }
    }

    private IEnumerable<Wait?> TurnToStage()
    {
        // Checks again at each resume until there is a page for every dot; turning earlier would
        // aim at a page that does not exist yet.
        while (rebuildItems.Count < pageImages.Count)
        {
            yield return null;
        }

        var index = Ladder?.OpeningIndex ?? 0;
        PageView.ChangePage(index, false);
        // Called directly so that dots and buttons match the page even if ChangePage raised no
        // event, and with the index the view reports rather than the one requested.
        OnPageChanged(PageView.PageIndex);
    }

    private void OnPageChanged(int index)
    {
        for (var i = 0; i < pageImages.Count; i++)
        {
            pageImages[i].ChangeState(i == index);
        }

        RefreshButtons(index);
    }

    private void RefreshPanel()
    {
        RequirementText.Node.SetActive(Ladder is { MeetsRequirement: false });
        RefreshButtons(PageView.PageIndex);
        var points = GameEntry.Storage.GetBurgerPoint();
        TxtBurgerPoint.Text = points.ToString(CultureInfo.InvariantCulture);
        MedalCnt = RebuildMedals.For(points, DRParam.GetFloat(RebuildMedals.FactorParam, RebuildMedals.DefaultFactor));
        TxtNextBurgerPoint.Text = MedalCnt.ToString(CultureInfo.InvariantCulture);
    }

    private void RefreshButtons(int index)
    {
        // With five stages, page 0 hides the left arrow and page 4 the right one.
        BtnLeft.Node.SetActive(index > 0);
        BtnRight.Node.SetActive(index < PageView.MaxPageIndex);
        // The range checks come before stages[index], because the page index can lie outside the
        // list, as when there are no stages. The rebuild panel and the disabled button are
        // opposites, so exactly one of them is switched on.
        var offered = Ladder is { } ladder && index >= 0 && index < stages.Count && ladder.OffersRebuildOn(stages[index]);
        RebuildPanel.SetActive(offered);
        DisableButton.Node.SetActive(!offered);
    }

    private void AskToRebuild(bool doubled)
    {
        if (rebuilding)
        {
            return;
        }

        SoundExtension.PlaySound(Constant.Sound.ButtonTap);
        UIFormId.WarningForm.Open(doubled);
    }

    private void OnRebuildEvent(object? sender, GameEventArgs e)
    {
        if (e is not RebuildEvent answer || rebuilding)
        {
            return;
        }

        if (answer.RebuildFlag)
        {
            // The rebuilding flag stays false here: AdEvent would otherwise reject the reward, and
            // a video that was not played leaves the page ready for another try.
            Global.SDKManager.ShowRewardVideo(this, AdType.MultipleReborn);
            return;
        }

        Rebuild(MedalCnt, ad: false);
    }

    private void OnPlayerLevelUp(object? sender, GameEventArgs e)
    {
        if (e is not PlayerLevelUpEvent levelUp || Ladder is null)
        {
            return;
        }

        // Only the player level changes; the current id and required level carry over. The ladder
        // is replaced first because both refreshes below read it.
        Ladder = new RebuildLadder(stages, Ladder.CurrentId, levelUp.Level, Ladder.RequiredLevel);
        InitItems();
        RefreshPanel();
    }

    private void Rebuild(int medals, bool ad)
    {
        if (Ladder is not { } ladder)
        {
            return;
        }

        // Set before any other work and cleared only in OnOpen, so AskToRebuild, OnRebuildEvent
        // and AdEvent all turn away for the rest of this opening.
        rebuilding = true;
        var storage = GameEntry.Storage;
        // The backup has to come before SetNewRebuildLevel below, while the old stage is still
        // stored.
        storage.BackupBeforeRebuild();
        GuideHelper.Instance.Clear();
        var bridge = Global.SDKManager;
        bridge.Rebuild.GR_level = ladder.PlayerLevel;
        // The points are read before Reborn is fired, since the rebuild itself follows from that
        // notice.
        bridge.Rebuild.GR_point = storage.GetBurgerPoint();
        bridge.Rebuild.GR_type = ad ? 1 : 0;
        // Reports the next stage even if this rebuild does not reach it; at the end of the ladder,
        // the current id.
        bridge.Rebuild.GR_Id = ladder.Next?.Id ?? ladder.CurrentId;
        bridge.SendEvent(SDKStatisticsEventType.Rebuild);
        // A rebuild that does not reach the next stage still goes ahead and pays its medals; only
        // the stored stage stays as it is.
        if (ladder.ReachesNext)
        {
            storage.SetNewRebuildLevel(ladder.Next!.Id);
        }

        var reborn = GameEntry.Event.Acquire<CommonEvent>();
        reborn.EventType = CommonEventType.Reborn;
        // Carries the final medal count, with the video's bonus already applied by AdEvent, so a
        // receiver must not apply it again.
        reborn.ExtraData = medals;
        GameEntry.Event.Fire(this, reborn);
        Close();
    }

    /// <summary>
    /// A missing node and a missing component both throw, so a layout mismatch shows up in OnInit
    /// with its path and not later as a null control.
    /// </summary>
    private TComponent Require<TComponent>(string path)
        where TComponent : class =>
        Root.Find(path)?.GetComponent<TComponent>()
            ?? throw new InvalidOperationException($"{nameof(RebuildForm)} has no {typeof(TComponent).Name} at '{path}'.");
}
