/*
 * Checks that manager skills, looks, names and directors give each random draw and each lookup
 * something to find. Most tests walk the enumerations or the station list and demand a matching
 * row for each value, so adding an enumeration member calls for new rows. Rows are read from the
 * shared tables, and the static lookups on DRSkill, DRName and DRDirector see the same ones
 * through the services installed by the data field.
 */
namespace Sizzleton.Tests;

public class StaffContentTests
{
    private static readonly SkillType[] Stations = [SkillType.Workstation, SkillType.Elevator, SkillType.Store];

    private readonly ShippedTables data = ShippedTables.Installed();

    /// <summary>
    /// Each pairing of category and quality needs at least one skill. Whole-number division ties
    /// category to station, so a category with value 21 belongs to the station type with value 2.
    /// </summary>
    [Fact]
    public void Every_skill_category_comes_in_every_quality_on_its_own_station()
    {
        var skills = data.Rows<DRSkill>();
        foreach (var category in Enum.GetValues<SkillCategory>())
        {
            foreach (var quality in Enum.GetValues<SkillQuality>())
            {
                Assert.Contains(skills, skill => skill.Category == category && skill.Quality == quality);
            }
        }

        // The first digit of a category names its station kind.
        Assert.All(skills, skill => Assert.Equal((int)skill.Category / 10, (int)skill.Type));
        Assert.All(skills, skill => Assert.True(skill.Duration > 0 && skill.CDTime > 0 && skill.Weight > 0 && skill.Contract > 0 && skill.Star >= 1, $"Skill {skill.Id}."));
    }

    [Fact]
    public void The_free_first_managers_name_real_skills_of_their_station()
    {
        foreach (var station in Stations)
        {
            // The lookup has to give a skill of the station asked for; finding just any skill is
            // not enough.
            var skill = DRSkill.FirstUnlockFreeSkill(station);
            Assert.True(skill is not null && skill.Type == station, $"The first free manager of {station} has no skill of its kind.");
        }
    }

    [Fact]
    public void Every_random_draw_of_managers_has_rows_to_draw_from()
    {
        var skills = data.Rows<DRSkill>();
        var looks = data.Rows<DREmployer>();
        var names = data.Rows<DRName>();
        foreach (var station in Stations)
        {
            // Each station needs both a one-star skill and an Advanced one; a single row may serve
            // for both.
            Assert.Contains(skills, skill => skill.Type == station && skill.Star == 1);
            Assert.Contains(skills, skill => skill.Type == station && skill.Quality == SkillQuality.Advanced);
        }

        foreach (var gender in new[] { Gender.Male, Gender.Famle })
        {
            // Takes the stars that skills really have, so a skill with a new star value needs a
            // look for both genders.
            foreach (var stars in skills.Select(skill => skill.Star).Distinct())
            {
                // The length check is needed because All is true for an empty list.
                Assert.Contains(looks, look => look.Stars == stars && look.Gender == gender && look.Icons.Length > 0 && look.Icons.All(icon => icon.Length > 0));
            }

            // The Name column holds the part's position, 1 or 2, and each gender needs both.
            Assert.Contains(names, part => part.Gender == gender && part.Name == 1);
            Assert.Contains(names, part => part.Gender == gender && part.Name == 2);
        }
    }

    [Fact]
    public void A_generated_name_tells_its_gender_back()
    {
        foreach (var gender in new[] { Gender.Male, Gender.Famle })
        {
            foreach (var first in data.Rows<DRName>().Where(part => part.Gender == gender && part.Name == 1))
            {
                // The gender is read back from the full name alone, so the same first part listed
                // under both genders could not pass for both.
                Assert.Equal(gender, DRName.GetGenerByName(first.Content + " Anyone"));
            }
        }
    }

    [Theory]
    [InlineData("Manager_Pack_Senior_Free")]
    [InlineData("Manager_Pack_Senior_Ad")]
    [InlineData("Manager_Pack_Super")]
    [InlineData("Manager_Pack_Epic")]
    public void Every_manager_package_draws_from_pools_that_hold_skills(string package)
    {
        var skills = data.Rows<DRSkill>();
        // The value is a list of quality,count pairs split by semicolons: "1,2;4,1" asks for two
        // of quality 1 and one of quality 4. A trailing semicolon leaves an empty entry, which
        // fails the length check.
        foreach (var request in DRParam.GetParam(package)!.Value.Split(';'))
        {
            var parts = request.Split(',');
            Assert.Equal(2, parts.Length);
            var (quality, count) = (int.Parse(parts[0]), int.Parse(parts[1]));
            Assert.True(count > 0);
            // Qualities 1 to 3 match exactly, 4 takes Advanced and Epic together, and any other
            // number draws from all skills.
            var pool = skills.Where(skill => quality switch
            {
                >= 1 and <= 3 => (int)skill.Quality == quality,
                4 => skill.Quality is SkillQuality.Advanced or SkillQuality.Epic,
                _ => true,
            });
            // Sums weights instead of counting rows, so a pool whose skills all weigh zero fails
            // like an empty one.
            Assert.True(pool.Sum(skill => skill.Weight) > 0, $"{package} draws quality {quality} from an empty pool.");
        }
    }

    [Fact]
    public void Every_director_has_ten_levels_with_rising_bonuses_and_prices()
    {
        foreach (var type in Enum.GetValues<DirectorType>())
        {
            var levels = data.Rows<DRDirector>().Where(row => row.Type == type).ToArray();
            // Exactly ten rows per type, in level order; the pairwise check on the next line
            // relies on that order.
            Assert.Equal(Enumerable.Range(1, 10), levels.Select(row => row.Level));
            Assert.True(levels.Zip(levels.Skip(1)).All(pair => pair.Second.Param > pair.First.Param && pair.Second.Price > pair.First.Price), $"Director {type}.");
            // Assert.Same wants the identical object, so the lookup must return the table's own
            // row and not an equal copy.
            Assert.All(levels, level => Assert.Same(level, DRDirector.GetDirectorInfo(type, level.Level)));
        }

        // A cool-down cut to nothing would let skills run back to back.
        Assert.All(data.Rows<DRDirector>().Where(row => row.Type == DirectorType.Training), row => Assert.True(row.Param < 1));
    }
}
