using Sizzleton.Host.Runtime;

namespace Sizzleton;

// How a line hands burgers to its idle workers: one at once, the next a moment later, so they do not move in lockstep.
public sealed partial class WorkStation
{
    private const float LoadInterval = 0.1f;

    // Moments this close count as come, as the routines' clock counts them.
    private const double RoundTolerance = 1e-6;

    // A round that goes on a moment later. A busy line starts a round for nearly every burger, so a round is a record
    // in a list rather than a routine of its own: one routine of the line's lets the rounds whose moment came go on,
    // where and when their own routines would have resumed.
    private readonly List<LoadingRound> rounds = [];
    private Wait? roundDue;

    private void ProduceBurger()
    {
        manualMaking = false;
        if (currentBurgerLevel is null || !AnyEmployer(Person.PersonState.Waiting))
        {
            return;
        }

        if (burgerMake is { Making: false })
        {
            burgerMake.Make(currentBurgerLevel);
        }

        var clock = GameEntry.Time;
        LoadFrom(new LoadingRound(currentBurgerLevel, 0, autoMaking ? null : clock.Time, 0, 0), clock.Time, clock.FrameCount);
    }

    /// <summary>
    /// Hands the burger to each idle worker in turn, a moment apart, from the round's next worker on, as of
    /// <paramref name="now"/> in frame <paramref name="frame"/>. A manned line starts a worker the moment it came back
    /// (within the frame that just passed), the first back first, so a quick worker is not held behind a slower one
    /// that came back in the same long frame: only a tap waits for the player.
    /// </summary>
    private void LoadFrom(LoadingRound round, double now, long frame)
    {
        var due = round.Due;
        for (var i = round.Next; i < employers.Count; i++)
        {
            var employer = autoMaking ? FirstBack() : employers[i];
            if (employer is not { State: Person.PersonState.Waiting })
            {
                continue;
            }

            var start = Math.Clamp(due ?? Math.Max(employer.IdleSince, autoMakingSince), Math.Min(employer.IdleSince, now), now);
            employer.LoadBurger(round.Level, start);
            due = start + LoadInterval;
            if (due > now)
            {
                // The moment is reckoned as a wait of game seconds would reckon it.
                rounds.Add(round with { Next = i + 1, Due = due, GoesOnAt = now + (float)(due.Value - now), Frame = frame });
                return;
            }
        }
    }

    /// <summary>Goes on with the line's rounds, each once its moment came, for as long as the line is shown.</summary>
    private IEnumerable<Wait?> GoOnWithRounds()
    {
        roundDue ??= Wait.Until(AnyRoundDue);
        while (true)
        {
            yield return roundDue;
            var clock = GameEntry.Time;
            var count = rounds.Count;
            for (var k = 0; k < count; k++)
            {
                var round = rounds[k];
                if (IsDue(round))
                {
                    rounds[k] = round with { Next = -1 };
                    LoadFrom(round, clock.Time, clock.FrameCount);
                }
            }

            rounds.RemoveAll(round => round.Next < 0);
        }
    }

    private bool AnyRoundDue() => rounds.Exists(IsDue);

    // A round never goes on in the frame it stopped in.
    private static bool IsDue(LoadingRound round)
    {
        var clock = GameEntry.Time;
        return round.Next >= 0 && round.Frame < clock.FrameCount && clock.Time >= round.GoesOnAt - RoundTolerance;
    }

    private void StopLoadings() => rounds.Clear();

    /// <summary>The idle worker that came back first; null when none is idle.</summary>
    private WorkStationEmployer? FirstBack()
    {
        WorkStationEmployer? first = null;
        foreach (var employer in employers)
        {
            if (employer.State == Person.PersonState.Waiting && (first is null || employer.IdleSince < first.IdleSince))
            {
                first = employer;
            }
        }

        return first;
    }

    /// <param name="Level">The burger the round hands out, as it was when the round began.</param>
    /// <param name="Next">The worker the round goes on with (or, under a manager, how many it has handed out).</param>
    /// <param name="Due">When the round hands out the next burger at the earliest; none for a manned line's first.</param>
    /// <param name="GoesOnAt">The game time from which the round goes on.</param>
    /// <param name="Frame">The frame the round stopped in, which it never goes on in.</param>
    private readonly record struct LoadingRound(DRBurgerLevel Level, int Next, double? Due, double GoesOnAt, long Frame);
}
