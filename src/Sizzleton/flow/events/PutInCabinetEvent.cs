using Sizzleton.Host.Events;

namespace Sizzleton;

/// <summary>A worker put burgers into a workstation's cabinet.</summary>
public sealed class PutInCabinetEvent : GameEventArgs<PutInCabinetEvent>
{
    /// <summary>Burger value put in.</summary>
    public BigInteger Value { get; set; } = BigInteger.Zero;

    /// <summary>The game time the worker reached the cabinet, within the frame that delivers the notice.</summary>
    public double At { get; set; }

    /// <summary>A payload from the bus's pool with every field set.</summary>
    public static PutInCabinetEvent Fill(BigInteger value, double at)
    {
        var payload = GameEntry.Event.Acquire<PutInCabinetEvent>();
        payload.Value = value;
        payload.At = at;
        return payload;
    }

    public override void Clear()
    {
        Value = BigInteger.Zero;
        At = 0;
    }
}
