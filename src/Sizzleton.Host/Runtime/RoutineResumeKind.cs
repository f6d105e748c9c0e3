namespace Sizzleton.Host.Runtime;

internal enum RoutineResumeKind
{
    /// <summary>In the routines phase once the frame count exceeds the threshold.</summary>
    Frame,

    /// <summary>In the routines phase once game time reaches the threshold.</summary>
    GameTime,

    /// <summary>In the routines phase once real time reaches the threshold.</summary>
    RealTime,

    /// <summary>In the routines phase once the condition holds.</summary>
    Condition,

    /// <summary>At the end of the frame whose count equals the threshold.</summary>
    EndOfFrame,

    /// <summary>After the fixed step whose count exceeds the threshold.</summary>
    FixedStep,
}
