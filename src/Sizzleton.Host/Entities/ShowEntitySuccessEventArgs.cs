namespace Sizzleton.Host.Entities;

/// <summary>
/// An entity finished showing. The manager reuses the payload for the next show, so a handler reads it in its call
/// and keeps the entity, not the payload.
/// </summary>
public sealed class ShowEntitySuccessEventArgs : EventArgs
{
    public EntityLogic Entity { get; private set; } = null!;

    public object? UserData { get; private set; }

    internal void Set(EntityLogic? entity, object? userData)
    {
        Entity = entity!;
        UserData = userData;
    }
}
