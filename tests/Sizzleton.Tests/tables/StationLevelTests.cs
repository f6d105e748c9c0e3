/*
 * Checks how elevator and restaurant levels are computed from sparse table rows, and how points
 * and milestones are found along those curves. The constructor installs ProductionLevelFixture,
 * and the static GetByLevel calls then build a record for a requested level. A level without a row
 * of its own inherits from the nearest row below, but the milestone marks belong to the exact row
 * only. The last theory covers the rounding helper on its own.
 */
namespace Sizzleton.Tests.Tables;

public class StationLevelTests
{
    public StationLevelTests()
    {
        ProductionLevelFixture.Install();
    }

    [Theory]
    [InlineData(1, 254, 450, 112, 2.0f, 0, 1)]
    [InlineData(5, 991, 2889, 722, 2.5f, 1, 20)]
    [InlineData(7, 1547, 4494, 1123, 2.5f, 0, 2)]
    public void Elevator_level_takes_the_row_below_and_is_a_milestone_only_on_its_own_row(
        int level, long price, long storage, long loadSpeed, float moveSpeed, int boots, int burgerPoint)
    {
        var record = DRElevatorLevel.GetByLevel(level)!;

        // The record carries the requested level as both id and level, even when its figures come
        // from a lower row.
        Assert.Equal((level, level, 1), (record.Id, record.Level, record.SceneId));
        Assert.Equal(new BigInteger(price), record.Price);
        Assert.Equal(new BigInteger(storage), record.Storage);
        // The expected load speeds are a quarter of the storage with the fraction dropped: 450
        // gives 112, 2889 gives 722 and 4494 gives 1123.
        Assert.Equal(new BigInteger(loadSpeed), record.LoadSpeed);
        // Level 5 has a row with boots, so its 2 points count tenfold as 20. Level 7 borrows the
        // speed and the 2 points from that row, but neither the boots nor the tenfold points.
        Assert.Equal((moveSpeed, boots, burgerPoint), (record.MoveSpeed, record.Boots, record.BurgerPoint));
    }

    [Theory]
    [InlineData(1, 254, 375, 93, 1, 0, 1)]
    [InlineData(10, 2708, 4810, 1202, 2, 1, 50)]
    [InlineData(11, 3203, 5612, 1403, 2, 0, 5)]
    public void Resturant_level_follows_the_load_capacity_formula(
        int level, long price, long loadCapacity, long orderSpeed, int serviceNum, int boots, int burgerPoint)
    {
        var record = DRResturantLevel.GetByLevel(level)!;

        Assert.Equal(new BigInteger(price), record.Price);
        Assert.Equal(new BigInteger(loadCapacity), record.LoadCapacity);
        // Order speed is again a quarter of the capacity, cut to a whole number: 375 gives 93.
        Assert.Equal(new BigInteger(orderSpeed), record.OrderSpeed);
        Assert.Equal((serviceNum, boots, burgerPoint), (record.ServiceNum, record.Boots, record.BurgerPoint));
    }

    [Fact]
    public void Levels_below_the_first_row_do_not_exist_and_levels_beyond_the_last_use_it()
    {
        Assert.Null(DRElevatorLevel.GetByLevel(0));
        Assert.Null(DRResturantLevel.GetByLevel(0));

        // Level 25 uses row 20, the last one, which carries no boots, so its 4 points stay 4.
        var beyond = DRElevatorLevel.GetByLevel(25)!;
        Assert.Equal((3.0f, 0, 4), (beyond.MoveSpeed, beyond.Boots, beyond.BurgerPoint));
        Assert.Equal(20, beyond.MaxLevel()?.Level);
    }

    [Theory]
    [InlineData(1, 7, 27)]
    [InlineData(4, 5, 20)]
    [InlineData(20, 22, 8)]
    public void Elevator_points_count_own_rows_and_inherit_from_the_row_below(int level, int nextLevel, int points)
    {
        // The start level is excluded and the target included. From 1 to 7 the levels 2 to 7 add 1
        // + 1 + 1 + 20 + 2 + 2 = 27; from 20 to 22 two levels beyond the table add 4 each.
        Assert.Equal(points, DRElevatorLevel.PointsByLevel(level, nextLevel));
    }

    [Fact]
    public void Milestone_searches_on_the_station_curves()
    {
        var seventh = DRElevatorLevel.GetByLevel(7)!;

        Assert.Equal(5, seventh.PreviousBoots()?.Level);
        Assert.Equal(10, seventh.NextBoots()?.Level);
        Assert.Null(DRElevatorLevel.GetByLevel(1)!.PreviousBoots());
        // Row 20 has no boots, so no such milestone follows level 10.
        Assert.Null(DRElevatorLevel.GetByLevel(10)!.NextBoots());
        // The speed search looks for a changed speed, not for boots: row 10 keeps 2.5, and only
        // row 20 raises it to 3.0.
        Assert.Equal(20, DRElevatorLevel.GetByLevel(5)!.NextMoveSpeedBoots()?.Level);
        Assert.Equal(8, seventh.NextLevel(1)?.Level);

        var first = DRResturantLevel.GetByLevel(1)!;
        Assert.Equal(10, first.NextServiceNumBoots()?.Level);
        Assert.Equal(10, first.NextMoveSpeedBoots()?.Level);
        Assert.Null(DRResturantLevel.GetByLevel(10)!.NextServiceNumBoots());
    }

    [Theory]
    [InlineData(2.96, 3)]
    [InlineData(2.94, 2)]
    [InlineData(1000.0, 1000)]
    public void Decimal_cut_rounds_to_one_decimal_then_drops_it(double value, long expected)
    {
        // 2.96 first rounds to 3.0 and gives 3, while 2.94 rounds to 2.9 and is cut to 2. Cutting
        // straight away would give 2 for both.
        Assert.Equal(new BigInteger(expected), DecimalCut.Apply(value));
    }
}
