using System.Globalization;

namespace Sizzleton;

// The player's level and the advertisement earning boost.
public sealed partial class PersistentDataComponent
{
    private const string AdEarningSetTimeKey = "AdEarningSetTime";
    private const string AdEarningDurationKey = "AdEarningDuration";

    public int GetPlayerLevel() => ReadIntInRange("Player_Level", 1, 1, static () => TableMax<DRPlayerLevel>(row => row.Id));

    /// <summary>Saves the level and reports it to the host activity.</summary>
    public void SetPlayerLevel(int level)
    {
        SetIntValue("Player_Level", level);
        Global.SDKManager.SendPlayerLevelMessage(level.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Starts a boost of <paramref name="seconds"/>, or extends a running one by them up to <paramref name="maxduration"/>.
    /// The clock restarts either way, so the stored duration always counts from the stored time.
    /// </summary>
    public void SetAdEarning(int seconds, int maxduration)
    {
        var extended = false;
        if (TryReadDate(AdEarningSetTimeKey, out var setTime))
        {
            var elapsed = (Now - setTime).TotalSeconds;
            var duration = ReadCount(AdEarningDurationKey, 0);
            if (elapsed < duration)
            {
                SetIntValue(AdEarningDurationKey, Math.Min(maxduration, (int)(duration - elapsed) + seconds));
                extended = true;
            }
        }

        WriteDate(AdEarningSetTimeKey, Now);
        if (!extended)
        {
            SetIntValue(AdEarningDurationKey, seconds);
        }

        SetIntValue("EarningId", 0);
    }

    /// <summary>The boost's duration in seconds (<see cref="ObjectPair.First"/>, an int) and its start (<see cref="ObjectPair.Second"/>, a DateTime); null when none was ever started.</summary>
    public ObjectPair? GetAdEarning()
    {
        if (!TryReadDate(AdEarningSetTimeKey, out var setTime))
        {
            return null;
        }

        return new ObjectPair(ReadCount(AdEarningDurationKey, 0), setTime);
    }
}
