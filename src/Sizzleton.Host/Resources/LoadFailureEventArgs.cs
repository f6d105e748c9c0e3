namespace Sizzleton.Host.Resources;

/// <summary>A load that did not finish, with the reason to log or show.</summary>
public abstract class LoadFailureEventArgs(string errorMessage, object? userData) : LoadEventArgs(userData)
{
    public string ErrorMessage { get; } = errorMessage;
}
