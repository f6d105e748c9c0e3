namespace Sizzleton;

/// <summary>A milestone of the elevator curve.</summary>
public sealed class DRElevator : LevelCurveRow
{
}
