/*
 * Proves that the object of a customer who went home is handed out again with nothing left over
 * from its earlier visit. Each test sends a customer, runs the floor until it is no longer
 * available, then sends another and expects the same object. Identity, animations, position and
 * sprites are then compared with the table row and a fresh copy of the template. The helpers drive
 * purchases and VIP arrivals through StoreFixture, whose RunUntil returns false if the condition
 * is not met in time.
 */
using Sizzleton.Host.Animation;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;

namespace Sizzleton.Tests.Floor;

/// <summary>The figure of a customer who left walks in again as the next guest of its kind, who cannot tell.</summary>
public sealed class CustomerReuseTests
{
    [Fact]
    public void A_customer_in_the_figure_of_one_who_left_looks_walks_and_buys_as_a_new_one()
    {
        using var floor = new StoreFixture();
        var first = floor.SendCustomer();
        // Kept now because first and again turn out to be one object, whose Id changes when it is
        // reused.
        var firstId = first.Id;
        Serve(floor, 1);
        Assert.True(floor.RunUntil(() => !first.Available), "the first customer never went home");

        var again = floor.SendCustomer();

        Assert.Same(first, again);
        // The row is looked up from the new visit, since the customer may come back with a
        // different row than before.
        var row = DataTableExtension.Table<DRCustomer>().GetDataRow(again.DRCustomer!.Id)!;
        var buyPoint = floor.Store.GetWaiter(0)!.Root.WorldPosition + Store.CustomerBuyOffset;
        Assert.NotEqual(firstId, again.Id);
        Assert.Equal($"Customer[{again.Id}]", again.Root.Name);
        Assert.Equal((CustomerTemplates.FigureScale, CustomerTemplates.FigureScale), (again.Root.LocalScale.X, again.Root.LocalScale.Y));
        Assert.Equal(buyPoint.X, again.Root.WorldPosition.X, 3);
        // The range leaves room for up to one unit already walked upwards from the start height.
        Assert.InRange(again.Root.WorldPosition.Y, Customer.ShowPositionY, Customer.ShowPositionY + 1f);
        // The -1 stands in for a missing sorting order, so that null cannot pass as 0.
        Assert.Equal((Person.PersonState.Walking, VerticalDirection.DownToUp, 0, 1), (again.State, again.MoveDirection, again.Root.SortingOrder ?? -1, again.BuyTimes));
        Assert.Equal((row.StandBy, row.MoveAnim, row.StopAnim), (again.WaitAnimName, again.MoveAnimName, again.StopAnimName));
        Assert.Null(again.DRVip);
        var animator = again.Root.GetComponent<Animator>()!;
        Assert.Equal((row.MoveAnim, true), (animator.CurrentClip?.Name, animator.IsPlaying));
        // A fresh instance of the same template is the yardstick: a texture, colour, flip or
        // hidden part left from the first visit would differ.
        Assert.Equal(Textures(Template(again).Instantiate()), Textures(again.Root));

        // The number is a running total, so 2 means one further payment after the first
        // customer's.
        Serve(floor, 2);
        Assert.True(floor.RunUntil(() => !again.Available), "the customer who came again never went home");
    }

    [Fact]
    public void A_vip_in_the_figure_of_one_who_left_comes_with_its_own_row_and_aura()
    {
        using var floor = new StoreFixture(save => save.SetPlayerLevel(4));
        Assert.True(floor.RunUntil(() => floor.Store.VipWaiter is not null, 2), "no VIP waiter came");
        var vip = DataTableExtension.Table<DRVip>().GetAllDataRows().First();
        var first = ShowVip(floor, vip);
        // The time limit follows the VIP's own stay time, with 30 on top for the way in and out.
        Assert.True(floor.RunUntil(() => !first.Available, vip.GetStayTime(0) + 30), "the VIP never went home");

        var again = ShowVip(floor, vip);

        Assert.Same(first, again);
        Assert.Equal($"Vip Customer[{again.Id}]", again.Root.Name);
        Assert.Equal((vip.IdleAnim, vip.MoveAnim, vip.StopAnim), (again.WaitAnimName, again.MoveAnimName, again.StopAnimName));
        Assert.Same(vip, again.DRVip);
        // A VIP carries only a DRVip row and an ordinary customer only a DRCustomer row, so the
        // other one must be null.
        Assert.Null(again.DRCustomer);
        Assert.Equal(Textures(Template(again).Instantiate()), Textures(again.Root));
        Assert.True(again.Root.Find("Aura")!.ActiveInHierarchy);
    }

    private static Host.Resources.Template Template(Customer customer) =>
        GameEntry.Resource.Templates.Find(customer.AssetName)!;

    /// <summary>What the figure wears: each part's texture, colour and mirroring, by path.</summary>
    private static List<string> Textures(Node root)
    {
        var sprites = new List<Sprite>();
        // Inactive parts are included, so a part wrongly left on or off shows up through
        // ActiveSelf.
        root.GetComponentsInChildren(sprites, includeInactive: true);
        // The root's own path is cut off because root names contain the customer's Id and would
        // never match the template's.
        return [.. sprites.Select(s => $"{s.Node.Path[root.Path.Length..]} {s.Texture} {s.Color} {s.FlipX} {s.Node.ActiveSelf}")];
    }

    /// <summary>Fills the storage for one more purchase and waits until <paramref name="payments"/> were paid in all.</summary>
    private static void Serve(StoreFixture floor, int payments)
    {
        floor.Store.AddValue(floor.Store.MaxCapacity);
        // Waits for an exact count, so calls must pass 1, 2 and so on in step with the purchases
        // made.
        Assert.True(floor.RunUntil(() => floor.Payments().Count == payments), "the customer was never served");
    }

    private static Customer ShowVip(StoreFixture floor, DRVip vip)
    {
        floor.FireBackground(BackgroundEventType.ShowVip, vip);
        Assert.True(floor.RunUntil(() => floor.Customers.Any(c => c.IsVip), 1), "the VIP did not come");
        // Single throws if two VIPs are present, so an earlier VIP must have left before this is
        // called again.
        return floor.Customers.Single(c => c.IsVip);
    }
}
