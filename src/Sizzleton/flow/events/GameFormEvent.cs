/*
 * Carries one of six notice kinds and no other data.
 */
using Sizzleton.Host.Events;

namespace Sizzleton;

/// <summary>A notice for the main screen.</summary>
public sealed class GameFormEvent : GameEventArgs<GameFormEvent>
{
    public enum GameFormEventType
    {
        VipInviteClosed = 0,
        VipGone = 1,
        StoreManagerHired = 2,
        StoreManagerFired = 3,
        CustomerColFormClosed = 4,
        CustomerShown = 5,
    }

    public GameFormEventType EventType { get; set; }

    /// <summary>
    /// The default is VipInviteClosed, itself a real notice, so a sender sets EventType every time.
    /// </summary>
    public override void Clear() => EventType = default;
}
