namespace Sizzleton.Host.Runtime;

/// <summary>When a suspended routine may go on: the kind of point in the frame and the moment it waits for.</summary>
internal readonly record struct RoutineResume(RoutineResumeKind Kind, double Threshold, long YieldFrame, Func<bool>? Condition = null);
