/*
 * Runs the level-up panel from opening to closing. OnInit finds and wires the controls, OnOpen
 * turns the level record into Target and draws the panel, and OnClose destroys what was built on
 * the way. SelectedIndex is the player's choice; RefreshPurchase derives UpLevel and Cost from it,
 * and the previews follow from those. Bulk buttons and number keys both go through Choose, while
 * the buy button and Enter go through OnUpButton. Target doubles as the sign that the panel is in
 * use, which handlers and late loading callbacks check.
 */
using System.Globalization;
using Microsoft.Extensions.Logging;
using Sizzleton.Host.Input;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Resources;
using Sizzleton.Host.Runtime;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;
using T = Sizzleton.LevelUpFormTemplate;

namespace Sizzleton;

/// <summary>
/// The panel through which the player buys levels for a line, the elevator or the restaurant: opened with the
/// station's level record, it prices one, ten, fifty or as many levels as the coins allow, previews the stats
/// after the purchase, and on buying spends the coins, stores the level, grants rebuild points and, on reaching a
/// milestone, diamonds, and tells the floor.
/// </summary>
public sealed partial class LevelUpBase : TouchableForm
{
    public const string PointOutCue = "BurgerPoint_Out";
    public const string DiamondFlyCue = "Diamond_Fly";
    public const string PointLabelAsset = "Text_BurgerPoint";
    public const string DiamondEffectAsset = "P_GetReward_Diamond";
    public const int DefaultMedalRewardCnt = 2;

    /// <summary>
    /// Seconds for one sweep of the bar; reaching a milestone runs two, filling and draining, so
    /// 0.6 in all.
    /// </summary>
    private const float BarSeconds = 0.3f;

    public static readonly IReadOnlyList<string> ElevatorImageNames =
        ["U_Icon_Elevator01", "U_Icon_Elevator02", "U_Icon_Elevator03", "U_Icon_Elevator04", "U_Icon_Elevator05", "U_Icon_Elevator06", "U_Icon_Elevator07", "U_Icon_Elevator08"];

    public static readonly IReadOnlyList<string> WaiterImageNames =
        ["U_Icon_Resturant01", "U_Icon_Resturant02", "U_Icon_Resturant03", "U_Icon_Resturant04", "U_Icon_Resturant05", "U_Icon_Resturant06", "U_Icon_Resturant07", "U_Icon_Resturant08"];

    /// <summary>
    /// Must keep the order of LevelUpChoice, because OnUpdate casts the index to the choice: Digit3
    /// is index 2, Fifty.
    /// </summary>
    private static readonly Key[] ChoiceKeys = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4];

    /// <summary>
    /// Point labels still on screen, owned by the panel and destroyed by the end of a cue or by
    /// OnClose.
    /// </summary>
    private readonly List<Node> pointEffects = new(10);
    /// <summary>
    /// Null until LoadEffects has delivered it, and again after closing.
    /// </summary>
    private Template? pointTemplate;
    private Node? diamondEffect;
    /// <summary>
    /// Root node of the stat block, built by RefreshStatBlock; null while closed or when its
    /// template is missing.
    /// </summary>
    private Node? dynamicList;
    /// <summary>
    /// The sweep now running on the main bar, kept so that a newer refresh can stop it.
    /// </summary>
    private Routine? barAnimation;
    /// <summary>
    /// Material id whose picture DynamicIcon shows; -1 means none yet, so the next refresh loads
    /// one.
    /// </summary>
    private int burgerMatId = -1;

    /// <summary>
    /// The controls from here on are null until OnInit has found them.
    /// </summary>
    public Button UpButton { get; private set; } = null!;

    public Button Button1x { get; private set; } = null!;

    public Button Button10x { get; private set; } = null!;

    public Button Button50x { get; private set; } = null!;

    public Button ButtonMax { get; private set; } = null!;

    /// <summary>The bulk buttons in the order of <see cref="LevelUpChoice"/>.</summary>
    public IReadOnlyList<Button> ButtonList { get; private set; } = [];

    public Node ImageMax { get; private set; } = null!;

    public Label UpgradeCostText { get; private set; } = null!;

    public Label UpgradeLevelText { get; private set; } = null!;

    public Label TitleText { get; private set; } = null!;

    public Label LevelText { get; private set; } = null!;

    public Label BootsLevelText { get; private set; } = null!;

    public Label AddDiamondText { get; private set; } = null!;

    public Label TxtLowerCostEffect { get; private set; } = null!;

    public Sprite DynamicIcon { get; private set; } = null!;

    public Image BootsSlider { get; private set; } = null!;

    public Image PreviewSlider { get; private set; } = null!;

    public Node PanelPara { get; private set; } = null!;

    /// <summary>The station being upgraded at its current level; none while the panel is closed.</summary>
    public LevelUpTarget? Target { get; private set; }

    /// <summary>
    /// Null when the panel is open for another kind of station, so it also serves as a test of the
    /// kind.
    /// </summary>
    public DRBurgerLevel? BurgerLevel => Target?.Row as DRBurgerLevel;

    public DRElevatorLevel? Elevator => Target?.Row as DRElevatorLevel;

    public DRResturantLevel? ResturantLevel => Target?.Row as DRResturantLevel;

    /// <summary>The selected bulk choice 0 to 3, or -1 at the top level.</summary>
    public int SelectedIndex { get; private set; }

    /// <summary>The levels the selected purchase buys; 0 at the top level.</summary>
    public int UpLevel { get; private set; }

    /// <summary>The coins the selected purchase costs, discount included.</summary>
    public BigInteger Cost { get; private set; } = BigInteger.Zero;

    /// <summary>The station's manager skill running when the panel opened, until it stops.</summary>
    public DRSkill? Skill { get; private set; }

    /// <summary>The diamonds a purchase that reaches a milestone pays.</summary>
    public int MedalRewardCnt { get; private set; } = DefaultMedalRewardCnt;

    /// <summary>The stat block under the controls, while the panel is open.</summary>
    public LevelUpItemBase? StatBlock => dynamicList?.GetComponent<LevelUpItemBase>();

    /// <summary>The share of every level's price the player pays now.</summary>
    public float CostFactor => Target?.CostFactor(Skill) ?? 1f;

    private static ILogger Logger => GameEntry.Logger.CreateLogger(nameof(LevelUpBase));

    /// <summary>
    /// Null while another procedure runs; ActiveSkill then gets null, and a purchase skips
    /// redrawing the diamond count.
    /// </summary>
    private static ProcedureMain? Main => GameEntry.Procedure?.CurrentState as ProcedureMain;

    /// <summary>Picks a bulk choice as its button does; a choice whose button is off does nothing.</summary>
    public void Choose(LevelUpChoice choice)
    {
        // OnOpen fills the list, so a call before the first opening throws on the index.
        var button = ButtonList[(int)choice];
        if (!button.IsInteractable || IsClosing)
        {
            return;
        }

        SoundExtension.PlaySound(Constant.Sound.ButtonTap);
        Select((int)choice);
        // Has to precede the stat block, which previews the UpLevel worked out here.
        RefreshPurchase(SelectedIndex);
        RefreshStatBlock(init: false, levelUp: false);
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        UpButton = Require<Button>(T.UpButton);
        Button1x = Require<Button>(T.Button1x);
        Button10x = Require<Button>(T.Button10x);
        Button50x = Require<Button>(T.Button50x);
        ButtonMax = Require<Button>(T.ButtonMax);
        // A missing node stops the panel here with its path named, not later with a null reference
        // at first use.
        ImageMax = Root.Find(T.ImageMax) ?? throw new InvalidOperationException($"{nameof(LevelUpBase)} has no node at '{T.ImageMax}'.");
        UpgradeCostText = Require<Label>(T.UpgradeCostText);
        UpgradeLevelText = Require<Label>(T.UpgradeLevelText);
        TitleText = Require<Label>(DialogShell.TitleText);
        LevelText = Require<Label>(T.LevelText);
        BootsLevelText = Require<Label>(T.BootsLevelText);
        AddDiamondText = Require<Label>(T.AddDiamondText);
        TxtLowerCostEffect = Require<Label>(T.TxtLowerCostEffect);
        DynamicIcon = Require<Sprite>(T.DynamicIcon);
        BootsSlider = Require<Image>(T.BootsSlider);
        PreviewSlider = Require<Image>(T.PreviewSlider);
        PanelPara = Root.Find(T.PanelPara) ?? throw new InvalidOperationException($"{nameof(LevelUpBase)} has no node at '{T.PanelPara}'.");

        // Handlers are added here and not in OnOpen, where each reopening would add another and
        // one click would run them several times.
        UpButton.Clicked += OnUpButton;
        Button1x.Clicked += () => Choose(LevelUpChoice.One);
        Button10x.Clicked += () => Choose(LevelUpChoice.Ten);
        Button50x.Clicked += () => Choose(LevelUpChoice.Fifty);
        ButtonMax.Clicked += () => Choose(LevelUpChoice.Max);
        CloseButton = Require<Button>(DialogShell.ClosePath);
        CloseButton.Clicked += OnCloseButton;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        Cost = BigInteger.Zero;
        pointEffects.Clear();
        // Reset before the station is known, so an opening that is refused does not keep the last
        // station's reward.
        MedalRewardCnt = DefaultMedalRewardCnt;
        Target = LevelUpTarget.For(userData);
        if (Target is null)
        {
            Logger.LogError("The level-up panel was opened with '{0}', which is no line, elevator or restaurant level; it closes.", userData ?? "nothing");
            // Leaves before the event subscriptions below; OnClose sees the null Target and does
            // not try to remove them.
            Close();
            return;
        }

        // Must be set before the refreshes below, since CostFactor and the stat block depend on
        // it.
        Skill = Target.ActiveSkill(Main);
        TitleText.SetTerm(Target.TitleTerm);
        if (Target.Kind == StationKind.Line)
        {
            // Forgetting the last id makes RefreshStatBlock set the picture even if this line has
            // the same material as the one shown before.
            burgerMatId = -1;
            if (!GuideHelper.Instance.HasPassGuide(GuideStep.BurgerLevelup))
            {
                StartRoutine(ShowGuide());
            }
        }

        MedalRewardCnt = DRParam.GetInt(Target.DiamondParamKey, DefaultMedalRewardCnt);
        AddDiamondText.Text = string.Format(CultureInfo.InvariantCulture, "+{0}", MedalRewardCnt);
        StartRoutine(LoadEffects());

        // The order must match LevelUpChoice, whose values index this list, and it must be filled
        // before RefreshButtons walks it.
        ButtonList = [Button1x, Button10x, Button50x, ButtonMax];
        AnimateOpen(null);
        // Only a starting value; RefreshButtons goes on to set it by the coins at hand.
        UpButton.Interactable = true;

        // Comes before RefreshBoots because it selects a choice and sets UpLevel, which the new
        // stat block previews.
        RefreshButtons(init: true);
        RefreshBoots(init: true, levelUp: false);
        RefreshCostEffect();
        // Subscribed last, once Target and the controls are ready for a handler to redraw; OnClose
        // removes both.
        GameEntry.Event.Subscribe(SkillStatusChangeEvent.EventId, OnSkillStatusChange);
        GameEntry.Event.Subscribe(VipCustomerSkillStopEvent.EventId, OnVipSkillStop);
    }

    protected override void OnUpdate(float elapsedSeconds, float realElapsedSeconds)
    {
        base.OnUpdate(elapsedSeconds, realElapsedSeconds);
        if (GameEntry.Input is not { } input || Target is null || IsClosing)
        {
            return;
        }

        if (input.ConsumeBack())
        {
            OnCloseButton();
            // Leaving at once keeps a choice or Enter pressed in the same frame from acting on a
            // panel that is closing.
            return;
        }

        for (var i = 0; i < ChoiceKeys.Length; i++)
        {
            if (input.WasKeyPressed(ChoiceKeys[i]))
            {
                Choose((LevelUpChoice)i);
            }
        }

        // OnUpButton does not look at the button's state itself, so the key must; otherwise Enter
        // would act while the button is off.
        if (input.WasKeyPressed(Key.Enter) && UpButton.IsInteractable)
        {
            OnUpButton();
        }
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        // Target is still set only if OnOpen got as far as subscribing, so this test has to run
        // before Target is cleared.
        if (Target is not null)
        {
            GameEntry.Event.Unsubscribe(SkillStatusChangeEvent.EventId, OnSkillStatusChange);
            GameEntry.Event.Unsubscribe(VipCustomerSkillStopEvent.EventId, OnVipSkillStop);
        }

        // Cleared early, so that a template arriving after the close is ignored by the callbacks
        // in LoadEffects.
        Target = null;
        Skill = null;
        barAnimation = null;
        // Ends the bar sweep, the guide's wait and the effect loading, which would otherwise go on
        // working on a closed panel.
        StopAllRoutines();
        foreach (var label in pointEffects)
        {
            label.Destroy();
        }

        pointEffects.Clear();
        dynamicList?.Destroy();
        dynamicList = null;
        diamondEffect?.Destroy();
        diamondEffect = null;
        // Only the reference is dropped; the labels made from the template were destroyed above.
        pointTemplate = null;
        base.OnClose(isShutdown, userData);
    }

    protected override void OnBackgroundClicked()
    {
        // Until the guide step is passed, a click beside the panel is swallowed; the close button
        // and the back key still work.
        if (GuideHelper.Instance.HasPassGuide(GuideStep.BurgerLevelup))
        {
            base.OnBackgroundClicked();
        }
    }

    private void OnCloseButton()
    {
        // A second click during the closing animation returns here, so the closing notice is not
        // sent again.
        if (IsClosing || Target is null)
        {
            return;
        }

        SoundExtension.PlaySound(Constant.Sound.ButtonTap);
        var closed = GameEntry.Event.Acquire<BackgroundCommentEvent>();
        // Read while Target is still there, since OnClose clears it.
        closed.EventType = Target.ClosedEventType;
        GameEntry.Event.Fire(this, closed);
        AnimationClose();
    }

    private IEnumerable<Wait?> ShowGuide()
    {
        // Adds up frame times until half a second has passed, then shows the guide; closing the
        // panel earlier stops the routine and the guide stays away.
        var waited = 0f;
        while (waited < 0.5f)
        {
            yield return null;
            waited += GameEntry.Time.DeltaTime;
        }

        GuideHelper.Instance.Guide(GuideStep.BurgerLevelup);
    }

    private IEnumerable<Wait?> LoadEffects()
    {
        // The loads start a frame after opening and a frame apart, so they do not add to the work
        // of the opening frame.
        yield return null;
        ItemResourceHelper.SharedInstance().LoadTemplate(LevelUpTemplates.DiamondEffectAsset, template =>
        {
            // The callback can come after the panel has closed, and an effect created then would
            // be missed by OnClose's clean-up.
            if (template is not null && Available && Target is not null)
            {
                diamondEffect = template.Instantiate();
                AddDiamondText.Node.AddChild(diamondEffect);
            }
        });
        yield return null;
        ItemResourceHelper.SharedInstance().LoadTemplate(LevelUpTemplates.PointLabelAsset, template =>
        {
            // A null template may be stored here, because ShowPointLabel checks for it before use.
            if (Available && Target is not null)
            {
                pointTemplate = template;
            }
        });
    }
}
