namespace Sizzleton;

/// <summary>A skill's state at one moment and, while it runs or cools down, the seconds left.</summary>
public readonly record struct SkillReading(SkillState State, double Remaining)
{
    /// <summary>Seconds left of a run or cool-down at which its countdown stops.</summary>
    public const double StopsWithSecondsLeft = 1d;

    public static SkillReading Ready => new(SkillState.Ready, 0d);

    /// <summary>Under one second left of a run or cool-down: the countdown has stopped and the state moves on.</summary>
    public bool CountdownStopped => State != SkillState.Ready && Remaining < StopsWithSecondsLeft;

    /// <summary>The seconds left, cut to whole seconds, as the countdowns show them.</summary>
    public int RemainingSeconds => (int)Remaining;
}
