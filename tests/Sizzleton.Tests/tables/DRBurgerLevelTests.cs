/*
 * Checks the burger level records that DRBurgerLevel works out from a burger type and a level,
 * along with its searches and point sums. xUnit builds the class anew for each case, so the
 * constructor installs the level tables before every lookup. The expected values rest on that
 * fixture, whose levels run 1 to 4 and then jump to 21.
 */
namespace Sizzleton.Tests.Tables;

public class DRBurgerLevelTests
{
    public DRBurgerLevelTests()
    {
        ProductionLevelFixture.Install();
    }

    /// <summary>
    /// In these rows the id is the level times (type - 100), so 102 at level 21 gives 42. The
    /// burger point is type - 100, tenfold where boots is 1: 5 for 105 at level 2, 20 for 102 at
    /// level 21.
    /// </summary>
    [Theory]
    [InlineData(101, 1, 1, 10, 3, 1009, 1, 0, 1)]
    [InlineData(101, 3, 3, 10, 3, 1027, 1, 1, 10)]
    [InlineData(101, 21, 21, 22, 7, 1211, 6, 1, 10)]
    [InlineData(102, 21, 42, 22, 7, 1211, 12, 1, 20)]
    [InlineData(105, 2, 10, 10, 3, 1018, 25, 0, 5)]
    public void Get_by_level_follows_the_price_cost_and_material_formulas(
        int type, int level, int id, long price, long makingSpeed, long upgradeCost, int matId, int boots, int burgerPoint)
    {
        var record = DRBurgerLevel.GetByLevel(level, type)!;

        Assert.Equal((id, type, level), (record.Id, record.BurgerType, record.Level));
        Assert.Equal(new BigInteger(price), record.Price);
        Assert.Equal(new BigInteger(makingSpeed), record.MakingSpeed);
        Assert.Equal(new BigInteger(upgradeCost), record.UpgradeCost);
        Assert.Equal((matId, boots, burgerPoint), (record.MatId, record.Boots, record.BurgerPoint));
    }

    [Fact]
    public void Upgrade_cost_of_level_one_already_grows()
    {
        Assert.Equal(new BigInteger(1009), DRBurgerLevel.GetUpgradeCost(101, 1));
    }

    /// <summary>
    /// 5 falls in the gap between levels 4 and 21; the others lie outside the rows.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(5)]
    [InlineData(22)]
    public void Level_without_a_level_row_does_not_exist(int level)
    {
        Assert.Null(DRBurgerLevel.GetByLevel(level, 101));
    }

    /// <summary>
    /// The start level is left out and the end counted: 105 from 1 to 4 gives 5 + 50 + 5 = 60. For
    /// 110, levels 1, 2, 3, 4 and 21 give 10 + 10 + 100 + 10 + 100 = 230, which leaves 30.
    /// </summary>
    [Theory]
    [InlineData(105, 1, 4, 60)]
    [InlineData(110, 0, 21, 30)]
    [InlineData(105, 4, 4, 0)]
    public void Points_by_level_counts_milestones_tenfold_modulo_hundred(int type, int level, int nextLevel, int points)
    {
        Assert.Equal(points, DRBurgerLevel.PointsByLevel(level, nextLevel, type));
    }

    [Fact]
    public void Milestone_and_improvement_searches_walk_the_level_rows()
    {
        var first = DRBurgerLevel.GetByLevel(1, 101)!;
        var fourth = DRBurgerLevel.GetByLevel(4, 101)!;

        Assert.Equal(3, first.NextBoots()?.Level);
        Assert.Equal(21, fourth.NextBoots()?.Level);
        Assert.Null(first.PreviousBoots());
        Assert.Equal(3, fourth.PreviousBoots()?.Level);
        // The backward search counts its own row, while the forward one does not: level 21 has no
        // next.
        Assert.Equal(3, DRBurgerLevel.GetByLevel(3, 101)!.PreviousBoots()?.Level);
        Assert.Equal(4, first.NextTransSpeedBoots()?.Level);
        Assert.Equal(3, first.NextOutletBoots()?.Level);
        Assert.Equal(21, first.MaxLevel()?.Level);
        Assert.Equal(3, first.NextLevel(2)?.Level);
        Assert.Null(DRBurgerLevel.GetByLevel(21, 101)!.NextBoots());
    }

    [Fact]
    public void Type_without_a_burger_row_is_a_data_error_naming_the_type()
    {
        var error = Assert.Throws<InvalidDataException>(() => DRBurgerLevel.GetByLevel(1, 199));

        Assert.Contains("burger type 199", error.Message, StringComparison.Ordinal);
    }
}
