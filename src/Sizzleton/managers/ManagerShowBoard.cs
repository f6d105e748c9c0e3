using Sizzleton.Host.Events;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;
using T = Sizzleton.ManagerShowBoardTemplate;

namespace Sizzleton;

/// <summary>
/// One manager in a list: look, stars, skill and the skill's bar and time, kept in step with the saved skill times
/// every 15th frame. The form that shows the board answers its assign and unassign buttons; the board starts the
/// skill and opens the dismissal itself.
/// </summary>
public sealed class ManagerShowBoard : Component
{
    public const int RefreshFrames = 15;

    public static readonly Color RunningBar = new(61, 216, 116);
    public static readonly Color CoolingBar = new(75, 75, 75);
    public static readonly Color RunningIconBack = new(140, 140, 140);
    public static readonly Color ReadyIconBack = new(147, 90, 46);
    public static readonly Color BoostPictureColor = new(215, 137, 66);
    public static readonly Color PlaceColor = UIExtension.ParseHtmlColor("#5b698d");
    public static readonly Color FreeColor = new(0xE0, 0x3C, 0x31);

    private int frames;

    public Label NameText { get; private set; } = null!;

    public Label DescText { get; private set; } = null!;

    public Label NumberText { get; private set; } = null!;

    public Label CountDownText { get; private set; } = null!;

    public IReadOnlyList<Sprite> Stars { get; private set; } = [];

    public Sprite HeadImage { get; private set; } = null!;

    public Sprite SkillIcon { get; private set; } = null!;

    public Image SkillProgressBar { get; private set; } = null!;

    public Sprite BorderImage { get; private set; } = null!;

    public Sprite HeadBgImage { get; private set; } = null!;

    public Sprite ImgSkillIconBg { get; private set; } = null!;

    public Sprite ImgButton { get; private set; } = null!;

    public Button BoostButton { get; private set; } = null!;

    public Button AssignButton { get; private set; } = null!;

    public Button UnassignButton { get; private set; } = null!;

    public Button FireButton { get; private set; } = null!;

    public ManagerData? ManagerData { get; private set; }

    /// <summary>The line the board's manager works or would work at; set by the form that fills the board.</summary>
    public int BurgerType { get; set; }

    public bool Assigned { get; private set; }

    public DRSkill? Skill { get; private set; }

    /// <summary>The skill's state the board shows now.</summary>
    public SkillState ShownState { get; private set; }

    /// <summary>The list cell the board shows, or -1 for a board outside a list.</summary>
    public int CellIndex { get; private set; } = -1;

    /// <summary>The assign button was pressed; the form decides what it means.</summary>
    public event Action<ManagerShowBoard>? AssignPressed;

    public event Action<ManagerShowBoard>? UnassignPressed;

    /// <summary>Fills the board with a manager; <paramref name="inChoose"/> when it lies in the choice form.</summary>
    public void SetManagerData(ManagerData mdata, bool inChoose, bool assigned)
    {
        ArgumentNullException.ThrowIfNull(mdata);
        ManagerData = mdata;
        NameText.Text = mdata.Name;
        Skill = DataTableExtension.Table<DRSkill>().GetDataRow(mdata.SkillId);
        var star = Skill?.Star ?? 0;
        for (var i = 0; i < Stars.Count; i++)
        {
            Stars[i].Node.SetActive(i < star);
        }

        if (Skill is not null)
        {
            DescText.SetTerm(Skill.Desc);
            DescText.SetParameterValueInt(SkillText.DescriptionParameter(Skill));
            var colors = ManagerQualityColors.Of(Skill.Quality);
            BorderImage.Color = colors.Border;
            HeadBgImage.Color = colors.HeadBackground;
            SkillIcon.Texture = AssetUtility.GetUITextureAssets(Skill.Icon);
        }
        else
        {
            DescText.SetTerm(string.Empty);
        }

        HeadImage.Node.SetActive(mdata.AvatarName.Length > 0);
        if (mdata.AvatarName.Length > 0)
        {
            HeadImage.Texture = AssetUtility.GetRoleAsset(mdata.AvatarName);
        }

        Assign(inChoose, assigned);
    }

    /// <summary>Shows the buttons and the place label for where the board lies and whether its manager works.</summary>
    public void Assign(bool inChoose, bool assigned)
    {
        Assigned = assigned;
        RefreshStatus();
        AssignButton.Node.SetActive(inChoose && !assigned);
        UnassignButton.Node.SetActive(inChoose && assigned);
        FireButton.Node.SetActive(!inChoose);
        NumberText.Node.SetActive(!inChoose);
        if (inChoose || ManagerData is null)
        {
            return;
        }

        if (!assigned)
        {
            NumberText.Color = FreeColor;
            NumberText.SetTerm("manager_free");
            return;
        }

        NumberText.Color = PlaceColor;
        switch (ManagerData.SkillType)
        {
            case SkillType.Workstation:
                NumberText.SetTerm("Line_Name");
                NumberText.SetParameterValueInt(ManagerData.Number);
                break;
            case SkillType.Elevator:
                NumberText.SetTerm("Position_Elevator");
                break;
            default:
                NumberText.SetTerm("Position_Lobby");
                break;
        }
    }

    /// <summary>Whether the board is part of the tree under <paramref name="ancestor"/> (the form that shows it).</summary>
    public bool LiesUnder(Node ancestor)
    {
        for (var node = Node.Parent; node is not null; node = node.Parent)
        {
            if (node == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The list shows this board for a cell; the open form is asked to fill it.</summary>
    public void ScrollCellIndex(int idx)
    {
        CellIndex = idx;
        var request = GameEntry.Event.Acquire<ManagerDatasourceEvent>();
        request.index = idx;
        GameEntry.Event.Fire(this, request);
    }

    /// <summary>Brings the bar, the time and the skill button in line with the saved skill times.</summary>
    public void RefreshStatus()
    {
        if (ManagerData is null || Skill is null)
        {
            return;
        }

        var clock = SkillClock.Read(ManagerData, Skill);
        var duration = Skill.GetRealDuration();
        var cooldown = Skill.GetRealCD();
        switch (clock.State)
        {
            case SkillState.Skill when clock.Remaining >= 1d:
                ShowRunning(clock.Remaining / duration, clock.Remaining);
                break;
            case SkillState.Skill:
                // The figure on the floor saves the cool-down's start; until then the board shows it full.
                ShowCooling(1d, cooldown);
                break;
            case SkillState.CD when clock.Remaining >= 1d:
                ShowCooling(clock.Remaining / cooldown, clock.Remaining);
                break;
            default:
                ShowReady(duration);
                break;
        }
    }

    protected override void OnAttached()
    {
        base.OnAttached();
        NameText = Require<Label>(T.NameText);
        DescText = Require<Label>(T.Desc);
        NumberText = Require<Label>(T.Number);
        CountDownText = Require<Label>(T.CountDown);
        Stars = Enumerable.Range(0, T.StarCount).Select(i => Require<Sprite>(T.StarPath(i))).ToArray();
        HeadImage = Require<Sprite>(T.Head);
        SkillIcon = Require<Sprite>(T.SkillIcon);
        SkillProgressBar = Require<Image>(T.BarFill);
        BorderImage = Require<Sprite>(T.Border);
        HeadBgImage = Require<Sprite>(T.HeadBg);
        ImgSkillIconBg = Require<Sprite>(T.SkillIconBg);
        ImgButton = Require<Sprite>(T.BoostPicture);
        BoostButton = Require<Button>(T.SkillIconBg);
        AssignButton = Require<Button>(T.AssignButton);
        UnassignButton = Require<Button>(T.UnassignButton);
        FireButton = Require<Button>(T.FireButton);

        BoostButton.Clicked += OnBoost;
        AssignButton.Clicked += () => Pressed(AssignPressed);
        UnassignButton.Clicked += () => Pressed(UnassignPressed);
        FireButton.Clicked += OnFire;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        frames = 0;
        SkillProgressBar.FillAmount = 0f;
        GameEntry.Event.Subscribe(ManagerBoostAllEvent.EventId, OnBoostAll);
    }

    protected override void OnDisabled()
    {
        GameEntry.Event.Unsubscribe(ManagerBoostAllEvent.EventId, OnBoostAll);
        base.OnDisabled();
    }

    protected override void OnUpdate(float elapsedSeconds)
    {
        if (++frames < RefreshFrames)
        {
            return;
        }

        frames = 0;
        RefreshStatus();
    }

    private void Pressed(Action<ManagerShowBoard>? handler)
    {
        SoundExtension.PlaySound(Constant.Sound.ButtonTap);
        handler?.Invoke(this);
    }

    private void OnBoost()
    {
        // The button is on only while an assigned manager's skill is ready; a second press in the same frame finds it off.
        if (ManagerData is null || Skill is null || ShownState != SkillState.Ready || !Assigned)
        {
            return;
        }

        SoundExtension.PlaySound(Constant.Sound.ButtonTap);
        ManagerGuide.PassOnce(GuideStep.ManagerBoost);
        var station = new ManagerStation(ManagerData.SkillType, ManagerData.SkillType == SkillType.Workstation ? BurgerType : 0);
        if (ManagerRoster.StartSkill(station))
        {
            ShowRunning(1d, Skill.GetRealDuration());
        }
    }

    private void OnFire()
    {
        SoundExtension.PlaySound(Constant.Sound.ButtonTap);
        if (ManagerData is not null)
        {
            UIFormId.ManagerFireForm.OpenIfBuilt(ManagerData);
        }
    }

    private void OnBoostAll(object? sender, GameEventArgs e)
    {
        if (Assigned)
        {
            RefreshStatus();
        }
    }

    private void ShowRunning(double share, double remaining)
    {
        Show(SkillState.Skill, share, RunningBar, RunningIconBack, boost: false, remaining);
    }

    private void ShowCooling(double share, double remaining)
    {
        Show(SkillState.CD, share, CoolingBar, Color.White, boost: false, remaining);
    }

    private void ShowReady(int duration)
    {
        if (Assigned)
        {
            Show(SkillState.Ready, 1d, RunningBar, ReadyIconBack, boost: true, duration);
        }
        else
        {
            Show(SkillState.Ready, 0d, SkillProgressBar.Color, Color.White, boost: false, duration);
        }
    }

    private void Show(SkillState state, double share, Color bar, Color iconBack, bool boost, double seconds)
    {
        ShownState = state;
        BoostButton.Interactable = boost;
        SkillProgressBar.FillAmount = (float)Math.Clamp(share, 0d, 1d);
        SkillProgressBar.Color = bar;
        ImgSkillIconBg.Color = iconBack;
        ImgButton.Node.SetActive(boost);
        ImgButton.Color = BoostPictureColor;
        CountDownText.Text = Global.FormatSeconds((int)seconds);
    }

    private TComponent Require<TComponent>(string path)
        where TComponent : class =>
        Node.Find(path)?.GetComponent<TComponent>()
            ?? throw new InvalidOperationException($"{nameof(ManagerShowBoard)} has no {typeof(TComponent).Name} at '{path}'.");
}
