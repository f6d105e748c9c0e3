/*
 * Plays a seeded headless game with a buying bot and a rebuild player until the game hours are up,
 * and returns the collected record. Event handlers add milestones while the main loop samples,
 * lets both players act, then moves the floor on in closed form or by a step. Income is the rise
 * in the stored coin balance across each move, so reads of that shared storage must stay in order.
 * The manned floor is measured last, on the state the run left behind.
 */
using System.Diagnostics;
using Microsoft.Extensions.Logging;
using Sizzleton.Sim.Analytic;

namespace Sizzleton.Sim;

/// <summary>Plays the game headless with the bot for a number of game hours and records what happened when.</summary>
public static class SimRunner
{
    public static SimResult Run(SimOptions options, ILevelShop? shop = null, ILoggerFactory? loggerFactory = null, FrameProfile? profile = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        options.Validate();
        using var game = new SimGame(options.FrameSeconds, options.Seed, loggerFactory, options.Presentation);
        var milestones = new List<Milestone>();
        var samples = new List<SimSample>();
        var bot = new SimBot(shop ?? new PanelLevelShop(), options.SaveForUnlockSeconds);
        bot.LevelBought += offer =>
        {
            // Searches the milestones by their opening words, so later purchases add nothing.
            if (!milestones.Exists(m => m.What.StartsWith(FirstLevelUp, StringComparison.Ordinal)))
            {
                milestones.Add(new Milestone(game.Seconds, $"{FirstLevelUp}: {Describe(offer)}"));
            }
        };
        bot.LineUnlocked += line => milestones.Add(new Milestone(game.Seconds, $"Line {line.Index + 1} unlocked (burger {line.BurgerType})"));
        var meta = new MetaPlayer();
        var rebuilds = new List<RebuildStep>();
        meta.Rebuilt += step =>
        {
            // Added before the milestone is written, so the count in its text starts at 1 for the
            // first rebuild.
            rebuilds.Add(step);
            milestones.Add(new Milestone(step.Seconds, $"{RebuildMilestone} {rebuilds.Count}: stage {step.FromStage} to {step.ToStage} at player level {step.PlayerLevel}, {step.Medals} medals"));
        };
        meta.DirectorBought += (type, level) => milestones.Add(new Milestone(game.Seconds, $"Director {type} to level {level}"));
        bot.Managers.Assigned += (station, manager) =>
        {
            if (!milestones.Exists(m => m.What.StartsWith(FirstManager, StringComparison.Ordinal)))
            {
                milestones.Add(new Milestone(game.Seconds, $"{FirstManager}: {ManagerRoster.SkillOf(manager)?.Star ?? 0}-star {station.HireSource} manager"));
            }
        };
        var allManned = false;
        // Left null without the analytic option, which makes the loop below step every move.
        var closedForm = options.Analytic ? new AnalyticPlay(options.FrameSeconds, options.ActSeconds) : null;
        var trailing = new TrailingIncome(60);
        var levelIncomes = new List<LevelIncome>();

        // The starting level is only the baseline; a milestone needs a change from it.
        var playerLevel = GameEntry.Storage.GetPlayerLevel();
        var earnedInWindow = BigInteger.Zero;
        var windowStart = 0.0;
        var rate = 0.0;
        var nextSample = 0.0;
        var end = options.Hours * 3600;
        profile?.Attach(game.Headless.Host.Loop);
        profile?.Restart();
        var clock = Stopwatch.StartNew();
        while (true)
        {
            // The small tolerance absorbs rounding from summed steps, which could otherwise delay
            // a sample by a whole step.
            if (game.Seconds >= nextSample - 1e-9)
            {
                var window = game.Seconds - windowStart;
                if (window > 0)
                {
                    // Coins per second: 600 coins over 30 seconds give 20, which the sample shows
                    // as 1200 a minute. With no time passed, the former rate stays.
                    rate = AmountMath.ToDouble(earnedInWindow) / window;
                }

                samples.Add(Sample(game, rate * 60));
                earnedInWindow = BigInteger.Zero;
                windowStart = game.Seconds;
                // Moves by the fixed period, not from the current time, so a late sample does not
                // shift the ones after it.
                nextSample += options.SampleSeconds;
            }

            // Checked after sampling, so a sample due exactly at the end is still taken.
            if (game.Seconds >= end - 1e-9)
            {
                break;
            }

            // Before the first sample has a rate, the income so far stands in for it.
            var recentRate = game.Seconds - windowStart > 0 && samples.Count <= 1 ? AmountMath.ToDouble(earnedInWindow) / (game.Seconds - windowStart) : rate;
            bot.Act(game.Scene, game.Hud, recentRate);
            // Takes coins per minute from the last closed window, while the bot above takes coins
            // per second.
            meta.Act(game, rate * 60);
            if (!allManned && SimManagers.AllManned(game.Scene))
            {
                allManned = true;
                milestones.Add(new Milestone(game.Seconds, AllMannedMilestone));
            }

            var level = GameEntry.Storage.GetPlayerLevel();
            // Any difference counts, a drop included, and a jump over several levels leaves one
            // entry with the level reached.
            if (level != playerLevel)
            {
                playerLevel = level;
                milestones.Add(new Milestone(game.Seconds, $"Player level {level}"));
                levelIncomes.Add(new LevelIncome(GameEntry.Storage.GetNewRebuildLevel(), level, game.Seconds, trailing.PerMinute(game.Seconds)));
            }

            // Read after both players have acted, so that their spending does not reduce the
            // income of this move.
            var before = GameEntry.Storage.GetCoinCount();
            profile?.Stamp(FrameProfile.BotPart);
            // A rebuild's wait for the fresh floor may have run past the end of the run.
            if (closedForm?.TryPlay(game, bot, Math.Min(end, nextSample) - game.Seconds) != true)
            {
                // Reached when there is no closed form or it declines the move. The step is cut to
                // land on the end; if the game is already 5 seconds past it, the clamp turns -5
                // into 0 and the next pass leaves the loop.
                game.Advance(Math.Clamp(end - game.Seconds, 0, options.ActSeconds));
            }
            // Only the bot spends, and it spends between frames: whatever the frames add is income.
            var after = GameEntry.Storage.GetCoinCount();
            if (after > before)
            {
                earnedInWindow += after - before;
                trailing.Add(game.Seconds, AmountMath.ToDouble(after - before));
            }
        }

        // Runs before the clock stops and before the game time is read, so both cover the
        // measuring and the speed compares like with like.
        var manned = MeasureManned(game, bot, options);
        clock.Stop();
        var directors = Enum.GetValues<DirectorType>().ToDictionary(type => type, GameEntry.Storage.GetDirectorLevel);
        return new SimResult(milestones, samples, game.Seconds, clock.Elapsed, rebuilds, meta.MedalsEarned, GameEntry.Storage.GetNewRebuildLevel(), directors, levelIncomes, manned, closedForm?.Seconds ?? 0, closedForm?.Decisions ?? 0);
    }

    public const string RebuildMilestone = "Rebuild";

    /// <summary>
    /// These texts also serve as search keys for the handlers above: a milestone must begin with
    /// its own, and no other milestone may begin the same way.
    /// </summary>
    private const string FirstLevelUp = "First level-up";
    private const string FirstManager = "First manager";
    private const string AllMannedMilestone = "All open stations manned";

    // The longest skill of the tables runs two minutes; a floor left alone is measured once none runs.
    private const double SkillsLapseSeconds = 150;

    /// <summary>
    /// The manned floor left alone, once the skills the bot started have ended, then played by the tapping bot
    /// without purchases, each for the same minutes; none when a station has no manager.
    /// </summary>
    private static MannedIncome? MeasureManned(SimGame game, SimBot bot, SimOptions options)
    {
        // Leaving at zero minutes also keeps the divisions at the end from dividing by zero.
        if (options.MannedMinutes <= 0 || !SimManagers.AllManned(game.Scene))
        {
            return null;
        }

        // The income of this wait is dropped; it only lets running skills end.
        Earn(game, SkillsLapseSeconds, options.ActSeconds, null);
        var seconds = options.MannedMinutes * 60;
        // Must come before the tapping round, whose bot may start skills again and so raise the
        // income of a floor meant to be left alone.
        var alone = Earn(game, seconds, options.ActSeconds, null);
        var tapping = Earn(game, seconds, options.ActSeconds, () => bot.Act(game.Scene, game.Hud, 0, spend: false));
        return new MannedIncome(options.MannedMinutes, alone / options.MannedMinutes, tapping / options.MannedMinutes);
    }

    /// <summary>
    /// Plays the given seconds in steps and sums the rises in the balance; the action runs before
    /// the first read, so what it changes is not counted. The last step is shortened: 1 second in
    /// steps of 0.4 plays 0.4, 0.4 and 0.2.
    /// </summary>
    private static double Earn(SimGame game, double seconds, double step, Action? act)
    {
        var earned = BigInteger.Zero;
        for (var played = 0.0; played < seconds - 1e-9; played += step)
        {
            act?.Invoke();
            var before = GameEntry.Storage.GetCoinCount();
            game.Advance(Math.Min(step, seconds - played));
            var after = GameEntry.Storage.GetCoinCount();
            if (after > before)
            {
                earned += after - before;
            }
        }

        return AmountMath.ToDouble(earned);
    }

    /// <summary>
    /// The last arm takes every kind other than line and elevator, so a new kind would be reported
    /// as a restaurant until it gets its own arm.
    /// </summary>
    private static string Describe(LevelOffer offer) => offer.Kind switch
    {
        LevelKind.Line => $"burger {offer.BurgerType} line to level {offer.Level}",
        LevelKind.Elevator => $"elevator to level {offer.Level}",
        _ => $"restaurant to level {offer.Level}",
    };

    private static SimSample Sample(SimGame game, double coinsPerMinute)
    {
        // Locked lines are left out of both the count and the level sum: open lines at levels 3
        // and 5 give 2 and 8. A missing level, elevator or store counts as 0.
        var open = game.Scene.WorkStations.Where(line => !line.IsLocked()).ToList();
        return new SimSample(
            game.Seconds,
            AmountMath.ToDouble(GameEntry.Storage.GetCoinCount()),
            coinsPerMinute,
            GameEntry.Storage.GetPlayerLevel(),
            open.Count,
            open.Sum(line => line.CurrentBurgerLevel?.Level ?? 0),
            game.Scene.Elevator?.ElevatorInfo?.Level ?? 0,
            game.Scene.Store?.Level?.Level ?? 0,
            GameEntry.Storage.GetNewRebuildLevel(),
            GameEntry.Storage.GetMedalCount());
    }
}
