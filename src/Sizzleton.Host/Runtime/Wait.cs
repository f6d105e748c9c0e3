namespace Sizzleton.Host.Runtime;

/// <summary>
/// What a routine yields to say when it wants to go on. Yielding null means "the next frame".
/// </summary>
public abstract class Wait
{
    private protected Wait()
    {
    }

    /// <summary>Resumes after the given seconds of game time (which stops while the game is paused).</summary>
    public static Wait GameSeconds(float seconds) => new GameSecondsWait(seconds);

    /// <summary>
    /// A game-seconds wait for a routine to keep and yield again and again, its length set before each yield; a routine
    /// run for every customer would otherwise make a new wait each time. The length counts from the yield.
    /// </summary>
    public static SettableGameSecondsWait SettableGameSeconds() => new();

    /// <summary>Resumes after the given real seconds, paused or not.</summary>
    public static Wait RealSeconds(float seconds) => new RealSecondsWait(seconds);

    /// <summary>Resumes at the end of the current frame, after drawing.</summary>
    public static Wait EndOfFrame { get; } = new EndOfFrameWait();

    /// <summary>Resumes right after the next fixed step.</summary>
    public static Wait NextFixedStep { get; } = new NextFixedStepWait();

    /// <summary>Resumes on the first frame on which <paramref name="condition"/> holds.</summary>
    public static Wait Until(Func<bool> condition) => new UntilWait(condition);

    internal sealed class GameSecondsWait(float seconds) : Wait
    {
        public float Seconds { get; } = seconds;
    }

    public sealed class SettableGameSecondsWait : Wait
    {
        public float Seconds { get; set; }
    }

    internal sealed class RealSecondsWait(float seconds) : Wait
    {
        public float Seconds { get; } = seconds;
    }

    internal sealed class EndOfFrameWait : Wait;

    internal sealed class NextFixedStepWait : Wait;

    internal sealed class UntilWait(Func<bool> condition) : Wait
    {
        public Func<bool> Condition { get; } = condition;
    }
}
