/*
 * Supplies the table rows from which the station level tests derive prices, capacities and
 * milestones; calling Install is enough, since the level lookups then find the rows without being
 * handed the result.
 */
namespace Sizzleton.Tests.Tables;

/// <summary>Burger, level, elevator and restaurant curves small enough to work out by hand.</summary>
internal static class ProductionLevelFixture
{
    /// <summary>
    /// Elevator rows exist only for levels 1, 5, 10 and 20 and restaurant rows for 1 and 10, so a
    /// level between them, such as 7, has to borrow from the row below.
    /// </summary>
    public static FixtureTables Install() =>
        new FixtureTables()
            .Add<DRBurger>(
                "Burger",
                "1\t101\t1\tBurger_101\t10\t1.15\t0\t1000\t1.2",
                "2\t102\t1\tBurger_102\t10\t1.15\t0\t1000\t1.2",
                "5\t105\t1\tBurger_105\t10\t1.15\t0\t1000\t1.2",
                "10\t110\t1\tBurger_110\t10\t1.15\t0\t1000\t1.2")
            .Add<DRBurgerPara>(
                "BurgerPara",
                "1\t1\t1\t1\t1.5\t0\t1",
                "2\t2\t1\t1\t1.5\t0\t1",
                "3\t3\t1\t2\t1.5\t1\t1",
                "4\t4\t1\t2\t2.0\t0\t1",
                "5\t21\t6\t3\t2.0\t1\t2")
            .Add<DRElevator>(
                "Elevator",
                "1\t1\t2.0\t0\t1\t1",
                "5\t5\t2.5\t1\t2\t2",
                "10\t10\t2.5\t1\t3\t3",
                "20\t20\t3.0\t0\t4\t4")
            .Add<DRResturant>(
                "Resturant",
                "1\t1\t1.0\t1\t0\t1\t1",
                "10\t10\t1.2\t2\t1\t5\t2");
}
