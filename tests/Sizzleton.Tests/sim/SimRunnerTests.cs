/*
 * Plays short seeded games with the simulator's bot and checks what they earn, and that different
 * ways of running or buying lead to the same economy. Whole runs go through SimRunner.Run and are
 * compared by their samples and milestones, while the shop tests drive a SimGame by hand.
 * RecordingShop and SplittingShop wrap the real shop to watch or change the bot's purchases
 * without altering the offers it sees. Several tests also assert that enough happened, since two
 * idle runs would match as well.
 */
using Sizzleton.Sim;

namespace Sizzleton.Tests.Sim;

/// <summary>A few game minutes of the real game played by the simulator's bot.</summary>
public sealed class SimRunnerTests
{
    [Fact]
    public void A_few_minutes_of_play_earn_coins_raise_a_line_and_hire_its_first_manager()
    {
        // 4.0 / 60 hours is 240 game seconds, sampled every 30.
        var result = SimRunner.Run(new SimOptions(Hours: 4.0 / 60, SampleSeconds: 30, MannedMinutes: 0));

        Assert.Equal(4 * 60, result.GameSeconds, precision: 6);
        var first = result.Samples[0];
        var last = result.Samples[^1];
        Assert.Equal(0, first.LineLevels);
        Assert.True(last.LinesOpen >= 1, "the bot never opened a line");
        // LineLevels adds up the levels of the lines, so with every open line still at level 1 it
        // would equal LinesOpen; only a greater sum proves a level-up.
        Assert.True(last.LineLevels > last.LinesOpen, $"no line rose above level 1 (levels {last.LineLevels} over {last.LinesOpen} lines)");
        Assert.True(last.CoinsPerMinute > 0, "the last minutes earned nothing");
        Assert.Contains(result.Milestones, m => m.What.StartsWith("First level-up", StringComparison.Ordinal));
        Assert.Contains(result.Milestones, m => m.What.StartsWith("First manager", StringComparison.Ordinal));
        // The two checks below would pass on an empty list, so it is ruled out first.
        Assert.NotEmpty(result.LevelIncomes);
        // Incomes must start at player level 2 and skip or repeat none: three entries have to be
        // 2, 3 and 4.
        Assert.Equal(Enumerable.Range(2, result.LevelIncomes.Count), result.LevelIncomes.Select(level => level.PlayerLevel));
        Assert.All(result.LevelIncomes, level => Assert.True(level.Stage == 1 && level.CoinsPerMinute > 0, $"player level {level.PlayerLevel} reached with {level.CoinsPerMinute} coins a minute in stage {level.Stage}"));
    }

    [Fact]
    public void The_economy_comes_out_the_same_to_the_coin_without_the_presentational_components()
    {
        // Long enough for customers, waiters, the elevator, the first manager and its skill's clock.
        var options = new SimOptions(Hours: 5.0 / 60, SampleSeconds: 10, MannedMinutes: 0);
        var shown = SimRunner.Run(options with { Presentation = true });
        var unseen = SimRunner.Run(options);

        Assert.Equal(shown.Samples, unseen.Samples);
        Assert.Equal(shown.Milestones, unseen.Milestones);
        Assert.True(unseen.Samples[^1].Coins > 0, "the stretch earned nothing, so it compared nothing");
    }

    [Theory]
    [InlineData(LevelKind.Line)]
    [InlineData(LevelKind.Elevator)]
    [InlineData(LevelKind.Restaurant)]
    public void The_shop_buys_what_the_panels_up_button_buys_up_to_a_milestone(LevelKind kind)
    {
        // Both runs reach the last level before the milestone in the same way, so any difference
        // in the outcomes comes from this final purchase.
        var byShop = BuyToMilestone(kind, (game, shop, offer) => Assert.True(shop.Buy(offer)));
        var byPanel = BuyToMilestone(kind, (game, shop, offer) =>
        {
            UIFormId.BurgerForm.Open(offer.Current.Row);
            // The panel needs game time to open before GetOpen can find it.
            game.Advance(0.5);
            var panel = UIFormId.BurgerForm.GetOpen<LevelUpBase>() ?? throw new InvalidOperationException("the level-up panel did not open");
            panel.UpButton.Click();
        });

        Assert.Equal(byPanel, byShop);
        // The outcomes are already equal, so checking the shop's save against its floor covers the
        // panel's too.
        Assert.Equal(byShop.SavedLevel, byShop.FloorLevel);
        Assert.True(byShop.Diamonds > 0, "the milestone paid no diamonds");
    }

    [Fact]
    public void The_bot_never_pays_twice_for_one_level_before_the_floor_hears_of_it()
    {
        var shop = new RecordingShop(new PanelLevelShop());
        SimRunner.Run(new SimOptions(Hours: 6.0 / 60, MannedMinutes: 0), shop);

        Assert.True(shop.Bought.Count > 20, $"only {shop.Bought.Count} levels were bought, too few to tell");
        // Levels are grouped by kind, burger type and level, so a group of two means one level was
        // paid for twice.
        Assert.Empty(shop.Bought.GroupBy(level => level).Where(group => group.Count() > 1).Select(group => group.Key));
    }

    [Fact]
    public void Levels_bought_together_leave_the_economy_as_buying_them_one_by_one_does()
    {
        var options = new SimOptions(Hours: 6.0 / 60, SampleSeconds: 10, MannedMinutes: 0);
        var splitting = new SplittingShop(new PanelLevelShop());
        var together = SimRunner.Run(options);
        var oneByOne = SimRunner.Run(options, splitting);

        // Without a purchase of several levels both runs would buy identically and the comparison
        // would prove nothing.
        Assert.True(splitting.SplitPurchases > 0, "the bot never bought several levels at once, so nothing was compared");
        Assert.Equal(oneByOne.Samples, together.Samples);
        Assert.Equal(oneByOne.Milestones, together.Milestones);
    }

    [Fact]
    public void A_level_the_coins_cannot_pay_for_is_not_sold()
    {
        using var game = new SimGame(frameSeconds: 0.1, seed: 1);
        var shop = new PanelLevelShop();
        var offer = shop.NextLevel(game.Scene, LevelKind.Elevator)!;
        // One coin short is the closest refusal; the coins and the saved level must then stay as
        // they were.
        GameEntry.Storage.SetCoinCount(offer.Cost - BigInteger.One);

        Assert.False(shop.Buy(offer));
        Assert.Equal(offer.Cost - BigInteger.One, GameEntry.Storage.GetCoinCount());
        Assert.Equal(1, GameEntry.Storage.GetElevetorLevel(offer.Current.Row is DRElevatorLevel lift ? lift.SceneId : 0));
    }

    /// <summary>
    /// Each case spoils one option: no hours, a zero frame, a frame of 0.5 s longer than the 0.25 s
    /// between acts, a sample interval that is not a number, and a negative saving time.
    /// </summary>
    [Theory]
    [InlineData(0, 0.1, 0.25, 30)]
    [InlineData(1, 0, 0.25, 30)]
    [InlineData(1, 0.5, 0.25, 30)]
    [InlineData(1, 0.1, 0.25, double.NaN)]
    [InlineData(1, 0.1, 0.25, 30, -1)]
    public void Options_that_cannot_run_are_refused_by_name(double hours, double frame, double act, double sample, double saveFor = 0)
    {
        // ThrowsAny also accepts classes derived from ArgumentException, so the test fixes the
        // named parameter and not the exact exception.
        var error = Assert.ThrowsAny<ArgumentException>(() => new SimOptions(hours, frame, act, sample, SaveForUnlockSeconds: saveFor).Validate());
        Assert.False(string.IsNullOrEmpty(error.ParamName));
    }

    /// <summary>A shop that notes every level it sells, each level of a purchase of several.</summary>
    private sealed class RecordingShop(ILevelShop shop) : ILevelShop
    {
        public List<(LevelKind Kind, int BurgerType, int Level)> Bought { get; } = [];

        public LevelOffer? NextLevel(GameScene scene, LevelKind kind, int burgerType = 0) => shop.NextLevel(scene, kind, burgerType);

        public LevelOffer? NextAfter(LevelOffer offer) => shop.NextAfter(offer);

        public bool Buy(LevelOffer offer)
        {
            var sold = shop.Buy(offer);
            // An offer covers the levels after the current one up to its own: from 3 to 6 it notes
            // 4, 5 and 6. A refused purchase notes nothing.
            for (var level = offer.Current.Level + 1; sold && level <= offer.Level; level++)
            {
                Bought.Add((offer.Kind, offer.BurgerType, level));
            }

            return sold;
        }
    }

    /// <summary>A shop that buys a purchase of several levels as the single levels it offered, one after another.</summary>
    private sealed class SplittingShop(ILevelShop shop) : ILevelShop
    {
        /// <summary>
        /// Holds the latest offer seen for each level, so that a purchase of several can be
        /// replayed from it. Buy relies on every level in between having been offered through
        /// NextLevel or NextAfter; a missing one throws.
        /// </summary>
        private readonly Dictionary<(LevelKind Kind, int BurgerType, int Level), LevelOffer> offered = [];

        public int SplitPurchases { get; private set; }

        public LevelOffer? NextLevel(GameScene scene, LevelKind kind, int burgerType = 0) => Remember(shop.NextLevel(scene, kind, burgerType));

        public LevelOffer? NextAfter(LevelOffer offer) => Remember(shop.NextAfter(offer));

        public bool Buy(LevelOffer offer)
        {
            // A single level goes straight through and is not counted as split.
            if (offer.Count == 1)
            {
                return shop.Buy(offer);
            }

            SplitPurchases++;
            for (var level = offer.Current.Level + 1; level <= offer.Level; level++)
            {
                // The single offers are bought in rising order with no game time between them, so
                // the whole purchase still falls within one act of the bot.
                Assert.True(shop.Buy(offered[(offer.Kind, offer.BurgerType, level)]), $"level {level} of a purchase of {offer.Count} was refused");
            }

            return true;
        }

        /// <summary>
        /// Passes the offer on unchanged, null included, and replaces an older offer for the same
        /// level.
        /// </summary>
        private LevelOffer? Remember(LevelOffer? offer)
        {
            if (offer is not null)
            {
                offered[(offer.Kind, offer.BurgerType, offer.Level)] = offer;
            }

            return offer;
        }
    }

    /// <summary>What a purchase leaves in the save and on the floor.</summary>
    private sealed record Outcome(string Coins, int SavedLevel, int FloorLevel, int Points, int Diamonds);

    /// <summary>Buys levels by the shop up to one short of the first milestone, then the last one by <paramref name="buyLast"/>.</summary>
    private static Outcome BuyToMilestone(LevelKind kind, Action<SimGame, PanelLevelShop, LevelOffer> buyLast)
    {
        using var game = new SimGame(frameSeconds: 0.1, seed: 1);
        var line = game.Scene.WorkStations[0];
        // The line's coin button is clicked for all three kinds, so each starts from the same
        // floor.
        line.GetCoinButton()!.Click();
        game.Advance(1);
        var shop = new PanelLevelShop();
        var burgerType = kind == LevelKind.Line ? line.BurgerType : 0;
        // Set after the click, so both ways of buying start from the same coins, with plenty for
        // the levels to come.
        GameEntry.Storage.SetCoinCount(new BigInteger(1_000_000_000_000L));
        var offer = shop.NextLevel(game.Scene, kind, burgerType)!;
        var milestone = offer.Current.NextBootsLevel!.Value;
        // Stops with the milestone's offer still unbought: for a milestone at 10, levels up to 9
        // are bought here and 10 is left to buyLast.
        while (offer.Level < milestone)
        {
            Assert.True(shop.Buy(offer));
            // The next offer is read from the scene, so the floor gets time to take up the level
            // just bought.
            game.Advance(0.2);
            offer = shop.NextLevel(game.Scene, kind, burgerType)!;
        }

        buyLast(game, shop, offer);
        game.Advance(0.5);
        var storage = GameEntry.Storage;
        // The floor's level is read from the scene and the saved one from storage, separately, so
        // a purchase reaching only one of them shows.
        var floorLevel = kind switch
        {
            LevelKind.Line => line.CurrentBurgerLevel!.Level,
            LevelKind.Elevator => game.Scene.Elevator!.ElevatorInfo!.Level,
            _ => game.Scene.Store!.Level!.Level,
        };
        var savedLevel = kind switch
        {
            LevelKind.Line => storage.GetBurgerLevel(burgerType),
            LevelKind.Elevator => storage.GetElevetorLevel(game.Scene.Elevator!.ElevatorInfo!.SceneId),
            _ => storage.GetResturantLevel(0),
        };
        return new Outcome(storage.GetCoinCount().ToString(), savedLevel, floorLevel, storage.GetBurgerPoint(), storage.GetDiamondCount());
    }
}
