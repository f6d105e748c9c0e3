using Sizzleton.Host.Events;

namespace Sizzleton;

/// <summary>A language entry was chosen in the settings list.</summary>
public sealed class LangItemEvent : GameEventArgs<LangItemEvent>
{
    public override void Clear()
    {
    }
}
