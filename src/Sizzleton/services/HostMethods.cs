namespace Sizzleton;

/// <summary>The names both sides of the host activity speak: the calls out and the callbacks in.</summary>
public static class HostMethods
{
    public const string OnSDKManagerCreated = "OnSDKManagerCreated";
    public const string SetLocalizedPushMessageText = "SetLocalizedPushMessageText";
    public const string SendCustomEvent = "SendCustomEvent";
    public const string ShowRewardVideo = "ShowRewardVideo";
    public const string ShowInterstitialAD = "ShowInterstitialAD";
    public const string BuyProduct = "BuyProduct";
    public const string ConsumePurchase = "ConsumePurchase";
    public const string GotPlayerLevel = "GotPlayerLevel";
    public const string SubmitScore = "SubmitScore";

    public const string OnVideoReady = "OnVideoReady";
    public const string OnRewardVideoCompleted = "OnRewardVideoCompleted";
    public const string OnVideoFailed = "OnVideoFailed";

    /// <summary>The text of an <see cref="OnVideoFailed"/> when the player closed the video before its end.</summary>
    public const string VideoClosedByPlayer = "closed by the player";

    public const string OnProductBought = "OnProductBought";
    public const string OnBoughtFailed = "OnBoughtFailed";
    public const string OnRestoreProduct = "OnRestoreProduct";
    public const string BackgroundBonus = "BackgroundBonus";
    public const string PauseGame = "PauseGame";
    public const string ResumeGame = "ResumeGame";
}
