/*
 * Checks the shipped burger, elevator, restaurant, rebuild, player and factory tables for complete
 * ids, unbroken order and growth from one level to the next. The tests share one set of tables,
 * loaded once per run by ShippedTables, and read it either as rows through Rows or through static
 * lookups such as DRBurgerLevel.GetByLevel. Those lookups go through the current game services, so
 * the data field has to be set up before a test body calls one. Many checks pair a row with its
 * predecessor and therefore depend on the rows coming back in ascending order.
 */
using Microsoft.Extensions.Logging.Abstractions;
using Sizzleton.Host.Tables;

namespace Sizzleton.Tests;

public class ProductionContentTests
{
    private const int SceneId = 1;

    /// <summary>
    /// xUnit builds a new instance for each test case, so each one gets its own game services with
    /// the shared tables behind them. If one table fails to parse, the shared load throws and Lazy
    /// keeps that exception, so every test here fails and not just the case for that table.
    /// </summary>
    private readonly ShippedTables data = ShippedTables.Installed();

    /// <summary>
    /// Filters afresh at each use and keeps the table's order, which the neighbour comparisons
    /// below rely on.
    /// </summary>
    private DRBurger[] SceneLines => data.Rows<DRBurger>().Where(row => row.SceneId == SceneId).ToArray();

    /// <summary>
    /// A new manager per case keeps this load apart from the shared set. Load returns the row
    /// count, so a table without rows fails here even if it parses.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShippedTables.TableNames), MemberType = typeof(ShippedTables))]
    public void Every_table_file_loads_through_its_row_class_with_rows(string name) =>
        Assert.True(ShippedTables.Load(new DataTableManager(NullLogger.Instance), name) > 0, $"Table '{name}' has no rows.");

    [Fact]
    public void The_first_scene_has_its_lines_from_type_101_with_one_unlock_row_each()
    {
        var types = SceneLines.Select(line => line.BurgerType).ToArray();
        Assert.InRange(types.Length, 24, 30);
        // Order and gaps both count: with 24 lines the types must read 101 to 124 in that
        // sequence.
        Assert.Equal(Enumerable.Range(101, types.Length), types);
        // Assert.Subset takes the superset first, so this demands that the five listed types exist
        // among the lines, not that the lines stay within the five.
        Assert.Subset(types.ToHashSet(), new HashSet<int> { 103, 108, 113, 118, 124 });
        foreach (var type in types)
        {
            // The counts run over the whole tables, so a second row with the same type in another
            // scene fails too.
            var (lines, unlocks) = (data.Rows<DRBurger>().Count(row => row.BurgerType == type), data.Rows<DRBurgerUnlock>().Count(row => row.BurgerTypeId == type));
            Assert.True(lines == 1 && unlocks == 1, $"Burger type {type} has {lines} line rows and {unlocks} unlock rows.");
        }
    }

    [Fact]
    public void Every_line_has_six_looks_of_at_least_three_layers()
    {
        var looks = data.Tables.GetRequiredDataTable<DRBurgerMats>();
        foreach (var line in SceneLines)
        {
            foreach (var flag in Enumerable.Range(1, 6))
            {
                // Look ids come in blocks of six per type: type 101 with flag 1 gives 1 * 6 + 1 -
                // 6 = 1, flag 6 gives 6, and type 102 starts at 7.
                var look = looks.GetDataRow(((line.BurgerType % 100) * 6) + flag - 6);
                Assert.True(look is not null, $"Burger type {line.BurgerType} has no look {flag}.");
                Assert.True(look.MaterailNames.Length >= 3 && look.MaterailNames.All(name => name.Length > 0), $"Look {look.Id} needs a bottom, a filling and a top.");
                Assert.NotEmpty(look.Icon);
            }
        }
    }

    [Fact]
    public void Line_levels_run_from_one_to_800_with_growing_workers_speeds_and_multipliers()
    {
        var levels = data.Rows<DRBurgerPara>();
        // Levels must be unbroken from 1 in table order, so index i holds level i + 1. The checks
        // below take the first and last index as the lowest and highest level on that ground.
        Assert.Equal(Enumerable.Range(1, levels.Length), levels.Select(row => row.Level));
        Assert.True(levels.Length >= 800);
        Assert.Equal(levels[^1], data.Tables.GetRequiredDataTable<DRBurgerPara>().MaxIdDataRow);
        Assert.Equal(1, levels[0].ConcurrentCount);
        Assert.Equal(6, levels[^1].ConcurrentCount);
        Assert.True(levels[^1].TransSpeed > levels[0].TransSpeed);
        Assert.Contains(levels, row => row.Boost == 1);
        // Neighbouring levels may be equal in each measure, but none may drop.
        for (var i = 1; i < levels.Length; i++)
        {
            var (before, row) = (levels[i - 1], levels[i]);
            Assert.True(row.ConcurrentCount >= before.ConcurrentCount && row.ConcurrentCount <= 6, $"Workers at level {row.Level}.");
            Assert.True(row.TransSpeed >= before.TransSpeed && row.Param >= before.Param && row.MatFlag >= before.MatFlag, $"Level {row.Level} is worse than the one before.");
            // Keeps the flag within the six looks that each burger type has.
            Assert.InRange(row.MatFlag, 1, 6);
        }
    }

    [Fact]
    public void Every_level_of_every_line_sells_and_costs_more_than_the_one_below()
    {
        var maxLevel = data.Rows<DRBurgerPara>().Max(row => row.Level);
        foreach (var line in SceneLines)
        {
            // GetByLevel takes the level first while GetUpgradeCost takes the type first; both are
            // integers, so swapped arguments would still compile.
            var previous = DRBurgerLevel.GetByLevel(1, line.BurgerType)!;
            Assert.True(previous.Price > 0 && previous.MakingSpeed > 0, $"Type {line.BurgerType} sells for nothing.");
            for (var level = 2; level <= maxLevel; level++)
            {
                var record = DRBurgerLevel.GetByLevel(level, line.BurgerType)!;
                // The price may stand still between levels, while the upgrade cost has to rise at
                // each step.
                Assert.True(record.Price >= previous.Price, $"Type {line.BurgerType} sells for less at level {level}.");
                Assert.True(DRBurgerLevel.GetUpgradeCost(line.BurgerType, level) > DRBurgerLevel.GetUpgradeCost(line.BurgerType, level - 1), $"Type {line.BurgerType} level {level} costs no more than the one before.");
                previous = record;
            }

            // After the loop, previous is the top level's record. Prices never fall on the way up,
            // so its length bounds that of the lower levels.
            Assert.True(previous.Price.ToString().Length <= 60, $"Type {line.BurgerType} outgrows the amount display.");
        }
    }

    [Fact]
    public void Each_new_line_sells_for_more_and_costs_more_to_open()
    {
        var lines = SceneLines;
        var unlocks = data.Tables.GetRequiredDataTable<DRBurgerUnlock>();
        for (var i = 1; i < lines.Length; i++)
        {
            var (lower, upper) = (lines[i - 1].BurgerType, lines[i].BurgerType);
            Assert.True(DRBurgerLevel.GetByLevel(1, upper)!.Price > DRBurgerLevel.GetByLevel(1, lower)!.Price, $"Type {upper} is not worth more than {lower}.");
            // Each type must have its unlock row, which the first scene test checks; without one,
            // the next line would end in a null reference.
            var (below, above) = (unlocks.GetDataRow(row => row.BurgerTypeId == lower)!, unlocks.GetDataRow(row => row.BurgerTypeId == upper)!);
            // Coins must rise strictly, the required level may repeat, and the diamond price only
            // has to be above zero.
            Assert.True(above.UnlockCost > below.UnlockCost && above.UnlockLevel >= below.UnlockLevel && above.DiamondCost > 0, $"Type {upper} opens on easier terms than {lower}.");
        }
    }

    [Fact]
    public void Above_the_tutorial_line_each_line_earns_more_per_coin_of_its_first_upgrade()
    {
        // With the first line left out, the comparison starts at the second and third.
        var types = SceneLines.Skip(1).Select(line => line.BurgerType).ToArray();
        foreach (var (lower, upper) in types.Zip(types.Skip(1)))
        {
            var (lowerPrice, upperPrice) = (DRBurgerLevel.GetByLevel(1, lower)!.Price, DRBurgerLevel.GetByLevel(1, upper)!.Price);
            var (lowerCost, upperCost) = (DRBurgerLevel.GetUpgradeCost(lower, 2), DRBurgerLevel.GetUpgradeCost(upper, 2));
            // Compares price per cost by cross-multiplying, which avoids the rounding of
            // whole-number division. Price 3 at cost 10 against price 8 at cost 20 gives 8 * 10 =
            // 80 over 3 * 20 = 60, while dividing would give 0 for both.
            Assert.True(upperPrice * lowerCost > lowerPrice * upperCost, $"Type {upper} earns less per coin than type {lower}.");
        }
    }

    [Fact]
    public void The_starting_coins_open_the_first_line_and_one_sale_affords_its_second_level()
    {
        var first = SceneLines[0].BurgerType;
        var startingCoins = new BigInteger(DRParam.GetIntList("Defalut_Resource")[0]);
        var left = startingCoins - data.Tables.GetRequiredDataTable<DRBurgerUnlock>().GetDataRow(row => row.BurgerTypeId == first)!.UnlockCost;
        Assert.True(left >= 0);
        // Together with the next check this brackets the cost: with 5 coins left and a cost of 12,
        // the first sale must bring at least 7.
        Assert.True(left < DRBurgerLevel.GetUpgradeCost(first, 2), "The second level should wait for the first sale.");
        Assert.True(left + DRBurgerLevel.GetByLevel(1, first)!.Price >= DRBurgerLevel.GetUpgradeCost(first, 2));
    }

    [Fact]
    public void Elevator_and_restaurant_curves_reach_level_800_and_never_shrink()
    {
        // The two row classes are projected to one tuple shape so that the same helper can check
        // both.
        AssertMilestoneRows(data.Rows<DRElevator>().Select(row => (row.Id, row.Level, row.Boots, row.Multiple)));
        AssertMilestoneRows(data.Rows<DRResturant>().Select(row => (row.Id, row.Level, row.Boots, row.Multiple)));
        var elevator = DRElevatorLevel.GetByLevel(1)!;
        var restaurant = DRResturantLevel.GetByLevel(1)!;
        for (var level = 2; level <= 800; level++)
        {
            var (nextElevator, nextRestaurant) = (DRElevatorLevel.GetByLevel(level)!, DRResturantLevel.GetByLevel(level)!);
            Assert.True(nextElevator.Storage > elevator.Storage && nextElevator.MoveSpeed >= elevator.MoveSpeed, $"Elevator level {level}.");
            Assert.True(nextRestaurant.LoadCapacity > restaurant.LoadCapacity && nextRestaurant.ServiceNum >= restaurant.ServiceNum, $"Restaurant level {level}.");
            (elevator, restaurant) = (nextElevator, nextRestaurant);
        }

        // The loop has left both variables at level 800, and MaxLevel must name that level as the
        // cap, even though the milestone check accepts rows beyond it.
        Assert.Equal(800, elevator.MaxLevel()!.Level);
        Assert.Equal(800, restaurant.MaxLevel()!.Level);
    }

    private static void AssertMilestoneRows(IEnumerable<(int Id, int Level, int Boots, int Multiple)> rows)
    {
        // Copied to a list because the lazy query would otherwise run again for each check.
        var list = rows.ToList();
        Assert.Equal(1, list[0].Level);
        Assert.All(list, row => Assert.Equal(row.Id, row.Level));
        // Levels only have to rise, so rows may skip some; the multiplier may repeat.
        Assert.True(list.Zip(list.Skip(1)).All(pair => pair.Second.Level > pair.First.Level && pair.Second.Multiple >= pair.First.Multiple));
        Assert.True(list.Max(row => row.Level) >= 800);
        Assert.Contains(list, row => row.Boots == 1);
    }

    [Fact]
    public void Rebuild_stages_raise_every_measure_and_end_with_every_line()
    {
        var stages = data.Rows<DRRebuild>();
        Assert.True(stages.Length >= 6);
        Assert.Equal(Enumerable.Range(1, stages.Length), stages.Select(stage => stage.Id));
        foreach (var (before, stage) in stages.Zip(stages.Skip(1)))
        {
            Assert.True(stage.Level > before.Level && stage.Multiple > before.Multiple && stage.WorkStation > before.WorkStation && stage.MaxCustomer > before.MaxCustomer,
                $"Rebuild stage {stage.Id} is not a step up.");
        }

        // The number of work stations rises strictly by stage, so only the last one reaches the
        // full count of lines.
        Assert.Equal(SceneLines.Length, stages[^1].WorkStation);
    }

    [Fact]
    public void Player_levels_up_to_150_have_rising_targets_rewards_and_a_coin_pack()
    {
        var levels = data.Rows<DRPlayerLevel>();
        var coins = data.Tables.GetRequiredDataTable<DRCoin>();
        // Fixes the table at exactly 150 rows, so adding a player level means changing this number
        // and adding a coin row.
        Assert.Equal(Enumerable.Range(1, 150), levels.Select(row => row.Id));
        foreach (var (before, level) in levels.Zip(levels.Skip(1)))
        {
            // The offline base follows the measured income, which holds still between a stage's levels and past the day's last.
            Assert.True(level.Target > before.Target && level.Reward > 0 && level.OfflineReward >= before.OfflineReward && level.Bonus > before.Bonus, $"Player level {level.Id}.");
        }

        Assert.All(levels, level =>
        {
            // Coin rows are found by the player level's own id.
            var pack = coins.GetDataRow(level.Id);
            Assert.True(pack is not null && pack.Lower > 0 && pack.Middle > pack.Lower && pack.Higher > pack.Middle, $"Coin packs of player level {level.Id}.");
        });
    }

    [Fact]
    public void Every_factory_upgrade_starts_free_at_level_one_and_carries_a_look_of_its_kind()
    {
        foreach (var type in Enum.GetValues<DROperation.OperationType>())
        {
            // Sorted here because nothing asserts the table's own order for this type, and the
            // checks below need the lowest level first.
            var rows = data.Rows<DROperation>().Where(row => row.Type == type).OrderBy(row => row.Level).ToArray();
            Assert.True(rows.Length >= 2 && rows[0].Level == 1 && rows[0].Price == 0, $"Factory upgrade {type} has no free first level.");
            Assert.True(rows.Zip(rows.Skip(1)).All(pair => pair.Second.Price > pair.First.Price), $"Factory upgrade {type} gets cheaper.");
            // Skin is a comma-separated list whose length depends on the upgrade type: "a,b" has
            // two parts and fits only the elevator.
            var skinParts = type switch
            {
                DROperation.OperationType.Worker or DROperation.OperationType.Waiter => 3,
                DROperation.OperationType.Elevator => 2,
                _ => 1,
            };
            Assert.All(rows, row => Assert.Equal(skinParts, row.Skin.Split(',').Length));
            // The publicity effect is the call progress one customer needs, so it must stay above zero.
            Assert.All(rows, row => Assert.True(type != DROperation.OperationType.Publicity || row.Effect > 0));
        }
    }
}
