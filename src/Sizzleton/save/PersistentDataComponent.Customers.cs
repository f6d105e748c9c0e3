namespace Sizzleton;

// The customer collection and the VIPs that have come.
public sealed partial class PersistentDataComponent
{
    private const string CustomerShownKey = "CustomerShown";
    private const string ShownUpAdvCustomersKey = "ShownUpAdvCustomers";
    private const string ShownUpVipCustomersKey = "ShownUpVipCustomers";

    public void SetCustomerShown(int id) => AppendToIdList(CustomerShownKey, id);

    /// <summary>Every customer and VIP that has come, or null before the first.</summary>
    public List<int>? GetShownCustomerList() => ReadIdList<int>(CustomerShownKey);

    /// <summary>Whether customers have come and the player has looked at every one of them in the collection.</summary>
    public bool AllShownCustomersRead() =>
        !FindListedId<int, int>(CustomerShownKey, 0, static (save, _, id) => !save.GetCustomerReaded(id), out var any) && any;

    public bool GetCustomerReaded(int id) => GetBoolValue(Format("Customer_{0}_Read", id), false);

    public void SetCustomerReaded(int id) => SetBoolValue(Format("Customer_{0}_Read", id), true);

    public void ShownUpAdvCustomer(int id) => AppendToIdList(ShownUpAdvCustomersKey, id);

    public List<uint>? GetShownUpAdvCustomers() => ReadIdList<uint>(ShownUpAdvCustomersKey);

    public bool HasShownUpAdvCustomer(uint id) => IdListContains(ShownUpAdvCustomersKey, id);

    public List<int>? GetShownUpVipCustomers() => ReadIdList<int>(ShownUpVipCustomersKey);

    public bool HasShownUpVipCustomer(int id) => IdListContains(ShownUpVipCustomersKey, id);

    public int GetVipShownTimes(int id) => ReadCount(Format("VipShownTimes_{0}", id), 0);

    public void SetVipShownTimes(int id, int times) => SetIntValue(Format("VipShownTimes_{0}", id), times);
}
