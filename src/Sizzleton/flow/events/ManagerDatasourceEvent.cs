using Sizzleton.Host.Events;

namespace Sizzleton;

/// <summary>A manager list needs the data of one cell.</summary>
public sealed class ManagerDatasourceEvent : GameEventArgs<ManagerDatasourceEvent>
{
    public int index { get; set; }

    public override void Clear() => index = 0;
}
