/*
 * Checks how DataCompatibility completes a manager record that has no look, and that it leaves a
 * record with a look untouched. The constructor registers small skill, name and look tables before
 * each test, and both the method and the assertions read from them.
 */
using Sizzleton.Tests.Tables;

namespace Sizzleton.Tests.Managers;

public sealed class ManagerCompletionTests
{
    /// <summary>
    /// The rows leave one possible look per case: the two five-star looks differ in gender, and the
    /// only two-star look is female. Skills 15 and 20 both exist, so a skipped renumbering shows up
    /// as a wrong number and not as a failed lookup.
    /// </summary>
    public ManagerCompletionTests() =>
        new FixtureTables()
            .Add<DRSkill>(
                "Skill",
                "15\t3\t5\t1\t14\t0.4\tD\tI\t600\t30\t5\t20",
                "20\t3\t5\t1\t15\t3\tD\tI\t600\t30\t5\t20",
                "3\t1\t2\t3\t31\t2\tD\tI\t600\t30\t5\t2")
            .Add<DRName>("Name", "1\t2\t1\tAnna", "2\t1\t1\tTom", "3\t2\t2\tStone")
            .Add<DREmployer>(
                "Employer",
                "1\t1\tm5a,m5b\t5\tBody1\tArm1\tLeg1\tIdle\tSkill",
                "2\t2\tf5a,f5b\t5\tBody2\tArm2\tLeg2\tIdle\tSkill",
                "3\t2\tf2a\t2\tBody3\tArm3\tLeg3\tIdle\tSkill");

    // A record from before looks: a skill above 15 was numbered five higher, the name gives the gender, and the look
    // is one of the skill's star grade and that gender.
    [Theory]
    [InlineData(20, "Tom Baker", 15, "Tom Baker", Gender.Male, 1)]
    [InlineData(3, "", 3, "Anna", Gender.Famle, 3)]
    public void An_old_record_gets_its_skill_number_name_and_a_look_of_its_grade_and_gender(int skillId, string name, int skill, string completedName, Gender gender, int look)
    {
        var record = new ManagerData { SkillId = skillId, Name = name, SkillType = SkillType.None };

        record.DataCompatibility();

        Assert.Equal(skill, record.SkillId);
        Assert.Equal(completedName, record.Name);
        var star = DataTableExtension.Table<DRSkill>().GetDataRow(skill)!.Star;
        var chosen = DataTableExtension.Table<DREmployer>().GetDataRow(record.EmployerId)!;
        Assert.Equal(star, chosen.Stars);
        // A look can list several icons, such as m5a and m5b, so either one is accepted.
        Assert.Contains(record.AvatarName, chosen.Icons);
        Assert.Equal(chosen.Gender, record.Gender);
        Assert.Equal(DataTableExtension.Table<DRSkill>().GetDataRow(skill)!.Type, record.SkillType);
        Assert.Equal((look, gender), (record.EmployerId, record.Gender));
    }

    [Fact]
    public void A_record_with_a_look_is_left_as_it_is()
    {
        // Skill 20 and the empty name would both be changed in an old record; the non-zero
        // EmployerId alone keeps them as they are.
        var record = new ManagerData { SkillId = 20, EmployerId = 2, Name = "", AvatarName = "f5a" };
        var before = record.ToJson();

        record.DataCompatibility();

        Assert.Equal(before, record.ToJson());
    }
}
