/*
 * Shows the scene's managers in three tabs and counts them against the slots. Collect takes a
 * snapshot on opening; ShowTab then sets the length of the visible list, whose boards ask for
 * their content through ManagerDatasourceEvent. OnDatasource works out the tab from the board's
 * place in the tree and CellOf turns the cell index into a manager. LengthOf and CellOf must agree
 * on the order, working managers before free ones. A dismissal or a slot change updates the
 * snapshot in place, without another Collect.
 */
using System.Globalization;
using Sizzleton.Host.Events;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;
using T = Sizzleton.ManagerCollectionFormTemplate;

namespace Sizzleton;

/// <summary>
/// Every manager of the scene, behind the HUD's managers tab: a tab each for the lines, the elevator and the
/// restaurant, the working managers first and then the free ones; the count against the slots with the way to
/// more slots, and one button that starts every working manager's ready skill.
/// </summary>
public sealed partial class ManagerCollectionForm : IPxLayout
{
    /// <summary>
    /// The three tab numbers are also positions in lists, so OnInit has to build that array in the
    /// same order.
    /// </summary>
    public const int WorkstationIndex = 0;
    public const int ElevatorIndex = 1;
    public const int StoreIndex = 2;

    /// <summary>
    /// Used when the total exceeds the slots; a total equal to them still gets the other colour.
    /// </summary>
    public static readonly Color OverSlotsColor = new(0xE0, 0x3C, 0x31);
    public static readonly Color WithinSlotsColor = new(0x34, 0x94, 0x55);

    /// <summary>
    /// Line number to burger type, for lines with a manager only; Collect fills it and OnDatasource
    /// reads it through the manager's Number.
    /// </summary>
    private readonly Dictionary<int, int> dictBurgerTypes = [];
    private ScrollList[] lists = [];

    public Node WorkStationManagerPanel { get; private set; } = null!;

    public Node ElevatorManagerPanel { get; private set; } = null!;

    public Node StoreManagerPanel { get; private set; } = null!;

    public Toggle WorkstationToggle { get; private set; } = null!;

    public Toggle ElevatorToggle { get; private set; } = null!;

    public Toggle StoreToggle { get; private set; } = null!;

    public Label ManagerCountText { get; private set; } = null!;

    public Label ManagerMaxCntText { get; private set; } = null!;

    public Button AddButton { get; private set; } = null!;

    public Button BtnBoostAll { get; private set; } = null!;

    /// <summary>
    /// Copied from the save by Collect and again by OnSlot, so ShowCount need not read the save.
    /// </summary>
    public int MaxSlotCnt { get; private set; }

    /// <summary>The lines' managers in line order, each numbered with its line.</summary>
    public List<ManagerData> WSpeManagers { get; } = [];

    public List<ManagerData> WFreeManagers { get; } = [];

    public List<ManagerData> EFreeManagers { get; } = [];

    public List<ManagerData> SFreeManagers { get; } = [];

    /// <summary>
    /// When present it takes cell 0 of the elevator tab and moves the free managers down by one.
    /// </summary>
    public ManagerData? ESpeManager { get; private set; }

    /// <summary>
    /// Plays the same part in the restaurant tab: null means that the free managers start at cell
    /// 0.
    /// </summary>
    public ManagerData? SSpeManager { get; private set; }

    /// <summary>The tab shown: 0 lines, 1 elevator, 2 restaurant.</summary>
    public int SelectedIndex { get; private set; }

    /// <summary>The number of managers shown, against the slots.</summary>
    public int Total { get; private set; }

    /// <summary>The list of a tab.</summary>
    public ScrollList List(int tab) => lists[tab];

    /// <summary>The board a tab's list shows for a cell, or null while the cell is out of sight.</summary>
    public ManagerShowBoard? Board(int tab, int index) => lists[tab].GetCell(index)?.GetComponent<ManagerShowBoard>();

    /// <summary>Switches to a tab as its toggle does.</summary>
    public void SelectTab(int tab) => (tab switch
    {
        ElevatorIndex => ElevatorToggle,
        StoreIndex => StoreToggle,
        _ => WorkstationToggle,
    }).IsOn = true;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        WorkStationManagerPanel = RequireNode(T.WorkStationManagerPanel);
        ElevatorManagerPanel = RequireNode(T.ElevatorManagerPanel);
        StoreManagerPanel = RequireNode(T.StoreManagerPanel);
        // Lines, elevator, restaurant: the order of the index constants.
        lists = [ListOf(T.WorkStationManagerPanel), ListOf(T.ElevatorManagerPanel), ListOf(T.StoreManagerPanel)];
        WorkstationToggle = Require<Toggle>(T.WorkstationToggle);
        ElevatorToggle = Require<Toggle>(T.ElevatorToggle);
        StoreToggle = Require<Toggle>(T.StoreToggle);
        ManagerCountText = Require<Label>(T.ManagerCountText);
        ManagerMaxCntText = Require<Label>(T.ManagerMaxCntText);
        AddButton = Require<Button>(T.AddButton);
        BtnBoostAll = Require<Button>(T.BtnBoostAll);

        // A toggle reports being switched off as well as on; OnToggle drops the first kind, so one
        // switch of tab is handled once.
        WorkstationToggle.ValueChanged += on => OnToggle(on, WorkstationIndex);
        ElevatorToggle.ValueChanged += on => OnToggle(on, ElevatorIndex);
        StoreToggle.ValueChanged += on => OnToggle(on, StoreIndex);
        AddButton.Clicked += () =>
        {
            SoundExtension.PlaySound(Constant.Sound.ButtonTap);
            UIFormId.ManagerSlotForm.OpenIfBuilt();
        };
        BtnBoostAll.Clicked += BoostAll;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        SelectedIndex = WorkstationIndex;
        // Collect adds to Total instead of setting it, so without this reset a second opening
        // would count on from the first.
        Total = 0;
        // Has to come before ShowTab, whose list length makes boards ask for their managers.
        GameEntry.Event.Subscribe(ManagerDatasourceEvent.EventId, OnDatasource);
        GameEntry.Event.Subscribe(SlotEvent.EventId, OnSlot);
        GameEntry.Event.Subscribe(ManagerFireEvent.EventId, OnManagerFire);
        Collect();
        ShowCount();

        // Set silently, so opening makes no tap sound. OnToggle would ignore the lines tab anyway,
        // as it is already selected, hence the direct ShowTab.
        WorkstationToggle.SetIsOnWithoutNotify(true);
        ShowTab(WorkstationIndex);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        // Mirrors the three subscriptions of OnOpen, so a closed page no longer reacts and
        // reopening does not subscribe twice.
        GameEntry.Event.Unsubscribe(ManagerDatasourceEvent.EventId, OnDatasource);
        GameEntry.Event.Unsubscribe(SlotEvent.EventId, OnSlot);
        GameEntry.Event.Unsubscribe(ManagerFireEvent.EventId, OnManagerFire);
        dictBurgerTypes.Clear();
        base.OnClose(isShutdown, userData);
    }

    private Node RequireNode(string path) =>
        Root.Find(path) ?? throw new InvalidOperationException($"{nameof(ManagerCollectionForm)} has no node at '{path}'.");

    /// <summary>
    /// Tells a missing node from a node without the component: the first throws in RequireNode, the
    /// second here.
    /// </summary>
    private TComponent Require<TComponent>(string path)
        where TComponent : class =>
        RequireNode(path).GetComponent<TComponent>()
            ?? throw new InvalidOperationException($"{nameof(ManagerCollectionForm)} has no {typeof(TComponent).Name} at '{path}'.");

    private ScrollList ListOf(string panel)
    {
        // The list component sits on the panel's viewport, not on the panel itself; all three
        // lists share the same creation and binding.
        var list = Require<ScrollList>(T.ViewportOf(panel));
        list.CreateCell = CreateBoard;
        list.BindCell = (index, cell) => cell.GetComponent<ManagerShowBoard>()?.ScrollCellIndex(index);
        return list;
    }

    /// <summary>
    /// Falls back to a bare node when the template is not cached, which binding then skips. No
    /// assign or unassign handler is attached here.
    /// </summary>
    private static Node CreateBoard() =>
        ItemResourceHelper.SharedInstance().GetCachedTemplate(ManagerTemplates.ShowBoardAsset)?.Instantiate()
            ?? new Node(ManagerShowBoardTemplate.Name);

    /// <summary>Reads who works where from the save and who waits in the scene's list.</summary>
    private void Collect()
    {
        WSpeManagers.Clear();
        WFreeManagers.Clear();
        EFreeManagers.Clear();
        SFreeManagers.Clear();
        dictBurgerTypes.Clear();

        var save = GameEntry.Storage;
        var free = ManagerRoster.Unassigned();
        // Total is built in three steps: with 4 free managers, 2 on lines and 1 at the elevator it
        // goes 4, 6, 7.
        Total += free.Count;

        var scene = save.GetCurrentLevel();
        var number = 0;
        foreach (var burger in DataTableExtension.Table<DRBurger>().GetDataRows(row => row.SceneId == scene))
        {
            number++;
            if (save.GetBurgerManager(burger.BurgerType) is { } manager)
            {
                manager.Number = number;
                dictBurgerTypes[number] = burger.BurgerType;
                WSpeManagers.Add(manager);
            }
        }

        Total += WSpeManagers.Count;
        // The free list is split by skill kind and keeps its order within each tab.
        WFreeManagers.AddRange(free.Where(m => m.SkillType == SkillType.Workstation));
        EFreeManagers.AddRange(free.Where(m => m.SkillType == SkillType.Elevator));
        SFreeManagers.AddRange(free.Where(m => m.SkillType == SkillType.Store));

        ESpeManager = save.GetElevatorManager(0);
        SSpeManager = save.GetStoreManager(0);
        Total += (ESpeManager is null ? 0 : 1) + (SSpeManager is null ? 0 : 1);
        MaxSlotCnt = save.GetManagerMaxSlot(0);
    }

    private void ShowCount()
    {
        ManagerMaxCntText.Text = MaxSlotCnt.ToString(CultureInfo.InvariantCulture);
        ManagerCountText.Text = Total.ToString(CultureInfo.InvariantCulture);
        // With 10 slots, 10 managers are within and 11 are over.
        ManagerCountText.Color = Total > MaxSlotCnt ? OverSlotsColor : WithinSlotsColor;
    }

    private void OnToggle(bool on, int tab)
    {
        // Besides the switched-off reports, this stops a repeat of the current tab from playing
        // the sound and filling the list again.
        if (!on || tab == SelectedIndex)
        {
            return;
        }

        SoundExtension.PlaySound(Constant.Sound.ButtonTap);
        SelectedIndex = tab;
        ShowTab(tab);
    }

    private void ShowTab(int tab)
    {
        WorkStationManagerPanel.SetActive(tab == WorkstationIndex);
        ElevatorManagerPanel.SetActive(tab == ElevatorIndex);
        StoreManagerPanel.SetActive(tab == StoreIndex);
        // Only the visible list gets its length; a hidden one catches up with any change when its
        // tab is next shown.
        lists[tab].Count = LengthOf(tab);
    }

    /// <summary>
    /// The number of cells CellOf can answer for; a change to one needs the same change in the
    /// other. An elevator manager and 3 free ones make 4 cells.
    /// </summary>
    private int LengthOf(int tab) => tab switch
    {
        WorkstationIndex => WSpeManagers.Count + WFreeManagers.Count,
        ElevatorIndex => (ESpeManager is null ? 0 : 1) + EFreeManagers.Count,
        _ => (SSpeManager is null ? 0 : 1) + SFreeManagers.Count,
    };

    private void OnDatasource(object? sender, GameEventArgs e)
    {
        var index = ((ManagerDatasourceEvent)e).index;
        if (sender is not ManagerShowBoard board || !board.IsAttached || !board.LiesUnder(Root))
        {
            return;
        }

        // A cell hangs two levels below its list's node, so the grandparent identifies the tab. A
        // board found under none of the lists gives -1 and is ignored.
        var tab = Array.FindIndex(lists, list => board.Node.Parent?.Parent == list.Node);
        if (tab < 0 || index >= LengthOf(tab))
        {
            return;
        }

        var (manager, assigned) = CellOf(tab, index);
        // Only a manager working on a line has a burger type; free managers and the other two tabs
        // get 0.
        board.BurgerType = assigned && tab == WorkstationIndex ? dictBurgerTypes.GetValueOrDefault(manager.Number) : 0;
        board.SetManagerData(manager, false, assigned);
    }

    /// <summary>The manager a tab shows in a cell: the working ones first, then the free ones.</summary>
    private (ManagerData Manager, bool Assigned) CellOf(int tab, int index)
    {
        switch (tab)
        {
            case WorkstationIndex:
                // With 2 working and 3 free managers, cell 1 is the second working one and cell 3
                // is WFreeManagers[1].
                return index < WSpeManagers.Count ? (WSpeManagers[index], true) : (WFreeManagers[index - WSpeManagers.Count], false);
            case ElevatorIndex:
                // With an elevator manager, cell 0 is that one and cell 1 is EFreeManagers[0];
                // without one, cell 0 is already EFreeManagers[0].
                return ESpeManager is { } elevator
                    ? (index == 0 ? (elevator, true) : (EFreeManagers[index - 1], false))
                    : (EFreeManagers[index], false);
            default:
                return SSpeManager is { } lobby
                    ? (index == 0 ? (lobby, true) : (SFreeManagers[index - 1], false))
                    : (SFreeManagers[index], false);
        }
    }

    /// <summary>
    /// A slot change moves only the limit, so the managers are not collected again; ShowCount also
    /// picks the colour anew, since a higher limit can bring the total back within it.
    /// </summary>
    private void OnSlot(object? sender, GameEventArgs e)
    {
        MaxSlotCnt = GameEntry.Storage.GetManagerMaxSlot(0);
        ShowCount();
    }
}
