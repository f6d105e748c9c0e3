using Sizzleton.Host.Events;

namespace Sizzleton;

/// <summary>A manager was picked in the draw form for this kind of station.</summary>
public sealed class ManagerPickEvent : GameEventArgs<ManagerPickEvent>
{
    public SkillType Type { get; set; }

    public override void Clear() => Type = default;
}
