/*
 * Lets the player see, assign and recruit the manager of one station, which the opening data
 * names. OnOpen picks one of three states: a working manager with the list below, the list alone,
 * or the recruit offer with an empty list. Boards are not filled directly: setting the scroll
 * count binds cells, and OnDatasource puts the manager from dataList on the board that asks. The
 * scroll count therefore has to follow every change of dataList. Event subscriptions last from
 * OnOpen to OnClose, while button handlers are bound in OnInit.
 */
using Microsoft.Extensions.Logging;
using Sizzleton.Host.Events;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Runtime;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;
using T = Sizzleton.ManagerChooseFormTemplate;

namespace Sizzleton;

/// <summary>
/// The choice of a station's manager, opened from the station's manager button: the manager working there on top,
/// the unassigned managers of the station's kind below to assign or swap in, and, while the station has never had
/// one, the offer of its free first recruit and a better one for an advertisement.
/// </summary>
public sealed partial class ManagerChooseForm : TouchableForm, IAdSource
{
    /// <summary>
    /// Game seconds between a trigger and its tutorial step, as waited in GuideLater.
    /// </summary>
    public const float GuideDelaySeconds = 0.5f;

    /// <summary>
    /// The form's own working list; a cell's index is an index into it, so its order is the order
    /// on screen.
    /// </summary>
    private readonly List<ManagerData> dataList = [];

    public Button RecruitButton { get; private set; } = null!;

    public Button AdRecruitButton { get; private set; } = null!;

    public Node PanelRecruit { get; private set; } = null!;

    public Label FreeText { get; private set; } = null!;

    public Label TitleText { get; private set; } = null!;

    public Label ManagerListText { get; private set; } = null!;

    public Label LineNumberText { get; private set; } = null!;

    public Node AssignedPanel { get; private set; } = null!;

    public Node UnsignedPanel { get; private set; } = null!;

    public ScrollList ScrollVew { get; private set; } = null!;

    public ManagerChooseFormData? mData { get; private set; }

    /// <summary>The unassigned managers listed, in list order.</summary>
    public IReadOnlyList<ManagerData> DataList => dataList;

    /// <summary>The board of the station's manager, made the first time one is shown.</summary>
    public ManagerShowBoard? AssignedBoard { get; private set; }

    /// <summary>The next board filled plays its zoom: a recruit just joined the list.</summary>
    public bool ShouldPlayManagerAnimation { get; private set; }

    private static ILogger Logger => GameEntry.Logger.CreateLogger(nameof(ManagerChooseForm));

    /// <summary>
    /// Falls back to a default station without opening data, which is why the handlers test mData
    /// before they use it.
    /// </summary>
    private ManagerStation Station => mData?.Station ?? default;

    /// <summary>The board the list shows for a cell, or null while the cell is out of sight.</summary>
    public ManagerShowBoard? ListBoard(int index) => ScrollVew.GetCell(index)?.GetComponent<ManagerShowBoard>();

    /// <summary>The tutorial lets the player leave once the skill has been started.</summary>
    public void ShowCloseButton() => CloseButton?.Node.SetActive(true);

    public void AdEvent(bool played, AdType adType)
    {
        // The video can end after the form has closed or without having been played, and other
        // advertisements report other types; none of these may recruit.
        if (!played || adType != AdType.FreeDrawManager || !Available || IsClosing || mData is null)
        {
            return;
        }

        // Holds both recruit buttons until the pick event arrives and OnManagerPick clears it.
        recruitPending = true;
        ManagerRecruit.RecruitAfterAd(Station);
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        RecruitButton = Require<Button>(T.RecruitButton);
        AdRecruitButton = Require<Button>(T.AdRecruitButton);
        PanelRecruit = RequireNode(T.PanelRecruit);
        FreeText = Require<Label>(T.FreeText);
        TitleText = Require<Label>(DialogShell.TitleText);
        ManagerListText = Require<Label>(T.ManagerListText);
        LineNumberText = Require<Label>(T.LineNumber);
        AssignedPanel = RequireNode(T.AssignedPanel);
        UnsignedPanel = RequireNode(T.UnsignedPanel);
        ScrollVew = Require<ScrollList>(T.ScrollView);
        ScrollVew.CreateCell = CreateBoard;
        // Binding only hands the board its index; the manager comes through OnDatasource.
        ScrollVew.BindCell = (index, cell) => cell.GetComponent<ManagerShowBoard>()?.ScrollCellIndex(index);
        BindCloseButton();
        RecruitButton.Clicked += OnRecruit;
        AdRecruitButton.Clicked += OnAdRecruit;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        mData = userData as ManagerChooseFormData;
        // Everything below needs one of the three station kinds, so other data is logged and
        // closes the form at once.
        if (mData is null || mData.From is not (SkillType.Workstation or SkillType.Elevator or SkillType.Store))
        {
            Logger.LogError("The manager choice was opened with '{0}', which names no station; it closes.", userData ?? "nothing");
            Close();
            return;
        }

        // Subscribed before a list length is set, because boards bound by that length get their
        // manager through this event.
        GameEntry.Event.Subscribe(ManagerDatasourceEvent.EventId, OnDatasource);
        GameEntry.Event.Subscribe(ManagerPickEvent.EventId, OnManagerPick);
        ShouldPlayManagerAnimation = false;
        recruitPending = false;
        dataList.Clear();
        ScrollVew.Count = 0;

        LineNumberText.Node.SetActive(mData.From == SkillType.Workstation);
        LineNumberText.SetParameterValueInt(mData.LineNumber);
        TitleText.SetTerm(SkillText.KindTerm(Station.Kind));

        var save = GameEntry.Storage;
        var manager = ManagerRoster.At(Station);
        // A manager whose SkillId is 0 counts as none, so the station then shows the empty plate
        // and perhaps the offer.
        if (manager is not null && manager.SkillId != 0)
        {
            ListUnassigned();
            ShowAssigned(manager);
            ShowRecruitOffer(false);
        }
        else
        {
            ShowAssigned(null);
            if (Station.FreeRecruitTaken(save))
            {
                ShowRecruitOffer(false);
                ListUnassigned();
            }
            else
            {
                // The list is not filled here and keeps its count of 0 until a recruit arrives.
                ShowRecruitOffer(true);
            }
        }

        AnimateOpen(null);
        var guided = GuideHelper.Instance.HasPassGuide(GuideStep.ManagerDraw);
        // Until the ManagerDraw step is passed the close button stays hidden, and ShowCloseButton
        // has to bring it back.
        CloseButton?.Node.SetActive(guided);
        if (!guided)
        {
            StartRoutine(GuideLater(GuideStep.ManagerDraw));
        }
    }

    protected override void OnBackgroundClicked()
    {
        // Waits for a later step than the close button does: with ManagerDraw passed but
        // ManagerBoost not, the button closes the form and a tap on the background does nothing.
        if (GuideHelper.Instance.HasPassGuide(GuideStep.ManagerBoost))
        {
            base.OnBackgroundClicked();
        }
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        GameEntry.Event.Unsubscribe(ManagerDatasourceEvent.EventId, OnDatasource);
        GameEntry.Event.Unsubscribe(ManagerPickEvent.EventId, OnManagerPick);
        if (AssignedBoard is not null)
        {
            // Destroyed and cleared together, so that the next opening builds a fresh board in
            // ShowAssigned instead of reusing a dead one.
            AssignedBoard.Node.Destroy();
            AssignedBoard = null;
        }

        dataList.Clear();
        ScrollVew.Count = 0;
        base.OnClose(isShutdown, userData);
    }

    /// <summary>
    /// An iterator, so neither the wait nor the guide happens until StartRoutine runs it.
    /// </summary>
    private static IEnumerable<Wait?> GuideLater(GuideStep step)
    {
        yield return Wait.GameSeconds(GuideDelaySeconds);
        GuideHelper.Instance.Guide(step);
    }

    /// <summary>
    /// Fails at initialisation with the missing path, rather than later with a null node.
    /// </summary>
    private Node RequireNode(string path) =>
        Root.Find(path) ?? throw new InvalidOperationException($"{nameof(ManagerChooseForm)} has no node at '{path}'.");

    /// <summary>The list holds the scene's unassigned managers of the station's kind, newest first.</summary>
    private void ListUnassigned()
    {
        dataList.Clear();
        dataList.AddRange(ManagerRoster.Unassigned(Station.Kind));
        ScrollVew.Count = dataList.Count;
    }

    /// <summary>
    /// The offer and the list's heading exclude each other: one call shows the first and hides the
    /// second, or the reverse.
    /// </summary>
    private void ShowRecruitOffer(bool offer)
    {
        PanelRecruit.SetActive(offer);
        FreeText.Node.SetActive(offer);
        ManagerListText.Node.SetActive(!offer);
    }

    /// <summary>Shows the station's manager on the board above the list, or the plate saying there is none.</summary>
    private void ShowAssigned(ManagerData? manager)
    {
        AssignedPanel.SetActive(manager is not null);
        UnsignedPanel.SetActive(manager is null);
        if (manager is null)
        {
            return;
        }

        // Built once per opening and then refilled; it stays null when the template is not loaded,
        // and the panel is left without a board.
        AssignedBoard ??= InstantiateBoard(AssignedPanel);
        if (AssignedBoard is null)
        {
            return;
        }

        // The line's burger type goes on before the manager, in the same order as in OnDatasource.
        // The last argument marks the manager as assigned, where the list passes false.
        AssignedBoard.BurgerType = Station.BurgerType;
        AssignedBoard.SetManagerData(manager, true, true);
    }

    /// <summary>
    /// The list gets a node even without the template; a bare one has no ManagerShowBoard, so
    /// binding skips it.
    /// </summary>
    private Node CreateBoard() => InstantiateBoard(null)?.Node ?? new Node(ManagerShowBoardTemplate.Name);

    /// <summary>
    /// The board above the list gets its parent here, while list cells come with null and are left
    /// to the list to place. Both handlers go on every board, so OnAssign and OnUnassign compare
    /// the sender with AssignedBoard to tell which kind was pressed.
    /// </summary>
    private ManagerShowBoard? InstantiateBoard(Node? parent)
    {
        var template = ItemResourceHelper.SharedInstance().GetCachedTemplate(ManagerTemplates.ShowBoardAsset);
        if (template is null)
        {
            Logger.LogError("The manager board '{0}' is not loaded; the choice shows no board.", ManagerTemplates.ShowBoardAsset);
            return null;
        }

        var node = template.Instantiate();
        parent?.AddChild(node);
        var board = node.GetComponent<ManagerShowBoard>()!;
        board.AssignPressed += OnAssign;
        board.UnassignPressed += OnUnassign;
        return board;
    }

    private void OnDatasource(object? sender, GameEventArgs e)
    {
        var index = ((ManagerDatasourceEvent)e).index;
        // The collection form listens to the same event, so boards outside this form's tree are
        // ignored, as is an index past the end of a list that has shrunk.
        if (sender is not ManagerShowBoard board || !board.IsAttached || !board.LiesUnder(Root) || index >= dataList.Count)
        {
            return;
        }

        board.BurgerType = Station.BurgerType;
        board.SetManagerData(dataList[index], true, false);
        if (ShouldPlayManagerAnimation)
        {
            // Cleared on first use, so one board zooms for each recruit and the others appear
            // plainly.
            ShouldPlayManagerAnimation = false;
            ValueAnimationExtension.RestartValueAnimationById(board.Node, ManagerShowBoardTemplate.ZoomCue);
            SoundExtension.PlaySound(Constant.Sound.CommonUnlock);
        }
    }

    private void OnManagerPick(object? sender, GameEventArgs e)
    {
        // Ends the wait begun by a drawn or advertised recruit. The list is read again from the
        // roster, which puts the newcomer in its newest-first place.
        recruitPending = false;
        ListUnassigned();
        ShowRecruitOffer(false);
        ShouldPlayManagerAnimation = true;
    }
}
