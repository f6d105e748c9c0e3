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

    private BigInteger lastCoins = BigInteger.Zero;
    private BigInteger minuteCoins = BigInteger.Zero;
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
        lastCoins = GameEntry.Storage.GetCoinCount();
        minuteCoins = BigInteger.Zero;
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
            GameEntry.Storage.OfferCoinsPerMinute(minuteCoins);
            minuteCoins = BigInteger.Zero;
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

        var gain = change.CoinCount - lastCoins;
        lastCoins = change.CoinCount;
        if (gain > BigInteger.Zero)
        {
            GameEntry.Storage.AddCoinsEarned(gain);
            minuteCoins += gain;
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
