/*
 * Checks the bonus that flies over the HUD, from its random draws to its payment. The first tests
 * call BonusDraw directly with scripted numbers and compare the ranges it asked for. The rest run
 * a game: one opens the form, takes the bonus with or without a video and compares all four
 * currencies, and the others move the clock to see when the bonus appears, leaves and waits again.
 */
using Sizzleton.Host.Runtime;
using Sizzleton.Tests.Tables;
using Sizzleton.Tests.Ui;

namespace Sizzleton.Tests.Services;

public sealed class BonusTests
{
    /// <summary>
    /// The result is how many thresholds the level has reached: 15 passes 1 and 10 but not 20,
    /// giving 2. Level 0 unlocks nothing, and levels past 30 stay at 4.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(9, 1)]
    [InlineData(15, 2)]
    [InlineData(30, 4)]
    [InlineData(200, 4)]
    public void The_player_level_unlocks_the_kinds_whose_level_it_has_reached_in_order(int level, int kinds) =>
        Assert.Equal(kinds, BonusDraw.UnlockedKinds([1, 10, 20, 30], level));

    /// <summary>Weights 5, 3 and 1 over counts 1, 2 and 5: draws 1 to 5 give 1, 6 to 8 give 2 and 9 gives 5.</summary>
    [Fact]
    public void A_count_is_drawn_with_a_chance_proportional_to_its_weight()
    {
        // Each pair is a weight followed by a count, so the order inside a pair matters.
        int[][] groups = [[5, 1], [3, 2], [1, 5]];
        var random = new ScriptedRandomSource([1, 2, 3, 4, 5, 6, 7, 8, 9]);

        var drawn = Enumerable.Range(0, 9).Select(_ => BonusDraw.DrawCount(groups, random)).ToList();

        Assert.Equal([1, 1, 1, 1, 1, 2, 2, 2, 5], drawn);
        // The weights add up to 9 and the upper end is exclusive, so the range must end at 10 for
        // the last count to be drawn at all.
        Assert.All(random.Asked, asked => Assert.Equal("[1,10)", asked));
    }

    /// <summary>At level 15 of the ladder 1, 10, 20, 30 only coins and diamonds can come, by the first two weights.</summary>
    [Theory]
    [InlineData(1, BonusDraw.Coins)]
    [InlineData(60, BonusDraw.Coins)]
    [InlineData(61, BonusDraw.Diamonds)]
    [InlineData(80, BonusDraw.Diamonds)]
    public void A_kind_is_drawn_among_the_unlocked_ones_by_their_weights(int drawn, int kind)
    {
        var random = new ScriptedRandomSource([drawn]);

        Assert.Equal(kind, BonusDraw.DrawKind([60, 20, 15, 5], BonusDraw.UnlockedKinds([1, 10, 20, 30], 15), random));
        // Just the unlocked weights, 60 and 20, make up the range. Including the locked 15 and 5
        // would ask for [1,101) and could draw a kind the player does not have yet.
        Assert.Equal(["[1,81)"], random.Asked);
    }

    /// <summary>
    /// Each kind, drawn at a level that has unlocked all four ("Bonus_Ratio" 60, 20, 15, 5 makes draws 1, 61, 81 and
    /// 96 the first of each), is paid once into its own currency: coins by the level's bonus, the others by the first
    /// count of their draw; a watched video pays "Bonus_Multiple" times as much.
    /// </summary>
    [Theory]
    [InlineData(1, BonusDraw.Coins, false)]
    [InlineData(61, BonusDraw.Diamonds, false)]
    [InlineData(81, BonusDraw.Contracts, false)]
    [InlineData(96, BonusDraw.Medals, false)]
    [InlineData(1, BonusDraw.Coins, true)]
    [InlineData(96, BonusDraw.Medals, true)]
    public void Each_kind_of_bonus_is_paid_once_into_its_currency(int kindDraw, int kind, bool video)
    {
        const int level = 25;
        using var game = new RewardGame((save, _) => save.SetPlayerLevel(level));
        // Taken once the game is running, so that anything granted during start-up is not mistaken
        // for the bonus.
        var before = Currencies();
        // Replaced before the form opens, since the form makes the draws: the first number picks
        // the kind and the 1 picks the first count.
        GameEntry.Services.Random = new BonusRandom(GameEntry.Random, [kindDraw, 1]);
        var form = game.Game.Open<BonusForm>(UIFormId.BonusForm);
        game.Game.RunSeconds(0.5);

        Assert.Equal(kind, form.TypeIndex);
        var once = kind == BonusDraw.Coins
            ? RewardGame.Level(level).Bonus
            : new BigInteger(FirstCount(BonusDraw.CountParam(kind)));
        var paid = video ? once * DRParam.GetInt("Bonus_Multiple") : once;
        Assert.Equal(once.CustomString(), form.CoinText.Text);
        if (video)
        {
            form.AdButton.Click();
            game.CompleteVideo();
            // The second completion must pay nothing more; the second click on the close button
            // below checks the same for the unmultiplied bonus.
            game.CompleteVideo();
        }
        else
        {
            form.CloseButton!.Click();
            form.CloseButton.Click();
        }

        // Gives the form time to close before it is looked for.
        game.Game.RunSeconds(0.6);

        var expected = before.ToArray();
        // The kind doubles as an index here, so the order in Currencies must match the BonusDraw
        // constants.
        expected[kind] += paid;
        Assert.Equal(expected, Currencies());
        Assert.Null(HudGame.Find<BonusForm>(UIFormId.BonusForm));
        var sent = game.Events("GR_bonus").Single();
        Assert.Equal((level, video ? DRParam.GetInt("Bonus_Multiple") : 1), (sent.GetProperty("GR_level").GetInt32(), sent.GetProperty("GR_multiple_type").GetInt32()));
    }

    [Fact]
    public void The_bonus_flies_after_its_wait_from_the_start_level_and_a_catch_opens_it_and_waits_again_after()
    {
        using var game = new RewardGame((save, _) => save.SetPlayerLevel(DRParam.GetInt("Bonus_Start")));
        var hud = game.Game.Hud;
        var wait = DRParam.GetInt("Bonus_Show");

        // Stops two seconds short of the wait, and the next step goes two seconds past it, so a
        // bonus that is early or late fails.
        game.Wait(wait - 2);
        Assert.Null(hud.BonusObject);
        game.Wait(4);
        Assert.True(hud.BonusObject is { ActiveSelf: true }, "no bonus flew after the wait");
        Assert.False(hud.IsWaitingForBonus);

        game.Game.Headless.Tap(HudGame.Path(BonusObjectTemplate.AssetName + "/" + BonusObjectTemplate.ButtonPath));
        Assert.True(game.Game.Headless.RunUntil(() => HudGame.Find<BonusForm>(UIFormId.BonusForm) is not null, 60));
        // A caught bonus is hidden, not dropped: the object is still there but inactive.
        Assert.False(hud.BonusObject.ActiveSelf);

        HudGame.Find<BonusForm>(UIFormId.BonusForm)!.CloseButton!.Click();
        game.Game.RunSeconds(0.6);
        Assert.True(hud.IsWaitingForBonus);
    }

    [Fact]
    public void A_bonus_nobody_catches_leaves_and_the_wait_starts_again_and_below_the_start_level_none_flies()
    {
        using var game = new RewardGame((save, _) => save.SetPlayerLevel(DRParam.GetInt("Bonus_Start")));
        var hud = game.Game.Hud;
        game.Wait(DRParam.GetInt("Bonus_Show") + 2);
        Assert.True(hud.BonusObject is { ActiveSelf: true });

        // Enough time for an uncaught bonus to leave by itself.
        game.Wait(15);
        Assert.False(hud.BonusObject!.ActiveSelf);
        Assert.True(hud.IsWaitingForBonus);

        using var early = new RewardGame((save, _) => save.SetPlayerLevel(DRParam.GetInt("Bonus_Start") - 1));
        // Two whole waits pass one level below the start without a bonus being created, and the
        // HUD still reports that it is waiting.
        early.Wait((DRParam.GetInt("Bonus_Show") * 2) + 2);
        Assert.Null(early.Game.Hud.BonusObject);
        Assert.True(early.Game.Hud.IsWaitingForBonus);
    }

    [Fact]
    public void Closing_the_HUD_and_opening_it_again_starts_the_wait_from_its_beginning()
    {
        using var game = new RewardGame((save, _) => save.SetPlayerLevel(DRParam.GetInt("Bonus_Start")));
        var wait = DRParam.GetInt("Bonus_Show");
        game.Wait(wait - 10);

        // Read before the HUD closes, because opening the form again needs the same state passed
        // in.
        var state = game.Game.Hud.ProcedureMain;
        game.Game.Hud.Close();
        game.Game.Headless.RunFrames(2);
        UIFormId.GameForm.Open(state);
        Assert.True(game.Game.Headless.RunUntil(() => HudGame.Find<GameForm>(UIFormId.GameForm) is not null, 60));

        // With the 10 seconds that were missing before the close, a wait carried over would have
        // ended by now. The next step brings the new wait to its full length plus two seconds.
        game.Wait(20);
        Assert.Null(game.Game.Hud.BonusObject);
        game.Wait(wait - 18);
        Assert.True(game.Game.Hud.BonusObject is { ActiveSelf: true }, "no bonus flew a whole wait after the HUD opened again");
    }

    /// <summary>
    /// Takes the count from the first weight and count pair, the one a draw of 1 selects.
    /// </summary>
    private static int FirstCount(string param) => DRParam.GetIntGroups(param)[0][1];

    /// <summary>
    /// The order is coins, diamonds, contracts, medals, and the payment test relies on it when it
    /// adds to one entry by its kind.
    /// </summary>
    private static BigInteger[] Currencies()
    {
        var save = GameEntry.Storage;
        return [save.GetCoinCount(), save.GetDiamondCount(), save.GetContractCount(), save.GetMedalCount()];
    }

    /// <summary>Answers the bonus's draws (each from 1) from a script and leaves every other draw of the floor to the game.</summary>
    private sealed class BonusRandom(IRandomSource game, int[] script) : IRandomSource
    {
        private readonly Queue<int> draws = new(script);

        /// <summary>
        /// Any whole-number draw starting at 1 takes the next scripted number, whoever asks, so the
        /// script must be used up by the draws it is meant for. Once it is empty, or for another
        /// lower end, the game's own source answers.
        /// </summary>
        public int Range(int minInclusive, int maxExclusive) =>
            minInclusive == 1 && draws.Count > 0 ? draws.Dequeue() : game.Range(minInclusive, maxExclusive);

        public float Range(float minInclusive, float maxInclusive) => game.Range(minInclusive, maxInclusive);
    }
}
