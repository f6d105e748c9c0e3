namespace Sizzleton;

/// <summary>The game's one line to the host activity that plays ads, sells products and takes analytics.</summary>
public interface ISdkBridge
{
    /// <summary>Readies the bridge; it announces itself to the host only while <see cref="Global.SDKOfflineNotified"/> is false.</summary>
    void Init();

    void ShowIntAd();

    void BuyProduct(string productId);

    void ConsumePurchase(string puchaseData);

    void SendPlayerLevelMessage(string msg);

    void SubmitScore(int score);

    /// <summary>Sends the analytics event "OfflineReward" with GR_level and GR_time (the seconds away).</summary>
    void SendOfflineRewardEvent(int playerLevel, int awaySeconds);
}
