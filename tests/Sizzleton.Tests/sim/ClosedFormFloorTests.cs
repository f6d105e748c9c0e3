using Sizzleton.Sim;
using Sizzleton.Sim.Analytic;
using Xunit.Abstractions;

namespace Sizzleton.Tests.Sim;

/// <summary>The manned floor run in closed form against the same floor stepped frame by frame.</summary>
public sealed class ClosedFormFloorTests(ITestOutputHelper output)
{
    private const double FrameSeconds = 0.1;
    private const double ActSeconds = 0.5;

    /// <summary>Levels bought on the manned floor pick which station holds it back.</summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 40, 0)]
    [InlineData(0, 40, 40)]
    [InlineData(30, 60, 60)]
    public void A_manned_floor_run_in_closed_form_earns_within_a_percent_of_the_stepped_floor(int lineLevels, int elevatorLevels, int restaurantLevels)
    {
        const double minutes = 15;
        var raise = new[] { (LevelKind.Line, lineLevels), (LevelKind.Elevator, elevatorLevels), (LevelKind.Restaurant, restaurantLevels) };
        var stepped = EarnedAlone(minutes, raise, closedForm: false);
        var closed = EarnedAlone(minutes, raise, closedForm: true);

        output.WriteLine($"stepped {stepped:E4}, closed form {closed:E4}, ratio {closed / stepped:F4}");
        Assert.True(stepped > 0, "the stepped floor earned nothing, so it compared nothing");
        Assert.InRange(closed / stepped, 0.99, 1.01);
    }

    // The same seeded game played by the bot until every open station is manned, its skills left to run out,
    // then left alone for the minutes, stepped or in closed form.
    private double EarnedAlone(double minutes, (LevelKind Kind, int Levels)[] raise, bool closedForm)
    {
        using var game = new SimGame(FrameSeconds, seed: 1);
        var bot = new SimBot(new PanelLevelShop());
        while (!AnalyticPlay.Holds(game))
        {
            Assert.True(game.Seconds < 3600, "the bot did not man the floor within a game hour");
            bot.Act(game.Scene, game.Hud, coinsPerSecond: 0);
            game.Advance(ActSeconds);
        }

        var shop = new PanelLevelShop();
        foreach (var (kind, levels) in raise)
        {
            for (var i = 0; i < levels && shop.NextLevel(game.Scene, kind, game.Scene.WorkStations[0].BurgerType) is { } offer; i++)
            {
                GameEntry.Storage.SetCoinCount(GameEntry.Storage.GetCoinCount() + offer.Cost);
                Assert.True(shop.Buy(offer));
                game.Advance(FrameSeconds);
            }
        }

        game.Advance(150);
        var flow = FloorFlow.Read(game.Scene, game.Hud, CustomerMix.Current())!;
        output.WriteLine($"at {game.Seconds:F0} s: made {flow.Made.Sum():E3}, shipped {flow.Shipped:E3}, sold {flow.Sold:E3}, storage {flow.Storage:E3}, cabinets {flow.Stocks.Sum():E3}");
        var before = AmountMath.ToDouble(GameEntry.Storage.GetCoinCount());
        if (closedForm)
        {
            Assert.True(AnalyticFloor.Advance(game, minutes * 60));
        }
        else
        {
            for (var played = 0.0; played < minutes * 60; played += FrameSeconds)
            {
                game.Advance(FrameSeconds);
            }
        }

        return AmountMath.ToDouble(GameEntry.Storage.GetCoinCount()) - before;
    }
}
