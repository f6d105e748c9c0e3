using Sizzleton.Host.Events;

namespace Sizzleton;

/// <summary>Something the game scene and the restaurant react to.</summary>
public sealed class BackgroundCommentEvent : GameEventArgs<BackgroundCommentEvent>
{
    public BackgroundEventType EventType { get; set; }

    /// <summary>The VIP row for <see cref="BackgroundEventType.ShowVip"/>; nothing for the other kinds.</summary>
    public object? ExtraData { get; set; }

    /// <summary>For <see cref="BackgroundEventType.ShowCustomer"/>: the game time the customer was called, when earlier in the frame.</summary>
    public double? At { get; set; }

    public override void Clear()
    {
        EventType = default;
        ExtraData = null;
        At = null;
    }
}
