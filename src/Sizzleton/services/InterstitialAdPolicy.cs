using Microsoft.Extensions.Logging;

namespace Sizzleton;

/// <summary>
/// When an interstitial may interrupt: never for a player who bought no ads, not before a few player levels, and
/// not again within the interval of the last ad of any kind.
/// </summary>
public static class InterstitialAdPolicy
{
    public const string IntervalParam = "Advertisement_Interstitial";
    public const string MinLevelParam = "Advertisement_level";
    public const int DefaultInterval = 60;
    public const int DefaultMinLevel = 3;

    /// <summary>The analytics source of each pause an interstitial may fill, by the flag that names the pause.</summary>
    private static readonly string[] Sources = ["levelup", "burgerLevelup", "resturantLevelup", "elevatorLevelup"];

    private static ILogger Logger => GameEntry.Logger.CreateLogger(nameof(InterstitialAdPolicy));

    /// <summary>Starts the interval afresh, as a scene was just shown, and reads its length.</summary>
    public static int Configure()
    {
        Global.IntAdShowTime = GameEntry.Clock.Now;
        return DRParam.GetInt(IntervalParam, DefaultInterval);
    }

    /// <param name="interval">Seconds that must have passed since the last ad.</param>
    /// <param name="flag">The pause: 0 player level-up reward, 1 line, 2 restaurant, 3 elevator level-up panel closed.</param>
    /// <returns>Whether an interstitial was asked of the host.</returns>
    public static bool Request(int interval, int flag)
    {
        if (GameEntry.Storage.NoAdFlag())
        {
            return false;
        }

        if (GameEntry.Storage.GetPlayerLevel() <= DRParam.GetInt(MinLevelParam, DefaultMinLevel))
        {
            return false;
        }

        var now = GameEntry.Clock.Now;
        if ((now - Global.IntAdShowTime).TotalSeconds <= interval)
        {
            return false;
        }

        var bridge = Global.SDKManager;
        bridge.ShowIntAd();
        Global.IntAdShowTime = now;
        if (flag < 0 || flag >= Sources.Length)
        {
            Logger.LogWarning("An interstitial was shown for pause {0}, which has no analytics source; none is sent.", flag);
            return true;
        }

        bridge.IAdSouarce.GR_from = Sources[flag];
        bridge.SendEvent(SDKStatisticsEventType.InterstAd);
        return true;
    }
}
