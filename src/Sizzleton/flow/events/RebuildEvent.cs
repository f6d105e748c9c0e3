using Sizzleton.Host.Events;

namespace Sizzleton;

/// <summary>The warning before a rebuild was answered.</summary>
public sealed class RebuildEvent : GameEventArgs<RebuildEvent>
{
    /// <summary>True when the player chose to rebuild.</summary>
    public bool RebuildFlag { get; set; }

    public override void Clear() => RebuildFlag = false;
}
