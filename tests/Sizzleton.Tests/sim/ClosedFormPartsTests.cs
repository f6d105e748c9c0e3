using Sizzleton.Sim.Analytic;

namespace Sizzleton.Tests.Sim;

/// <summary>The closed form's pieces that need no floor: the elevator's share of each line, the sales' lag and the customers' rewards.</summary>
public sealed class ClosedFormPartsTests
{
    // Capacity 100, loading 50 a second, 1 unit a second, lines 1 and 2 units up: a trip full at the first line
    // lasts 2 + 4 = 6 s, full at the second 4 + 4 = 8 s.
    private static readonly ElevatorTrip Trip = new(Capacity: 100, LoadSpeed: 50, MoveSpeed: 1, Climbs: [1, 2]);

    public static TheoryData<double[], bool[], double[]> Takes => new()
    {
        // 1 + 1 a second fill neither 6 nor 8 s of trip: everything made goes down.
        { [1, 1], [false, false], [1, 1] },
        // 10 a second make 60 in a trip to the first line; with the second's 10, 160 in 8 s: it fills there, 100 / 8 = 12.5 a second.
        { [10, 10], [false, false], [10, 2.5] },
        // 30 a second fill it at the first line: 100 every 6 s, the second line never reached.
        { [30, 10], [false, false], [100.0 / 6, 0] },
        // A stock at the second line fills every trip there, whatever the lines make.
        { [1, 1], [false, true], [1, 11.5] },
        // A stock at the first fills it there.
        { [1, 1], [true, false], [100.0 / 6, 0] },
    };

    [Theory]
    [MemberData(nameof(Takes))]
    public void The_elevator_empties_the_lines_below_where_it_fills_up_and_reaches_none_above(double[] made, bool[] stocked, double[] expected)
    {
        var takes = Trip.Takes(made, stocked);

        Assert.Equal(expected.Length, takes.Length);
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i], takes[i], precision: 9);
        }
    }

    [Fact]
    public void A_change_of_the_sales_is_paid_from_its_lag_on_and_a_quicker_later_one_overtakes_it_and_a_fall_keeps_the_pace_it_ends()
    {
        var lag = new SalesLag();
        lag.Note(0, sold: 10, lag: 5);
        lag.Note(1, sold: 20, lag: 5);

        Assert.Equal((10, 10, 20), (lag.SoldAt(0), lag.SoldAt(5.9), lag.SoldAt(6)));
        Assert.Equal(double.PositiveInfinity, lag.UntilNextChange(6));

        lag.Note(7, sold: 30, lag: 5);
        lag.Note(8, sold: 40, lag: 1);

        Assert.Equal((20, 40), (lag.SoldAt(8.5), lag.SoldAt(9)));
        Assert.Equal(double.PositiveInfinity, lag.UntilNextChange(9));

        // A fall comes down at the pace of the floor it ends: the lag noted before it (1 s), not its own (3 s).
        lag.Note(10, sold: 15, lag: 3);

        Assert.Equal((40, 15), (lag.SoldAt(10.9), lag.SoldAt(11)));
    }

    [Fact]
    public void The_customers_rewards_carry_their_fractions_across_spans_and_grant_whole_ones()
    {
        using var services = new TestServices();
        services.Services.DataTable = ShippedTables.Loaded;
        var rewards = new CustomerRewards();
        var mix = new CustomerMix(Purchases: 1, ExtraCoinShare: 0, MedalsPerPurchase: 0.3, DiamondsPerPurchase: 0.5, ContractsPerPurchase: 2);

        var storage = GameEntry.Storage;
        var start = (storage.GetMedalCount(), storage.GetDiamondCount(), storage.GetContractCount());
        (int, int, int) Gained() => (storage.GetMedalCount() - start.Item1, storage.GetDiamondCount() - start.Item2, storage.GetContractCount() - start.Item3);

        // 0.9 medals, 1.5 diamonds and 6 contracts, then 0.6 more purchases: 1.08 medals, 1.8 diamonds, 7.2 contracts.
        rewards.Grant(3, mix);
        Assert.Equal((0, 1, 6), Gained());

        rewards.Grant(0.6, mix);
        Assert.Equal((1, 1, 7), Gained());
    }
}
