using Sizzleton.Host.Events;

namespace Sizzleton;

/// <summary>The player reached a new level.</summary>
public sealed class PlayerLevelUpEvent : GameEventArgs<PlayerLevelUpEvent>
{
    public int Level { get; set; }

    /// <summary>A payload from the bus's pool with every field set.</summary>
    public static PlayerLevelUpEvent Fill(int level)
    {
        var payload = GameEntry.Event.Acquire<PlayerLevelUpEvent>();
        payload.Level = level;
        return payload;
    }

    public override void Clear() => Level = 0;
}
