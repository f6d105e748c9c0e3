namespace Sizzleton.Host.Entities;

public sealed class ShowEntitySuccessEventArgs(EntityLogic entity, object? userData) : EventArgs
{
    public EntityLogic Entity { get; } = entity;

    public object? UserData { get; } = userData;
}
