/*
 * Checks the rules ManagerRoster keeps when managers are recruited, assigned, swapped, unassigned
 * and have their skills started, and when stored records are loaded. The roster is static and
 * works on the storage, clock and tables that ManagerFixture installs, so the tests move time with
 * Advance. Notices are queued on the event bus and reach game.Notices only after Deliver. In the
 * fixture's tables each skill used to start a run lasts 30 seconds and cools down for 600.
 */
namespace Sizzleton.Tests.Managers;

public sealed class ManagerRosterTests
{
    private static readonly ManagerStation LineA = ManagerStation.Line(ManagerFixture.LineA);

    /// <summary>
    /// xUnit creates the class anew for each test, so every test starts with a fresh save, clock
    /// and notice list.
    /// </summary>
    private readonly ManagerFixture game = new();

    /// <summary>
    /// Makes a manager and puts it in the unassigned list, where Assign expects to find it.
    /// </summary>
    private ManagerData Recruit(int skillId, SkillType type)
    {
        var manager = ManagerFixture.Manager(skillId, type);
        ManagerRoster.Recruit(manager);
        return manager;
    }

    [Fact]
    public void Assigning_moves_a_manager_from_the_list_to_the_station_and_says_so()
    {
        var first = Recruit(1, SkillType.Workstation);
        var lift = Recruit(21, SkillType.Elevator);

        Assert.True(ManagerRoster.Assign(LineA, first));
        game.Deliver();

        Assert.Equal(first.Id, ManagerRoster.At(LineA)?.Id);
        Assert.Equal([lift.Id], ManagerRoster.Unassigned().Select(manager => manager.Id));
        Assert.Empty(ManagerRoster.Unassigned(SkillType.Workstation));
        // The owned count takes in the assigned manager as well as the one still in the list.
        Assert.Equal(2, ManagerRoster.OwnedCount());
        Assert.Equal([$"assign Workstation {ManagerFixture.LineA} 1"], game.Notices);
    }

    [Fact]
    public void A_swap_puts_the_old_manager_first_in_the_list_with_its_run_turned_into_a_full_cool_down()
    {
        var old = Recruit(1, SkillType.Workstation);
        ManagerRoster.Assign(LineA, old);
        ManagerRoster.StartSkill(LineA);
        var other = Recruit(2, SkillType.Workstation);
        Recruit(21, SkillType.Elevator);
        // Five seconds leave the run unfinished and also get past the one-second wait between
        // assignments.
        game.Advance(5);

        Assert.True(ManagerRoster.Assign(LineA, other));
        game.Deliver();

        Assert.Equal(other.Id, ManagerRoster.At(LineA)?.Id);
        // The old manager goes ahead of the elevator manager, who was already waiting in the list.
        Assert.Equal(old.Id, ManagerRoster.Unassigned()[0].Id);
        Assert.Equal(DateTime.MinValue, game.Storage.GetManagerBoostTime(old.Id));
        // The cool-down is stamped at the moment of the swap, so the 25 seconds left of the run
        // are lost and the full 600 begin.
        Assert.Equal(game.Clock.Now, game.Storage.GetManagerCDTime(old.Id));
        // One notice for the new manager only.
        Assert.Equal(1, game.Notices.Count(notice => notice.StartsWith("assign", StringComparison.Ordinal) && notice.EndsWith(" 2", StringComparison.Ordinal)));
        Assert.DoesNotContain(game.Notices, notice => notice.StartsWith("unassign", StringComparison.Ordinal));
    }

    [Fact]
    public void Unassigning_a_running_manager_starts_its_full_cool_down_now()
    {
        var manager = Recruit(21, SkillType.Elevator);
        ManagerRoster.Assign(ManagerStation.Elevator, manager);
        ManagerRoster.StartSkill(ManagerStation.Elevator);
        game.Advance(10);

        var taken = ManagerRoster.Unassign(ManagerStation.Elevator);
        game.Deliver();

        Assert.Equal(manager.Id, taken?.Id);
        Assert.Null(ManagerRoster.At(ManagerStation.Elevator));
        Assert.Equal([manager.Id], ManagerRoster.Unassigned(SkillType.Elevator).Select(each => each.Id));
        var reading = ManagerRoster.ReadSkill(manager);
        // Ten seconds into the run, the reading is already the whole 600 second cool-down, with
        // nothing added for the 20 seconds not used.
        Assert.Equal((SkillState.CD, 600d), (reading.State, reading.Remaining));
        // The elevator has no line, so its notice carries burger type 0.
        Assert.Equal("unassign Elevator 0 21", game.Notices[^1]);
        // Unassigning an empty station returns null.
        Assert.Null(ManagerRoster.Unassign(ManagerStation.Elevator));
    }

    [Fact]
    public void A_second_assign_within_a_second_or_of_the_wrong_kind_or_of_an_assigned_manager_does_nothing()
    {
        var first = Recruit(1, SkillType.Workstation);
        var second = Recruit(2, SkillType.Workstation);
        var lift = Recruit(21, SkillType.Elevator);
        Assert.True(ManagerRoster.Assign(LineA, first));

        game.Advance(0.5);
        Assert.False(ManagerRoster.Assign(LineA, second));
        // Now 1.1 seconds after the first assignment, so the next two refusals come from the wrong
        // kind and from the manager being at work already, not from the wait.
        game.Advance(0.6);
        Assert.False(ManagerRoster.Assign(ManagerStation.Line(ManagerFixture.LineB), lift));
        Assert.False(ManagerRoster.Assign(ManagerStation.Line(ManagerFixture.LineB), first));

        Assert.Equal(first.Id, ManagerRoster.At(LineA)?.Id);
        Assert.Equal(2, ManagerRoster.Unassigned().Count);
        // Succeeds because refused attempts do not restart the wait: counted from the refusal at
        // 0.5 seconds, only 0.6 would have passed.
        Assert.True(ManagerRoster.Assign(LineA, second));
    }

    [Fact]
    public void A_skill_starts_only_when_ready_and_its_notice_carries_the_line_and_duration()
    {
        ManagerRoster.Assign(LineA, Recruit(1, SkillType.Workstation));

        Assert.True(ManagerRoster.StartSkill(LineA));
        // The clock stands at 29, then 629, then 630 seconds after the start. Only the last
        // completes the 30 second run plus the 600 second cool-down.
        game.Advance(29);
        Assert.False(ManagerRoster.StartSkill(LineA));
        game.Advance(600);
        Assert.False(ManagerRoster.StartSkill(LineA));
        game.Advance(1);
        Assert.True(ManagerRoster.StartSkill(LineA));
        // A station with no manager has nothing to start, so the call returns false and sends no
        // notice.
        Assert.False(ManagerRoster.StartSkill(ManagerStation.Lobby));
        game.Deliver();

        Assert.Equal(2, game.Notices.Count(notice => notice == $"boost Workstation {ManagerFixture.LineA} 1 30"));
    }

    [Fact]
    public void Starting_all_starts_the_ready_assigned_skills_in_floor_order_in_one_notice()
    {
        // Stations are filled in the reverse of floor order, so the expected order below cannot
        // come from the order of assignment. The two-second steps get past the wait between
        // assignments.
        ManagerRoster.Assign(ManagerStation.Lobby, Recruit(41, SkillType.Store));
        game.Advance(2);
        ManagerRoster.Assign(ManagerStation.Line(ManagerFixture.LineB), Recruit(2, SkillType.Workstation));
        game.Advance(2);
        ManagerRoster.Assign(LineA, Recruit(1, SkillType.Workstation));
        Recruit(21, SkillType.Elevator);
        // Line B is already running and the elevator manager is unassigned, so neither may appear
        // among the started skills.
        ManagerRoster.StartSkill(ManagerStation.Line(ManagerFixture.LineB));

        var started = ManagerRoster.StartAllReady();
        var none = ManagerRoster.StartAllReady();
        game.Deliver();

        Assert.Equal([ProcedureMain.WorkStationKey(ManagerFixture.LineA), ProcedureMain.kLobby], started.Keys);
        Assert.Empty(none);
        // Both calls were made before Deliver, so finding a single notice also shows that the
        // empty second call sent none.
        Assert.Equal($"boost all WorkStation_{ManagerFixture.LineA}=1,Lobby=41", game.Notices.Single(notice => notice.StartsWith("boost all", StringComparison.Ordinal)));
    }

    [Fact]
    public void Stored_records_with_an_unknown_skill_or_look_or_a_repeated_id_are_skipped_once_each_and_the_rest_loads()
    {
        var good = Recruit(1, SkillType.Workstation);
        // Each bad record breaks one rule only: this one has a known look with an unknown skill,
        // the next a known skill with an unknown look.
        var badSkill = new ManagerData { SkillId = 999, EmployerId = 1, SkillType = SkillType.Workstation };
        var badLook = new ManagerData { SkillId = 1, EmployerId = 77, SkillType = SkillType.Workstation };
        var older = new ManagerData { SkillId = 70, SkillType = SkillType.Store };
        ManagerRoster.Recruit(badSkill);
        ManagerRoster.Recruit(badLook);
        ManagerRoster.Recruit(older);
        // Overwrites the stored id list so that the good id appears twice, then reopens the save
        // so that the roster reads this list.
        game.Store.SetString("ManagerKeys_1", string.Join(",", good.Id, badSkill.Id, good.Id, badLook.Id, older.Id));
        game.Restart();

        var loaded = ManagerRoster.Unassigned();
        // The second read must not log again; the count of three warnings below covers both reads.
        ManagerRoster.Unassigned();

        // A record from before looks existed (look 0) is left for the migration to complete.
        Assert.Equal([good.Id, older.Id], loaded.Select(manager => manager.Id));
        var warnings = game.Log.Messages(Microsoft.Extensions.Logging.LogLevel.Warning).ToList();
        Assert.Equal(3, warnings.Count);
        Assert.Single(warnings, warning => warning.Contains(badSkill.Id, StringComparison.Ordinal) && warning.Contains("skill 999", StringComparison.Ordinal));
        Assert.Single(warnings, warning => warning.Contains(badLook.Id, StringComparison.Ordinal) && warning.Contains("look 77", StringComparison.Ordinal));
        Assert.Single(warnings, warning => warning.Contains(good.Id, StringComparison.Ordinal) && warning.Contains("more than once", StringComparison.Ordinal));
    }
}
