namespace Sizzleton.Tests;

internal sealed class RecordingSdkBridge : ISdkBridge
{
    public List<string> PlayerLevels { get; } = [];

    public List<(int PlayerLevel, int AwaySeconds)> OfflineRewards { get; } = [];

    public List<int> SubmittedScores { get; } = [];

    public static RecordingSdkBridge Install()
    {
        var bridge = new RecordingSdkBridge();
        Global.SdkBridgeFactory = () => bridge;
        return bridge;
    }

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

    public void SendPlayerLevelMessage(string msg) => PlayerLevels.Add(msg);

    public void SubmitScore(int score) => SubmittedScores.Add(score);

    public void SendOfflineRewardEvent(int playerLevel, int awaySeconds) => OfflineRewards.Add((playerLevel, awaySeconds));
}
