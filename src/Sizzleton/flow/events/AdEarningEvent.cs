using Sizzleton.Host.Events;

namespace Sizzleton;

/// <summary>The advertisement earning boost was started or extended.</summary>
public sealed class AdEarningEvent : GameEventArgs<AdEarningEvent>
{
    public override void Clear()
    {
    }
}
