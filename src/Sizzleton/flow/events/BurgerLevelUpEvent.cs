using Sizzleton.Host.Events;

namespace Sizzleton;

/// <summary>A workstation was upgraded.</summary>
public sealed class BurgerLevelUpEvent : GameEventArgs<BurgerLevelUpEvent>
{
    /// <summary>The new level.</summary>
    public DRBurgerLevel BurgerLevel { get; set; } = null!;

    public override void Clear() => BurgerLevel = null!;
}
