namespace Sizzleton.Sim.Analytic;

/// <summary>
/// The simulator's closed-form mode: once every open station is manned, the floor runs in closed form from one of
/// the bot's decisions to the next, after one stepped frame that lets the floor hear what the bot just did. Anywhere
/// else (the early game, a line without its manager, a rebuild's doors) the floor is stepped.
/// </summary>
public sealed class AnalyticPlay(double frameSeconds, double actSeconds)
{
    private readonly SalesLag lag = new();
    private readonly CustomerRewards rewards = new();
    private double closedFormUntil = double.NaN;

    /// <summary>Decisions after which the floor ran in closed form.</summary>
    public int Decisions { get; private set; }

    /// <summary>Game seconds the floor ran in closed form.</summary>
    public double Seconds { get; private set; }

    /// <summary>Plays up to <paramref name="until"/> game seconds from now; false, with nothing played, where the closed form does not hold.</summary>
    public bool TryPlay(SimGame game, SimBot bot, double until)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(bot);
        if (until <= frameSeconds || !Holds(game))
        {
            return false;
        }

        // After stepped frames the floor sells what it makes now: no change is on its way down.
        if (game.Seconds != closedFormUntil)
        {
            lag.Reset();
        }

        // The frame only lets the floor hear the bot's purchases: the stations stay as manned as they were.
        game.Advance(frameSeconds);
        var mix = CustomerMix.Current();
        if (FloorFlow.Read(game.Scene, game.Hud, mix) is not { } flow)
        {
            return true;
        }

        var rate = AnalyticFloor.CoinsPerSecond(flow, mix);
        var span = Math.Min(Math.Max(DecisionHorizon.Seconds(game.Scene, bot, rate), actSeconds), until) - frameSeconds;
        var before = game.Seconds;
        if (span > 0 && AnalyticFloor.Advance(game, span, lag, (flow, mix), rewards))
        {
            Decisions++;
            Seconds += game.Seconds - before;
            closedFormUntil = game.Seconds;
        }

        return true;
    }

    /// <summary>Whether every open station works on its own: lines with their workers and managers, the elevator, the customer call.</summary>
    public static bool Holds(SimGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        if (!game.IsPlaying || !SimManagers.AllManned(game.Scene) || game.Scene.Elevator is not { AutoWork: true })
        {
            return false;
        }

        foreach (var line in game.Scene.WorkStations)
        {
            if (!line.IsLocked() && !(line.AutoMaking && line.Ready()))
            {
                return false;
            }
        }

        return game.Hud.AutoCustomersPerSecond() > 0;
    }
}
