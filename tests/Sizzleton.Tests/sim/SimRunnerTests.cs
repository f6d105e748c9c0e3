using Sizzleton.Sim;

namespace Sizzleton.Tests.Sim;

/// <summary>A few game minutes of the real game played by the simulator's bot.</summary>
public sealed class SimRunnerTests
{
    [Fact]
    public void A_few_minutes_of_play_earn_coins_and_raise_a_line()
    {
        var result = SimRunner.Run(new SimOptions(Hours: 4.0 / 60, SampleSeconds: 30));

        Assert.Equal(4 * 60, result.GameSeconds, precision: 6);
        var first = result.Samples[0];
        var last = result.Samples[^1];
        Assert.Equal(0, first.LineLevels);
        Assert.True(last.LinesOpen >= 1, "the bot never opened a line");
        Assert.True(last.LineLevels > last.LinesOpen, $"no line rose above level 1 (levels {last.LineLevels} over {last.LinesOpen} lines)");
        Assert.True(last.CoinsPerMinute > 0, "the last minutes earned nothing");
        Assert.Contains(result.Milestones, m => m.What.StartsWith("First level-up", StringComparison.Ordinal));
    }

    [Fact]
    public void A_level_bought_shows_on_the_floor_and_costs_what_was_offered()
    {
        using var game = new SimGame(frameSeconds: 0.1, seed: 1);
        var line = game.Scene.WorkStations[0];
        line.GetCoinButton()!.Click();
        game.Advance(1);
        var shop = new SaveLevelShop();
        var offer = shop.NextLevel(game.Scene, LevelKind.Line, line.BurgerType)!;
        GameEntry.Storage.SetCoinCount(offer.Cost + new BigInteger(7));

        Assert.True(shop.Buy(offer));
        game.Advance(0.5);

        Assert.Equal(new BigInteger(7), GameEntry.Storage.GetCoinCount());
        Assert.Equal(offer.Level, line.CurrentBurgerLevel!.Level);
        Assert.Equal(offer.Level, GameEntry.Storage.GetBurgerLevel(line.BurgerType));
        Assert.False(shop.Buy(shop.NextLevel(game.Scene, LevelKind.Line, line.BurgerType)!), "a level the coins cannot pay for was sold");
    }

    [Theory]
    [InlineData(0, 0.1, 0.25, 30)]
    [InlineData(1, 0, 0.25, 30)]
    [InlineData(1, 0.5, 0.25, 30)]
    [InlineData(1, 0.1, 0.25, double.NaN)]
    [InlineData(1, 0.1, 0.25, 30, -1)]
    public void Options_that_cannot_run_are_refused_by_name(double hours, double frame, double act, double sample, double saveFor = 0)
    {
        var error = Assert.ThrowsAny<ArgumentException>(() => new SimOptions(hours, frame, act, sample, SaveForUnlockSeconds: saveFor).Validate());
        Assert.False(string.IsNullOrEmpty(error.ParamName));
    }
}
