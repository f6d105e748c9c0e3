namespace Sizzleton.Sim;

/// <summary>The three kinds of station the player buys levels for.</summary>
public enum LevelKind
{
    Line,
    Elevator,
    Restaurant,
}
