namespace Sizzleton;

/// <summary>Tells the main state that a counter it shows changed, so the HUD reads it again.</summary>
public static class CurrencyNotices
{
    public static void Fire(CommonEventType type)
    {
        var notice = GameEntry.Event.Acquire<CommonEvent>();
        notice.EventType = type;
        GameEntry.Event.Fire(null, notice);
    }
}
