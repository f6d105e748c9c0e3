using Sizzleton.Host.Headless;
using Sizzleton.Host.Runtime;

namespace Sizzleton.Host.Tests.Runtime;

/// <summary>A frame loop on a clock that moves only when stepped, so every frame lasts exactly what the test says.</summary>
internal sealed class SteppedLoop
{
    private readonly ManualClock clock = new();

    public SteppedLoop() => Loop = new FrameLoop(clock, new GameTime());

    public FrameLoop Loop { get; }

    public void Step(double seconds)
    {
        clock.Advance(seconds);
        Loop.RunFrame();
    }
}
