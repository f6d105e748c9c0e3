using Sizzleton.Host.Runtime;

namespace Sizzleton.Sim;

/// <summary>
/// The local clock of a simulated player: it moves with the game time the simulator steps, so skills, timers and
/// cool-downs that the game reads from the wall clock run at the pace of the game, however fast the run is.
/// </summary>
public sealed class SimClock(DateTime start) : ILocalClock
{
    public DateTime Now { get; private set; } = start;

    public void Advance(double seconds) => Now = Now.AddSeconds(seconds);
}
