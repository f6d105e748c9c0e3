using Sizzleton.Host.Events;
using Sizzleton.Host.Logging;
using Sizzleton.Host.Storage;
using Sizzleton.Tests.Tables;

namespace Sizzleton.Tests.Managers;

/// <summary>
/// Two lines, the elevator and the restaurant with a few skills each, a save on a settable clock and a bus whose
/// notices the test reads back.
/// </summary>
internal sealed class ManagerFixture
{
    public const int LineA = 101;
    public const int LineB = 102;

    public ManagerFixture()
    {
        Tables = new FixtureTables()
            .Add<DRSkill>(
                "Skill",
                "1\t1\t1\t1\t11\t2\tSkill_Desc_11\tU_Icon_Skill_11\t600\t30\t10\t1",
                "2\t2\t3\t1\t15\t0.29\tSkill_Desc_15\tU_Icon_Skill_15\t600\t30\t10\t5",
                "21\t1\t1\t2\t22\t2.5\tSkill_Desc_22\tU_Icon_Skill_22\t600\t30\t10\t1",
                "41\t3\t5\t3\t35\t3\tSkill_Desc_35\tU_Icon_Skill_35\t600\t30\t10\t20")
            .Add<DRBurger>("Burger", $"1\t{LineA}\t1\tBurger_A\t10\t1.1\t5\t1\t1", $"2\t{LineB}\t1\tBurger_B\t10\t1.1\t5\t1\t1", "3\t201\t2\tBurger_C\t10\t1.1\t5\t1\t1")
            .Add<DREmployer>("Employer", "1\t1\tManager_Head_M_01\t1\tManager_Body_1MA\tManager_Arm_1MA\tManager_Leg_1MA\tManager_Idle\tManager_Skill")
            .Add<DRDirector>("Director", "1\tHuman\tName\tImage\tDesc\t1\t0.1\t5");
        Tables.Services.Logger = Log;
        Tables.Services.Clock = Clock;
        Restart();
        GameEntry.Event.Subscribe(ManagerAssignEvent.EventId, Record);
        GameEntry.Event.Subscribe(ManagerBoostEvent.EventId, Record);
        GameEntry.Event.Subscribe(ManagerBoostAllEvent.EventId, Record);
    }

    public FixtureTables Tables { get; }

    public MemoryLog Log { get; } = new();

    public SettableLocalClock Clock { get; } = new(new DateTime(2026, 3, 14, 12, 0, 0));

    public InMemoryKeyValueStore Store { get; } = new();

    public PersistentDataComponent Storage => GameEntry.Storage;

    /// <summary>The game opened again on the same save: only what the host store keeps is left.</summary>
    public void Restart() => Tables.Services.Storage = new PersistentDataComponent(Store, Log.CreateLogger("save"));

    /// <summary>What the notices said, as short texts, in the order they were delivered.</summary>
    public List<string> Notices { get; } = [];

    public static ManagerData Manager(int skillId, SkillType type) => new() { SkillId = skillId, SkillType = type, Name = "Kim Park" };

    public static DRSkill Skill(int id) => DataTableExtension.Table<DRSkill>().GetDataRow(id)!;

    /// <summary>Delivers the queued notices.</summary>
    public void Deliver() => GameEntry.Event.Update();

    public void Advance(double seconds) => Clock.Now = Clock.Now.AddSeconds(seconds);

    private void Record(object? sender, GameEventArgs e) => Notices.Add(e switch
    {
        ManagerAssignEvent assign => $"{(assign.Assign ? "assign" : "unassign")} {assign.SkillType} {assign.BurgerType} {assign.ManagerData.SkillId}",
        ManagerBoostEvent boost => $"boost {boost.SkillType} {boost.BurgerType} {boost.ManagerData.SkillId} {boost.Duration}",
        ManagerBoostAllEvent all => "boost all " + string.Join(",", all.Managers.Select(pair => $"{pair.Key}={pair.Value.SkillId}")),
        _ => e.GetType().Name,
    });
}
