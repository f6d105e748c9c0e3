using Sizzleton.Sim;
using Sizzleton.Sim.Analytic;
using Xunit.Abstractions;

namespace Sizzleton.Tests.Sim;

/// <summary>The manned floor run in closed form against the same floor stepped frame by frame.</summary>
public sealed class ClosedFormFloorTests(ITestOutputHelper output)
{
    private const double FrameSeconds = 0.1;
    private const double ActSeconds = 0.5;

    /// <summary>
    /// Levels bought on the manned floor pick which station holds it back. The customers' luck is drawn evenly, so the
    /// floors differ by the closed form's error alone; a restaurant far faster than its lines sells in scraps, whose
    /// sizes leave a few extra-coin customers' luck at a percent whatever the draws, so the lines hold it back here
    /// with a restaurant not far ahead of them.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 40, 0)]
    [InlineData(0, 40, 40)]
    [InlineData(30, 60, 40)]
    public void A_manned_floor_run_in_closed_form_earns_within_a_percent_of_the_stepped_floor(int lineLevels, int elevatorLevels, int restaurantLevels)
    {
        const double minutes = 15;
        var raise = Raise(lineLevels, elevatorLevels, restaurantLevels);
        var stepped = EarnedAlone(minutes, raise, closedForm: false);
        var closed = EarnedAlone(minutes, raise, closedForm: true);

        output.WriteLine($"stepped {stepped:E4}, closed form {closed:E4}, ratio {closed / stepped:F4}");
        Assert.True(stepped > 0, "the stepped floor earned nothing, so it compared nothing");
        Assert.InRange(closed / stepped, 0.99, 1.01);
    }

    /// <summary>
    /// Every manager's skill started together on a floor its first line holds back, played from one of the bot's
    /// decisions to the next: the runs end, and the line slows, as they do stepped.
    /// </summary>
    [Fact]
    public void Skills_started_on_the_manned_floor_end_in_closed_form_when_they_end_stepped()
    {
        const double minutes = 4;
        var stepped = EarnedWithSkills(minutes, closedForm: false);
        var closed = EarnedWithSkills(minutes, closedForm: true);

        output.WriteLine($"stepped {stepped:E4}, closed form {closed:E4}, ratio {closed / stepped:F4}");
        Assert.InRange(closed / stepped, 0.99, 1.01);
    }

    private static (LevelKind Kind, int Levels)[] Raise(int lineLevels, int elevatorLevels, int restaurantLevels) =>
        [(LevelKind.Line, lineLevels), (LevelKind.Elevator, elevatorLevels), (LevelKind.Restaurant, restaurantLevels)];

    // The same seeded game played by the bot until every open station is manned, then its first line, the elevator
    // and the restaurant raised by the levels.
    private static SimGame RaisedGame((LevelKind Kind, int Levels)[] raise, out SimBot bot)
    {
        var game = new SimGame(FrameSeconds, seed: 1);
        bot = new SimBot(new PanelLevelShop());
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

        return game;
    }

    // The raised game with its skills left to run out, then left alone for the minutes with even draws, stepped or in closed form.
    private double EarnedAlone(double minutes, (LevelKind Kind, int Levels)[] raise, bool closedForm)
    {
        using var game = RaisedGame(raise, out _);
        game.Advance(150);
        GameEntry.Services.Random = new EvenRandomSource();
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

    // The raised game left alone until every skill is ready again, then every skill started and the minutes played
    // with even draws, stepped or by the closed form's decisions.
    private double EarnedWithSkills(double minutes, bool closedForm)
    {
        using var game = RaisedGame(Raise(30, 60, 40), out var bot);
        while (ManagerRoster.Stations().Any(station => ManagerRoster.At(station) is { } manager && ManagerRoster.ReadSkill(manager).State != SkillState.Ready))
        {
            Assert.True(game.Seconds < 7200, "the skills were not ready again within two game hours");
            game.Advance(ActSeconds);
        }

        GameEntry.Services.Random = new EvenRandomSource();
        Assert.NotEmpty(ManagerRoster.StartAllReady());
        var before = AmountMath.ToDouble(GameEntry.Storage.GetCoinCount());
        var play = closedForm ? new AnalyticPlay(FrameSeconds, ActSeconds) : null;
        var end = game.Seconds + (minutes * 60);
        while (game.Seconds < end - 1e-9)
        {
            if (play?.TryPlay(game, bot, end - game.Seconds) != true)
            {
                game.Advance(Math.Min(FrameSeconds, end - game.Seconds));
            }
        }

        Assert.True(play is null || play.Seconds > minutes * 30, "the floor ran in closed form for less than half the time");
        return AmountMath.ToDouble(GameEntry.Storage.GetCoinCount()) - before;
    }
}
