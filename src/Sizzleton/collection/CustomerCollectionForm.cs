/*
 * Shows the customer album as a recycled grid whose cells get their data through an event. OnInit
 * wires the scroll list once; each OnOpen subscribes, reloads the rows and seen ids, then sets the
 * cell count, which makes the list bind its visible cells. Binding only hands a cell its index;
 * the data follows when a CustomerDataSourceEvent sent by that cell reaches OnCustomerDataSource,
 * which looks it up with DataAt. OnClose ends the subscription.
 */
using Microsoft.Extensions.Logging;
using Sizzleton.Host.Events;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;
using T = Sizzleton.CustomerCollectionFormTemplate;

namespace Sizzleton;

/// <summary>
/// The album of every customer and VIP: how many have been seen of how many there are, and a grid of cells, the
/// ordinary customers first in table order and then the VIPs.
/// </summary>
public sealed class CustomerCollectionForm : TouchableForm
{
    public Label ShownText { get; private set; } = null!;

    public Label TotalText { get; private set; } = null!;

    public ScrollList ScrollPanel { get; private set; } = null!;

    public IReadOnlyList<DRCustomer> AllCustomers { get; private set; } = [];

    public IReadOnlyList<DRVip> AllVips { get; private set; } = [];

    /// <summary>
    /// Holds customer and VIP ids together, since DataAt checks both kinds against it; empty when
    /// storage returns no list.
    /// </summary>
    public IReadOnlyList<int> ShownCustomerIds { get; private set; } = [];

    private static ILogger Logger => GameEntry.Logger.CreateLogger(nameof(CustomerCollectionForm));

    /// <summary>What the cell at <paramref name="index"/> shows, or null past the end.</summary>
    public PanelCustomerData? DataAt(int index)
    {
        if (index < 0)
        {
            return null;
        }

        if (index < AllCustomers.Count)
        {
            var customer = AllCustomers[index];
            return new PanelCustomerData(customer, null, ShownCustomerIds.Contains(customer.Id));
        }

        // VIPs follow the customers, so with 10 customers and 3 VIPs index 12 becomes VIP 2, the
        // last, and 13 falls through to null.
        var vipIndex = index - AllCustomers.Count;
        if (vipIndex < AllVips.Count)
        {
            var vip = AllVips[vipIndex];
            return new PanelCustomerData(null, vip, ShownCustomerIds.Contains(vip.Id));
        }

        return null;
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        ShownText = Require<Label>(T.ShownText);
        TotalText = Require<Label>(T.TotalText);
        ScrollPanel = Require<ScrollList>(T.ScrollPanel);
        ScrollPanel.CreateCell = CreateCell;
        ScrollPanel.BindCell = (index, cell) => cell.GetComponent<PanelCustomer>()?.ScrollCellIndex(index);
        BindCloseButton();
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        AnimateOpen(null);
        // Subscribed before the count is set below, because setting it binds cells at once and
        // their requests need a listener.
        GameEntry.Event.Subscribe(CustomerDataSourceEvent.EventId, OnCustomerDataSource);
        AllCustomers = DataTableExtension.Table<DRCustomer>().GetAllDataRows();
        AllVips = DataTableExtension.Table<DRVip>().GetAllDataRows();
        ShownCustomerIds = GameEntry.Storage.GetShownCustomerList() ?? [];

        var total = AllCustomers.Count + AllVips.Count;
        ShownText.Text = ShownCustomerIds.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        TotalText.Text = total.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Setting the count rebinds the cells in sight even when the number is unchanged, so the
        // rows and ids above must already be in place.
        ScrollPanel.Count = total;
        ScrollPanel.ScrollTo(0);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        var closed = GameEntry.Event.Acquire<GameFormEvent>();
        closed.EventType = GameFormEvent.GameFormEventType.CustomerColFormClosed;
        GameEntry.Event.Fire(this, closed);
        GameEntry.Event.Unsubscribe(CustomerDataSourceEvent.EventId, OnCustomerDataSource);
        base.OnClose(isShutdown, userData);
    }

    private static Node CreateCell()
    {
        // Without a cached template the cell is built in code; either way PanelCustomer is added
        // here, because BindCell looks it up and skips cells lacking it.
        var template = ItemResourceHelper.SharedInstance().GetCachedTemplate(CollectionTemplates.PanelCustomerAsset);
        var cell = template?.Instantiate() ?? PanelCustomerTemplate.Build();
        cell.AddComponent<PanelCustomer>();
        return cell;
    }

    private void OnCustomerDataSource(object? sender, GameEventArgs e)
    {
        // Cells are recycled, so a request whose index no longer matches its cell is dropped
        // rather than filling the cell with another entry's data.
        if (sender is not PanelCustomer cell || e is not CustomerDataSourceEvent request || cell.Index != request.index)
        {
            return;
        }

        if (DataAt(request.index) is { } data)
        {
            cell.SetCustomerData(data);
        }
        else
        {
            Logger.LogWarning("The album was asked for cell {0} of {1}.", request.index, AllCustomers.Count + AllVips.Count);
        }
    }
}
