namespace Sizzleton;

/// <summary>The car that carries burger value down the shaft to the restaurant.</summary>
public sealed class Elevator
{
    public enum RunningState
    {
        Stop = 0,
        Moving = 1,
        Loading = 2,
        Unloading = 3,
    }
}
