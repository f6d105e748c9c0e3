/*
 * Checks that a customer figure used again for a new guest shows that guest's look and nothing
 * left over from the one before. The test opens a floor with a store manager, notes each Customer
 * as it is shown, and runs until guests have left and their figures have come back. It then
 * compares the customers on the floor, sprite by sprite, with fresh instances of their templates.
 */
using Sizzleton.Host.Entities;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;

namespace Sizzleton.Desktop.Tests.Managers;

/// <summary>Customers the lobby manager keeps calling, drawn once the figures of those who left walk in again.</summary>
public sealed class CustomerReuseScreenTests
{
    [DisplayFact]
    public void Guests_in_the_figures_of_those_who_left_come_in_their_own_looks_beside_a_vip()
    {
        using var screen = new HeadlessScreen("English", save =>
        {
            save.SetIntValue(GuideHelper.SeqGuideKey, (int)GuideStep.Completed);
            save.SetIntValue("Player_Level", 30);
            save.SetResturantLevel(40, 1);
            save.SetStoreManager(new ManagerData { SkillId = 45, SkillType = SkillType.Store, Name = "Kim Park", EmployerId = 17, Gender = Gender.Male, AvatarName = "Manager_Head_M_17" }, 1);
        });
        var figures = new List<EntityLogic>();
        var again = 0;
        GameEntry.Entity.ShowEntitySuccess += (_, e) =>
        {
            if (e.Entity is Customer customer)
            {
                // An object already in the list is a figure walking in again; the check must come
                // before the Add, or each customer would count as seen.
                again += figures.Contains(customer) ? 1 : 0;
                figures.Add(customer);
            }
        };
        var store = screen.Main.GameScene!.Store!;
        var vip = GameEntry.DataTable.GetDataTable<DRVip>()!.GetAllDataRows().First();
        store.ShowVipCustomer(vip);
        // The stay time plus 30 seconds lets the first VIP leave, so that a used figure can be
        // free when the same VIP is called again.
        screen.Run(vip.GetStayTime(0) + 30);
        store.ShowVipCustomer(vip);
        screen.Run(3);

        var frame = screen.Shoot("pool-customers-reused.png");

        var shown = GameEntry.Entity.AllLoadedEntities.OfType<Customer>().ToList();
        Assert.True(again > 0, "no figure walked in again");
        // The list holds one entry for each showing, so more than one entry for the same object
        // means this VIP wears a reused figure.
        Assert.Contains(shown, customer => customer.IsVip && figures.Count(f => f == customer) > 1);
        Assert.True(shown.Select(c => c.AssetName).Distinct().Count() > 2, "the guests all look alike");
        Assert.All(shown, customer => Assert.Equal(Parts(screen.Headless.Host.Templates.Find(customer.AssetName)!.Instantiate()), Parts(customer.Root)));
        Assert.True(frame.DistinctColors() > 200, "the floor is blank");
    }

    /// <summary>What a figure wears, part by part: a guest dressed in another's figure must wear its own.</summary>
    private static List<string> Parts(Node root)
    {
        var sprites = new List<Sprite>();
        // Hidden parts are included and ActiveSelf is part of the text, so a part left switched on
        // or off by an earlier guest shows up as a difference.
        root.GetComponentsInChildren(sprites, includeInactive: true);
        return [.. sprites.Select(s => $"{s.Node.Name} {s.Texture} {s.Color} {s.Node.ActiveSelf}")];
    }
}
