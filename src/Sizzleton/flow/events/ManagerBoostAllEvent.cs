using System.Collections.ObjectModel;
using Sizzleton.Host.Events;

namespace Sizzleton;

/// <summary>The boost-all button started the skills of these managers.</summary>
public sealed class ManagerBoostAllEvent : GameEventArgs<ManagerBoostAllEvent>
{
    /// <summary>The started managers under their station keys ("WorkStation_{0}", "Elevator", "Lobby").</summary>
    public IReadOnlyDictionary<string, ManagerData> Managers { get; set; } = ReadOnlyDictionary<string, ManagerData>.Empty;

    /// <summary>A payload from the bus's pool with every field set.</summary>
    public static ManagerBoostAllEvent Fill(IReadOnlyDictionary<string, ManagerData> managers)
    {
        var payload = GameEntry.Event.Acquire<ManagerBoostAllEvent>();
        payload.Managers = managers;
        return payload;
    }

    public override void Clear() => Managers = ReadOnlyDictionary<string, ManagerData>.Empty;
}
