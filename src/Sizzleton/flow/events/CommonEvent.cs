using Sizzleton.Host.Events;

namespace Sizzleton;

/// <summary>A general notice for the main state.</summary>
public sealed class CommonEvent : GameEventArgs<CommonEvent>
{
    public CommonEventType EventType { get; set; }

    /// <summary>Depends on the kind: the amount paid for <see cref="CommonEventType.CustomerGotPrice"/>, the medals won for <see cref="CommonEventType.Reborn"/>, whether a video was watched for <see cref="CommonEventType.GotLevelBonus"/>.</summary>
    public object? ExtraData { get; set; }

    public override void Clear()
    {
        EventType = default;
        ExtraData = null;
    }
}
