/*
 * Covers the lookups behind hiring staff, together with parameters and scene neighbours: employer
 * looks, names, free skills and director levels. The constructor installs one shared set of tables
 * for the tests. Tests that involve chance put a ScriptedRandomSource into GameEntry.Services
 * before the static lookup runs, so the drawn index decides the row. Other tests pin down the
 * answers for absent rows, damaged values and levels between or beyond the rows.
 */
namespace Sizzleton.Tests.Tables;

public class StaffTableTests
{
    /// <summary>
    /// The rows hold deliberate irregularities that the tests rely on: Rebuild_Level appears twice,
    /// Rebuild_Medal is not a number, one Human director row gives its type as 5, and the scenes
    /// are listed as 3, 1, 2.
    /// </summary>
    public StaffTableTests()
    {
        new FixtureTables()
            .Add<DREmployer>(
                "Employer",
                "1\t1\tm1a,m1b\t1\tBody1\tArm1\tLeg1\tIdle\tSkill",
                "2\t2\tf1a\t1\tBody2\tArm2\tLeg2\tIdle\tSkill",
                "3\t2\tf1b\t1\tBody3\tArm3\tLeg3\tIdle\tSkill",
                "4\t1\tm3a\t3\tBody4\tArm4\tLeg4\tIdle\tSkill")
            .Add<DRName>(
                "Name",
                "1\t1\t1\tTom",
                "2\t1\t1\tSam",
                "3\t1\t2\tBaker",
                "4\t2\t1\tAnna",
                "5\t2\t2\tStone")
            .Add<DRSkill>(
                "Skill",
                "3\t1\t1\t1\t11\t1.5\tDesc\tIcon\t600\t30\t10\t2",
                "4\t2\t2\t1\t12\t2\tDesc\tIcon\t600\t30\t10\t4",
                "7\t1\t1\t2\t21\t1.5\tDesc\tIcon\t600\t30\t10\t2",
                "12\t2\t2\t3\t31\t1.5\tDesc\tIcon\t600\t30\t10\t4",
                "13\t1\t1\t3\t32\t1.5\tDesc\tIcon\t600\t30\t10\t2")
            .Add<DRParam>(
                "Param",
                "1\tManager_FirstRecruit\t3,0,12",
                "2\tRebuild_Level\t12",
                "3\tRebuild_Level\t99",
                "4\tRebuild_Medal\tlots")
            .Add<DRDirector>(
                "Director",
                "1\tHuman\tName\tImage\tDesc\t1\t0.1\t5",
                "2\t5\tName\tImage\tDesc\t10\t0.5\t50",
                "3\tTraining\tName\tImage\tDesc\t10\t0.2\t50")
            .Add<DRScene>("Scene", "3\t1\t0\t1\tThird", "1\t1\t0\t1\tFirst", "2\t1\t0\t1\tSecond");
    }

    [Theory]
    [InlineData(0.4f, Gender.Male, 1)]
    [InlineData(0.5f, Gender.Male, 1)]
    [InlineData(0.6f, Gender.Famle, 3)]
    public void Unknown_gender_is_drawn_above_one_half_as_female(float draw, Gender gender, int employerId)
    {
        // The float settles the gender and the int picks among the matching rows. Two female rows
        // have level 1, so index 1 yields employer 3; the single male row leaves only index 0.
        var random = new ScriptedRandomSource([gender == Gender.Famle ? 1 : 0], [draw]);
        GameEntry.Services.Random = random;

        var look = DREmployer.PickEmployer(1, Gender.Unkonw)!;

        Assert.Equal((employerId, gender), (look.Id, look.Gender));
        // The order of the ranges matters: the gender is drawn first because it determines how
        // many rows the second draw chooses from. A draw of exactly 0.5 is still male.
        Assert.Equal(["[0,1]", gender == Gender.Famle ? "[0,2)" : "[0,1)"], random.Asked);
    }

    [Fact]
    public void Empty_selection_draws_nothing()
    {
        // The only male employers have levels 1 and 3, so level 2 leaves nothing to choose from
        // and the answer is null rather than an exception.
        Assert.Null(DREmployer.PickEmployer(2, Gender.Male));
        Assert.Null(DRSkill.UnlockFreeSkill(SkillType.None));
    }

    [Fact]
    public void Name_joins_a_random_first_and_family_part_of_the_gender_and_tells_it_back()
    {
        // Index 1 among the male first names Tom and Sam gives Sam, and index 0 among the male
        // family names gives Baker.
        GameEntry.Services.Random = new ScriptedRandomSource([1, 0]);

        var name = DRName.NextName(Gender.Male);

        Assert.Equal("Sam Baker", name);
        Assert.Equal(Gender.Male, DRName.GetGenerByName(name));
        // The family name Smith is in no row, yet the gender is found, so the first name alone
        // decides it. The next line shows the reverse: a known family name does not help an
        // unknown first name.
        Assert.Equal(Gender.Famle, DRName.GetGenerByName("Anna Smith"));
        Assert.Equal(Gender.Unkonw, DRName.GetGenerByName("Zed Baker"));
        Assert.Equal(Gender.Unkonw, DRName.GetGenerByName(string.Empty));
    }

    [Fact]
    public void Free_skills_draw_from_their_pools()
    {
        // Both draws are index 0, so each call returns the first row of its pool.
        GameEntry.Services.Random = new ScriptedRandomSource([0, 0]);

        Assert.Equal(3, DRSkill.UnlockFreeSkill(SkillType.Workstation)?.Id);
        Assert.Equal(12, DRSkill.AdUnlockFreeSkill(SkillType.Store)?.Id);
    }

    [Theory]
    [InlineData(SkillType.Workstation, 3)]
    [InlineData(SkillType.Elevator, null)]
    [InlineData(SkillType.Store, 12)]
    [InlineData(SkillType.None, null)]
    public void First_free_skill_is_named_by_the_parameter(SkillType type, int? skillId)
    {
        // Manager_FirstRecruit holds 3,0,12, read by position for Workstation, Elevator and Store.
        // The 0 names no skill row, so Elevator gets null, as does None, which has no position.
        Assert.Equal(skillId, DRSkill.FirstUnlockFreeSkill(type)?.Id);
    }

    [Theory]
    [InlineData(DirectorType.Human, 0, null)]
    [InlineData(DirectorType.Human, 1, 1)]
    [InlineData(DirectorType.Human, 12, 2)]
    [InlineData(DirectorType.Training, 3, null)]
    public void Director_info_reads_levels_above_the_last_as_the_last(DirectorType type, int level, int? rowId)
    {
        // Human has rows for levels 1 and 10: level 0 lies below the first and gives null, while
        // 12 uses the level 10 row. Training starts at level 10, so level 3 gives null.
        Assert.Equal(rowId, DRDirector.GetDirectorInfo(type, level)?.Id);
    }

    [Fact]
    public void Parameters_take_the_first_row_of_a_name_and_fall_back_to_their_default()
    {
        // Two rows carry this name, 12 and then 99; the first wins over both the second and the
        // default of 10.
        Assert.Equal(12, DRParam.GetInt("Rebuild_Level", 10));
        Assert.Equal(60, DRParam.GetInt("Offline_Reward", 60));
        // The stored text is not a number, so the default is returned. Without a default the same
        // row throws, and the message quotes the text.
        Assert.Equal(0.1f, DRParam.GetFloat("Rebuild_Medal", 0.1f));
        Assert.Equal([3, 0, 12], DRParam.GetIntList("Manager_FirstRecruit"));

        var missing = Assert.Throws<InvalidDataException>(() => DRParam.GetInt("Bonus_Start"));
        Assert.Contains("'Bonus_Start'", missing.Message, StringComparison.Ordinal);
        var malformed = Assert.Throws<InvalidDataException>(() => DRParam.GetFloat("Rebuild_Medal"));
        Assert.Contains("'lots'", malformed.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(1, null, 2)]
    [InlineData(2, 1, 3)]
    [InlineData(3, 2, null)]
    public void Neighbour_scenes_are_found_in_id_order(int sceneId, int? previous, int? next)
    {
        // The rows were added as 3, 1, 2, so neighbours taken from file order would be wrong:
        // scene 1 would follow scene 3.
        var scene = GameEntry.DataTable.GetRequiredDataTable<DRScene>().GetDataRow(sceneId)!;

        Assert.Equal((previous, next), (scene.PreviousSceneId(), scene.NextSceneId()));
    }
}
