/*
 * Names the dismissed manager by id alone; a cleared payload holds an empty string, not null.
 */
using Sizzleton.Host.Events;

namespace Sizzleton;

/// <summary>A manager was dismissed.</summary>
public sealed class ManagerFireEvent : GameEventArgs<ManagerFireEvent>
{
    public string ManagerId { get; set; } = string.Empty;

    public override void Clear() => ManagerId = string.Empty;
}
