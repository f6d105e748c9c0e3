namespace Sizzleton.Host.Resources;

/// <summary>What every notice of a finished load hands back: the caller's own token, untouched.</summary>
public abstract class LoadEventArgs(object? userData) : EventArgs
{
    public object? UserData { get; } = userData;
}
