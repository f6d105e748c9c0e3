using Sizzleton.Host.Events;

namespace Sizzleton;

/// <summary>A factory upgrade was bought.</summary>
public sealed class FactoryUpgradeEvent : GameEventArgs<FactoryUpgradeEvent>
{
    public DROperation.OperationType Type { get; set; }

    public int Level { get; set; }

    /// <summary>A payload from the bus's pool with every field set.</summary>
    public static FactoryUpgradeEvent Fill(DROperation.OperationType type, int level)
    {
        var payload = GameEntry.Event.Acquire<FactoryUpgradeEvent>();
        payload.Type = type;
        payload.Level = level;
        return payload;
    }

    public override void Clear()
    {
        Type = default;
        Level = 0;
    }
}
