namespace Sizzleton;

/// <summary>The bridge of a run with no host activity: every outgoing call is skipped and no callback ever arrives.</summary>
public sealed class NullSdkBridge : ISdkBridge
{
    public void Init()
    {
    }

    public void ShowIntAd()
    {
    }

    public void BuyProduct(string productId)
    {
    }

    public void ConsumePurchase(string puchaseData)
    {
    }

    public void SendPlayerLevelMessage(string msg)
    {
    }

    public void SubmitScore(int score)
    {
    }

    public void SendOfflineRewardEvent(int playerLevel, int awaySeconds)
    {
    }
}
