namespace Sizzleton.Host.Events;

/// <summary>
/// The usual base of a payload type: gives <typeparamref name="TSelf"/> its static <see cref="EventId"/> and reports
/// it as <see cref="GameEventArgs.Id"/>.
/// </summary>
public abstract class GameEventArgs<TSelf> : GameEventArgs
    where TSelf : GameEventArgs<TSelf>
{
    public static readonly int EventId = GameEventIds.Of<TSelf>();

    public sealed override int Id => EventId;
}
