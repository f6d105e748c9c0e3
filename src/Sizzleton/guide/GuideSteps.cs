using Sizzleton.Host.UI;

namespace Sizzleton;

/// <summary>
/// Where each step's hand points and the bubble it shows. The controls are this game's own: the first line's buttons
/// on the floor, the HUD's tabs and buttons, and the buttons of the level-up, manager and directors forms. A step
/// whose form is closed points at the button that opens it, where there is one. Each game has its own, as a target
/// remembers the form it last found open.
/// </summary>
public sealed class GuideSteps
{
    private const string TermPrefix = "Guide_";

    private readonly GuideTarget unlockButton = OnFloor("the first line's unlock button", scene => scene.GetFirstWorkStationUnlockButton());
    private readonly GuideTarget produceButton = OnFloor("the first line's make button", scene => scene.GetFirstWorkStationProductButton());
    private readonly GuideTarget elevatorButton = OnFloor("the elevator's button", scene => scene.GetElevatorManualButton());
    private readonly GuideTarget levelUpButton;
    private readonly GuideTarget managerButton;
    private readonly GuideTarget managerSeat;
    private readonly GuideTarget managerTab = new BehindFormTarget(UIFormId.ManagerChooseForm, OnTab("Image_Button2"));
    private readonly GuideTarget levelBarButton = OnHud(GameFormTemplate.LevelButtonCont);
    private readonly GuideTarget levelUpBuy;
    private readonly GuideTarget recruit;
    private readonly GuideTarget assign;
    private readonly GuideTarget boost;
    private readonly GuideTarget directorBuy = FormGuideTarget.Made<DirectorForm>(
        UIFormId.DirectorForm, "the production director's buy button", form => form.GetGuideBuyButton()?.Node);

    public GuideSteps()
    {
        levelUpButton = OnFloor("the first line's level-up button", scene => scene.GetFirstWorkStationLevelupButton());
        managerButton = OnFloor("the first line's manager button", scene => scene.GetManagerButton());
        managerSeat = new BehindFormTarget(UIFormId.BurgerForm, managerButton);
        levelUpBuy = FormGuideTarget.AtPath(UIFormId.BurgerForm, LevelUpFormTemplate.UpButton, whileClosed: levelUpButton);
        recruit = FormGuideTarget.AtPath(UIFormId.ManagerChooseForm, ManagerChooseFormTemplate.RecruitButton, whileClosed: managerButton);
        assign = FormGuideTarget.Made<ManagerChooseForm>(
            UIFormId.ManagerChooseForm, "the first listed manager's assign button", form => form.ListBoard(0)?.AssignButton.Node, whileClosed: managerButton);
        boost = FormGuideTarget.Made<ManagerChooseForm>(
            UIFormId.ManagerChooseForm, "the assigned manager's boost button", form => form.AssignedBoard?.BoostButton.Node, whileClosed: managerButton);
    }

    /// <summary>The control a step's hand points at; null for a step that never shows a hand.</summary>
    public GuideTarget? Target(GuideStep step) => step switch
    {
        GuideStep.UnlockFirstStation => unlockButton,
        GuideStep.ManualProduct => produceButton,
        GuideStep.ManualElevator => elevatorButton,
        GuideStep.ManualCustomer => OnHud(GameFormTemplate.CustomerButton),
        GuideStep.BurgerLevelupFormShow => levelUpButton,
        GuideStep.BurgerLevelup => levelUpBuy,
        GuideStep.ManagerHire => managerSeat,
        GuideStep.ManagerDraw => recruit,
        GuideStep.ManagerSpecified => assign,
        GuideStep.ManagerBoost => boost,
        GuideStep.PlayerLevelup1 or GuideStep.PlayerLevelup2 or GuideStep.PlayerLevelup3 => levelBarButton,
        _ => null,
    };

    /// <summary>The control a hint's hand points at; null for a hint that never shows a hand.</summary>
    public GuideTarget? Target(CCGuideStep step) => step switch
    {
        CCGuideStep.ManagerButton => managerTab,
        CCGuideStep.ShopButton => OnTab("Image_Button6"),
        CCGuideStep.UserCollection => OnHud(GameFormTemplate.CustomerCollectionButton),
        CCGuideStep.AdEarning => OnHud(GameFormTemplate.AdEarningButton),
        CCGuideStep.ShowRebuild => OnTab("Image_Button4"),
        CCGuideStep.DirectorButton => OnTab("Image_Button3"),
        CCGuideStep.DirectorBuy => directorBuy,
        CCGuideStep.UpgradeButton => OnTab("Image_Button5"),
        _ => null,
    };

    /// <summary>The dictionary term of a step's bubble. The three level-up steps share one text.</summary>
    public static string Term(GuideStep step) => step switch
    {
        GuideStep.PlayerLevelup1 or GuideStep.PlayerLevelup2 or GuideStep.PlayerLevelup3 => TermPrefix + "PlayerLevelup",
        _ => TermPrefix + step,
    };

    public static string Term(CCGuideStep step) => TermPrefix + step;

    /// <summary>Every step and hint that shows a hand, for the dictionaries to cover.</summary>
    public IEnumerable<string> AllTerms() =>
        Enum.GetValues<GuideStep>().Where(step => Target(step) is not null).Select(Term)
            .Concat(Enum.GetValues<CCGuideStep>().Where(step => Target(step) is not null).Select(Term))
            .Distinct(StringComparer.Ordinal);

    private static SceneGuideTarget OnFloor(string describe, Func<GameScene, Button?> find) => new(describe, find);

    private static FormGuideTarget OnHud(string path) => FormGuideTarget.AtPath(UIFormId.GameForm, path);

    private static FormGuideTarget OnTab(string name) => OnHud(GameFormTemplate.TabButtons + "/" + name);
}
