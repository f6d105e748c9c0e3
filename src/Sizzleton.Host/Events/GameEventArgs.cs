namespace Sizzleton.Host.Events;

/// <summary>
/// A notice carried by the <see cref="EventBus"/>. Payloads are pooled: the bus hands a delivered payload back to
/// its pool, so a handler must copy what it needs and never keep the payload past its call.
/// </summary>
public abstract class GameEventArgs : EventArgs
{
    /// <summary>The id handlers subscribe under; one per payload type (see <see cref="GameEventIds"/>).</summary>
    public abstract int Id { get; }

    /// <summary>True while the payload rests in a pool, so a payload fired twice is only pooled once.</summary>
    internal bool IsPooled { get; set; }

    /// <summary>Called when the payload goes back to its pool; drops what it holds so the pool keeps nothing alive.</summary>
    public abstract void Clear();
}
