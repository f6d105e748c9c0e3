namespace Sizzleton.Host.Runtime;

/// <summary>Where the frame loop learns how much real time passed since the previous frame.</summary>
public interface IFrameClock
{
    /// <summary>Real seconds since the previous call (the first call reports the time since the clock was made).</summary>
    double TakeElapsedSeconds();
}
