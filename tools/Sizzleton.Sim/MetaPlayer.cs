namespace Sizzleton.Sim;

/// <summary>
/// The bot's long game, played through the rebuild and directors' pages as a player would. It rebuilds as soon as
/// the player level reaches the next stage (the stage's sales multiple pays back the restart at once); on the last
/// stage it rebuilds in place once its player level is <see cref="InPlaceLevels"/> past the stage's, when the levels
/// have grown dear and a restart's medals buy more than the coins do. It spends medals on the cheapest next level of
/// the directors whose bonus the bot feels (making, loading, serving and the rebuild's medals), and once those are at
/// the top, of the others; it never watches a video.
/// </summary>
public sealed class MetaPlayer
{
    /// <summary>The directors that change a bot's income; the others act on absence and managers it never uses.</summary>
    public static readonly DirectorType[] Useful = [DirectorType.Production, DirectorType.Transportation, DirectorType.Lobby, DirectorType.Operation];

    private const double MaxWaitSeconds = 30;
    private const double StepSeconds = 0.1;
    /// <summary>Player levels past the last stage's own at which the bot starts that stage again.</summary>
    public const int InPlaceLevels = 20;

    private int medalsEarned;

    // The stages, read again only when another table is loaded: the bot looks at them on every act.
    private (object Table, DRRebuild[] Rows)? stages;
    private (RebuildLadder Ladder, bool Pays)? ladder;
    private int? cheapestDirector;

    public event Action<RebuildStep>? Rebuilt;

    public event Action<DirectorType, int>? DirectorBought;

    /// <summary>Medals every rebuild of the run has paid, together.</summary>
    public int MedalsEarned => medalsEarned;

    /// <summary>Whether a plain rebuild now pays, by the rule above.</summary>
    public static bool RebuildPays(RebuildLadder ladder, int medals)
    {
        ArgumentNullException.ThrowIfNull(ladder);
        var page = ladder.Stages[ladder.OpeningIndex];
        if (!ladder.OffersRebuildOn(page) || medals <= 0)
        {
            return false;
        }

        return ladder.ReachesNext || (ladder.Next is null && ladder.PlayerLevel >= page.Level + InPlaceLevels);
    }

    /// <summary>One look at the long game: a rebuild when it pays, else directors when the medals reach one.</summary>
    public void Act(SimGame game, double coinsPerMinute)
    {
        ArgumentNullException.ThrowIfNull(game);
        var storage = GameEntry.Storage;
        var ladder = Ladder(
            Stages(),
            DRRebuild.GetCurrentRebuild()?.Id ?? storage.GetNewRebuildLevel(),
            storage.GetPlayerLevel(),
            DRParam.GetInt(RebuildMedals.RequiredLevelParam, RebuildMedals.DefaultRequiredLevel));

        // Whether a rebuild pays hangs on the medals only through their being any: they are counted once the ladder says yes.
        if (ladder.Pays)
        {
            var medals = RebuildMedals.For(storage.GetBurgerPoint(), DRParam.GetFloat(RebuildMedals.FactorParam, RebuildMedals.DefaultFactor));
            if (RebuildPays(ladder.Ladder, medals))
            {
                Rebuild(game, ladder.Ladder, medals, coinsPerMinute);
            }
        }

        // Only the bot's own purchases move the directors' levels, so their cheapest price stands until it buys.
        cheapestDirector ??= CheapestUseful();
        if (cheapestDirector is { } price && storage.GetMedalCount() >= price)
        {
            cheapestDirector = null;
            BuyDirectors(game);
        }
    }

    // The ladder moves with the stage and the player level, which change far less often than the bot looks.
    private (RebuildLadder Ladder, bool Pays) Ladder(DRRebuild[] rows, int currentId, int playerLevel, int requiredLevel)
    {
        if (ladder is not { } known || !ReferenceEquals(known.Ladder.Stages, rows) || known.Ladder.CurrentId != currentId
            || known.Ladder.PlayerLevel != playerLevel || known.Ladder.RequiredLevel != requiredLevel)
        {
            var fresh = new RebuildLadder(rows, currentId, playerLevel, requiredLevel);
            known = (fresh, RebuildPays(fresh, 1));
            ladder = known;
        }

        return known;
    }

    private DRRebuild[] Stages()
    {
        var table = GameEntry.DataTable.GetRequiredDataTable<DRRebuild>();
        if (stages is not { } known || !ReferenceEquals(known.Table, table))
        {
            known = (table, table.GetAllDataRows());
            stages = known;
        }

        return known.Rows;
    }

    private void Rebuild(SimGame game, RebuildLadder ladder, int medals, double coinsPerMinute)
    {
        var old = game.Scene;
        var seconds = game.Seconds;
        UIFormId.RebuildForm.Open();
        var page = WaitFor(game, () => UIFormId.RebuildForm.GetOpen<RebuildForm>() is { } open && open.RebuildItems.Count == open.PageImages.Count && open.RebuildPanel.ActiveSelf
            ? open
            : null, "the rebuild page");
        page.RebornButton.Click();
        var warning = WaitFor(game, () => UIFormId.WarningForm.GetOpen<WarningForm>() is { IsClosing: false } open ? open : null, "the rebuild's warning");
        game.Advance(0.5);
        warning.ConfirmButton.Click();
        WaitFor(game, () => game.IsPlaying && game.Scene != old && !game.Main.RebornCompleted ? game : null, "the fresh floor");
        medalsEarned += medals;
        Rebuilt?.Invoke(new RebuildStep(seconds, ladder.CurrentId, ladder.DestinationId, medals, ladder.PlayerLevel, coinsPerMinute));
    }

    private void BuyDirectors(SimGame game)
    {
        UIFormId.DirectorForm.Open();
        var page = WaitFor(game, () => UIFormId.DirectorForm.GetOpen<DirectorForm>() is { Loading: false } open ? open : null, "the directors' page");
        while (CheapestUsefulType() is { } type && GameEntry.Storage.GetMedalCount() >= NextPrice(type)!.Value)
        {
            var before = GameEntry.Storage.GetDirectorLevel(type);
            page.Items[type].GetBuyButton().Click();
            var after = GameEntry.Storage.GetDirectorLevel(type);
            if (after == before)
            {
                throw new InvalidOperationException($"The {type} director's price button bought nothing at level {before}.");
            }

            DirectorBought?.Invoke(type, after);
        }

        page.Close();
        game.Advance(StepSeconds);
    }

    private static int? CheapestUseful() => CheapestUsefulType() is { } type ? NextPrice(type) : null;

    private static DirectorType? CheapestUsefulType()
    {
        var wanted = Useful.Any(type => NextPrice(type) is not null) ? Useful : Enum.GetValues<DirectorType>();
        DirectorType? best = null;
        foreach (var type in wanted)
        {
            if (NextPrice(type) is { } price && (best is null || price < NextPrice(best.Value)))
            {
                best = type;
            }
        }

        return best;
    }

    private static int? NextPrice(DirectorType type)
    {
        var level = GameEntry.Storage.GetDirectorLevel(type);
        return level >= DRDirector.MaxLevel ? null : DRDirector.GetDirectorInfo(type, level + 1)?.Price;
    }

    private static T WaitFor<T>(SimGame game, Func<T?> found, string what)
        where T : class
    {
        for (var waited = 0.0; waited < MaxWaitSeconds; waited += StepSeconds)
        {
            if (found() is { } value)
            {
                return value;
            }

            game.Advance(StepSeconds);
        }

        throw new InvalidOperationException($"The bot waited {MaxWaitSeconds} game seconds for {what} in vain.");
    }
}
