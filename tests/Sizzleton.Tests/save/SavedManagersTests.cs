/*
 * Checks how managers are saved: a list of ids per scene, one JSON record per id, and whole
 * records for stations, the elevator and the store. The tests write through save.Data, then look
 * at the raw entries in save.Store or read again through save.Restart(), which shows what was
 * really stored. Damaged entries are planted straight in the store.
 */
namespace Sizzleton.Tests;

public class SavedManagersTests
{
    private readonly SaveFixture save = new();

    private static ManagerData Manager(int skillId) => new() { SkillId = skillId, Name = "Kim Park", SkillType = SkillType.Workstation };

    [Fact]
    public void New_managers_go_first_and_a_deleted_one_leaves_only_its_comma()
    {
        var data = save.Data;
        var a = Manager(1);
        var b = Manager(2);
        data.AddManager(a, 0);
        data.AddManager(b, 0);
        // The manager added last comes first, so adding a and then b gives b before a.
        Assert.Equal($"{b.Id},{a.Id}", save.Store.GetString("ManagerKeys_1"));
        Assert.Equal([b.Id, a.Id], data.AllManagers(1)!.Select(manager => manager.Id));

        // Gives a second entry under the manager's id, so that the delete below has both the
        // record and the boost time to remove.
        data.SetManagerBoostTime(a.Id);
        data.DeleteManager(a, 0);

        // The comma stays behind, so a reader of the list has to skip the empty id after it; the
        // restarted read below finds just b.
        Assert.Equal($"{b.Id},", save.Store.GetString("ManagerKeys_1"));
        Assert.False(save.Store.HasKey(a.Id));
        Assert.False(save.Store.HasKey("BoostTime_" + a.Id));
        var left = Assert.Single(save.Restart().AllManagers(1)!);
        Assert.Equal(b.ToJson(), left.ToJson());
    }

    [Fact]
    public void Each_read_of_a_stations_manager_is_a_record_of_its_own_and_follows_what_is_stored()
    {
        var data = save.Data;
        data.SetBurgerManager(101, Manager(1));

        var first = data.GetBurgerManager(101)!;
        // Changing the returned record must not reach the save: the next read still gives skill 1.
        first.SkillId = 99;
        var second = data.GetBurgerManager(101)!;
        Assert.NotSame(first, second);
        Assert.Equal(1, second.SkillId);

        data.SetBurgerManager(101, Manager(2));
        Assert.Equal(2, data.GetBurgerManager(101)!.SkillId);
        data.SetBurgerManager(101, null);
        Assert.Null(data.GetBurgerManager(101));
    }

    [Fact]
    public void None_is_neither_added_nor_deleted()
    {
        save.Data.AddManager(null, 0);
        save.Data.DeleteManager(null, 0);
        // With no list stored the result is null, not an empty list, so callers have to allow for
        // it.
        Assert.Null(save.Data.AllManagers(1));
    }

    [Fact]
    public void A_damaged_or_missing_record_is_left_out_with_a_warning_and_the_rest_stays()
    {
        var good = Manager(3);
        save.Data.AddManager(good, 0);
        // The good id stands between a record with cut-off JSON and an id with no record, so
        // reading must carry on past a failure. Each of the two bad ids gives one warning.
        save.Store.SetString("ManagerKeys_1", $"broken,{good.Id},missing");
        save.Store.SetString("broken", "{\"Id\":");

        var managers = save.Restart().AllManagers(1);

        Assert.Equal([good.Id], managers!.Select(manager => manager.Id));
        Assert.Equal(2, save.Warnings.Count());
        Assert.Contains(save.Warnings, warning => warning.Contains("'broken'", StringComparison.Ordinal));
        Assert.Contains(save.Warnings, warning => warning.Contains("'missing'", StringComparison.Ordinal));
    }

    [Fact]
    public void Station_managers_are_stored_whole_and_none_removes_them()
    {
        var data = save.Data;
        var manager = Manager(4);
        data.SetBurgerManager(103, manager);
        data.SetElevatorManager(manager, 0);
        data.SetStoreManager(manager, 0);
        Assert.Equal(manager.ToJson(), save.Store.GetString("BurgerManager_103"));
        Assert.Equal(manager.ToJson(), save.Store.GetString("ElevatorManager_1"));
        Assert.Equal(manager.Id, save.Restart().GetStoreManager(1)!.Id);

        save.Data.SetBurgerManager(103, null);
        // The record was written with 0 and is removed with 1; both reach the ElevatorManager_1
        // entry.
        save.Data.SetElevatorManager(null, 1);
        Assert.Null(save.Data.GetBurgerManager(103));
        Assert.False(save.Store.HasKey("ElevatorManager_1"));

        // Empty text counts as no manager and gives no warning, unlike the cut-off JSON of a
        // damaged record.
        save.Store.SetString("BurgerManager_104", "");
        Assert.Null(save.Data.GetBurgerManager(104));
        Assert.Empty(save.Warnings);
    }
}
