/*
 * Checks how saved progress changes what the table rows answer: director levels alter skill
 * figures and bonuses, and factory upgrade levels select the current operation. The field
 * initialiser installs a small set of tables, and the tests then write progress through its
 * Storage. The static lookups read that progress at the moment of the call, so storage has to be
 * set before the value under test is asked for.
 */
namespace Sizzleton.Tests.Tables;

public class ProgressLookupTests
{
    private readonly FixtureTables tables = new FixtureTables()
        .Add<DRDirector>(
            "Director",
            "1\tHuman\tName\tImage\tDesc\t1\t0.5\t5",
            "2\tTraining\tName\tImage\tDesc\t1\t0.2\t5",
            "3\tRecruitment\tName\tImage\tDesc\t1\t0.25\t5",
            "4\tOffline\tName\tImage\tDesc\t1\t0.15\t5")
        .Add<DRSkill>("Skill", "1\t1\t1\t1\t11\t1.5\tDesc\tIcon\t600\t30\t10\t4")
        .Add<DROperation>(
            "Operation",
            "1\t1\tWorker\t0\t0\tIcon\tBody,Arm,Leg",
            "2\t2\t1\t500\t0.1\tIcon\tBody2,Arm2,Leg2",
            "3\t1\t4\t0\t0\tIcon\t");

    private DRSkill Skill => GameEntry.DataTable.GetRequiredDataTable<DRSkill>().GetDataRow(1)!;

    [Fact]
    public void Without_directors_skills_keep_their_table_values_and_bonuses_are_zero()
    {
        Assert.Equal((30, 600, 4), (Skill.GetRealDuration(), Skill.GetRealCD(), Skill.GetRealContract()));
        Assert.Equal(0, DRDirector.GetDirectorBonusInt(DirectorType.Human, 100));
        Assert.Equal(0f, DRDirector.GetDirectorBonusFloat(DirectorType.Human, 100));
        Assert.Equal(BigInteger.Zero, DRDirector.GetDirectorBonusBigInt(DirectorType.Offline, new BigInteger(1000)));
    }

    [Fact]
    public void Directors_stretch_duration_shorten_cool_down_and_raise_contracts()
    {
        // Human, Training, Recruitment and Offline each have a level 1 row, with bonuses 0.5, 0.2,
        // 0.25 and 0.15.
        foreach (var type in new[] { DirectorType.Human, DirectorType.Training, DirectorType.Recruitment, DirectorType.Offline })
        {
            tables.Storage.SetDirectorLevel(type, 1);
        }

        // Duration grows by the Human share, 30 * 1.5 = 45; cool down shrinks by the Training
        // share, 600 * 0.8 = 480; contracts grow by the Recruitment share, 4 * 1.25 = 5.
        Assert.Equal((45, 480, 5), (Skill.GetRealDuration(), Skill.GetRealCD(), Skill.GetRealContract()));
        Assert.Equal(new BigInteger(150), DRDirector.GetDirectorBonusBigInt(DirectorType.Offline, new BigInteger(1000)));
        Assert.Equal(25f, DRDirector.GetDirectorBonusFloat(DirectorType.Recruitment, 100));
    }

    [Fact]
    public void Current_operation_is_the_saved_upgrade_level_or_the_first()
    {
        // With no upgrade saved, the level 1 row answers. Row 2 writes its type as the number 1
        // where row 1 writes Worker, and both must read as the same type for the next lookup to
        // find it.
        Assert.Equal(1, DROperation.GetCurrentOperation(DROperation.OperationType.Worker)?.Id);

        tables.Storage.SetFactoryUpgradeLevel(DROperation.OperationType.Worker, 2);

        Assert.Equal(2, DROperation.GetCurrentOperation(DROperation.OperationType.Worker)?.Id);
        Assert.Null(DROperation.GetCurrentOperation(DROperation.OperationType.Elevator));
    }
}
