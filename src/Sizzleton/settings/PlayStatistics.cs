using Sizzleton.Host.Events;

namespace Sizzleton;

/// <summary>
/// Counts the lifetime figures of the settings page while the main screen is open: time played, coins earned,
/// burgers sold, customers served, rebuilds and the best minute's coins. It only listens to the notices the floor
/// already sends, so no rule of play has to know it exists.
/// </summary>
public sealed class PlayStatistics
{
    /// <summary>Played time is written in whole seconds at this pace, so a crash loses little and the save is not written every frame.</summary>
    public const float FlushSeconds = 10f;

    public const float MinuteSeconds = 60f;

    // The balance changes at every sale: what it was, the rise and the minute's coins are worked out in place.
    private readonly AmountCell lastCoins = new();
    private readonly AmountCell gain = new();
    private readonly AmountCell minuteCoins = new();
    private float unsavedSeconds;
    private float minuteSeconds;
    private bool listening;

    public void Start()
    {
        if (listening)
        {
            return;
        }

        listening = true;
        lastCoins.Set(GameEntry.Storage.GetCoinCount());
        minuteCoins.SetZero();
        minuteSeconds = 0f;
        unsavedSeconds = 0f;
        GameEntry.Event.Subscribe(ResourceChangedEvent.EventId, OnResourceChanged);
        GameEntry.Event.Subscribe(CommonEvent.EventId, OnCommonEvent);
        GameEntry.Event.Subscribe(CustomerEvent.EventId, OnCustomerEvent);
    }

    public void Stop()
    {
        if (!listening)
        {
            return;
        }

        listening = false;
        GameEntry.Event.Unsubscribe(ResourceChangedEvent.EventId, OnResourceChanged);
        GameEntry.Event.Unsubscribe(CommonEvent.EventId, OnCommonEvent);
        GameEntry.Event.Unsubscribe(CustomerEvent.EventId, OnCustomerEvent);
        FlushPlayedTime();
    }

    /// <summary>Advances the played time by the real seconds of a frame.</summary>
    public void Tick(float realSeconds)
    {
        if (!listening || !(realSeconds > 0f))
        {
            return;
        }

        unsavedSeconds += realSeconds;
        if (unsavedSeconds >= FlushSeconds)
        {
            FlushPlayedTime();
        }

        minuteSeconds += realSeconds;
        if (minuteSeconds >= MinuteSeconds)
        {
            minuteSeconds -= MinuteSeconds;
            GameEntry.Storage.OfferCoinsPerMinute(minuteCoins.ToBigInteger());
            minuteCoins.SetZero();
        }
    }

    private void FlushPlayedTime()
    {
        var whole = (int)unsavedSeconds;
        if (whole > 0)
        {
            GameEntry.Storage.AddPlayedSeconds(whole);
            unsavedSeconds -= whole;
        }
    }

    // Every write of the balance is announced; a rise is coins earned, whatever paid them, and a fall is spending.
    private void OnResourceChanged(object? sender, GameEventArgs e)
    {
        if (e is not ResourceChangedEvent { ResType: 1 } change)
        {
            return;
        }

        gain.Set(change.Coins);
        gain.Subtract(lastCoins);
        lastCoins.Set(change.Coins);
        if (gain.IsPositive)
        {
            GameEntry.Storage.AddCoinsEarned(gain);
            minuteCoins.Add(gain);
        }
    }

    private void OnCommonEvent(object? sender, GameEventArgs e)
    {
        switch (e)
        {
            case CommonEvent { EventType: CommonEventType.CustomerGotPrice }:
                GameEntry.Storage.AddBurgerSold();
                break;
            case CommonEvent { EventType: CommonEventType.Reborn, ExtraData: int }:
                GameEntry.Storage.AddRebuild();
                break;
        }
    }

    private void OnCustomerEvent(object? sender, GameEventArgs e)
    {
        if (e is CustomerEvent { EventType: CustomerEvent.CustomerEventType.GoHome })
        {
            GameEntry.Storage.AddCustomerServed();
        }
    }
}
