using System.Globalization;
using Microsoft.Extensions.Logging;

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
        if (TryReadAdEarningStart(out var setTime))
        {
            var elapsed = (Now - setTime).TotalSeconds;
            var duration = ReadCount(AdEarningDurationKey, 0);
            if (elapsed < duration)
            {
                // Only whole seconds elapsed are taken off, so the part of a second already begun stays with the player.
                SetIntValue(AdEarningDurationKey, Math.Min(maxduration, duration + seconds - (int)elapsed));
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
        if (!TryReadAdEarningStart(out var setTime))
        {
            return null;
        }

        return new ObjectPair(ReadCount(AdEarningDurationKey, 0), setTime);
    }

    /// <summary>
    /// A boost that starts after now was saved under a clock since set back; left as it is it would run for longer
    /// than it was bought for, so it counts as over.
    /// </summary>
    private bool TryReadAdEarningStart(out DateTime setTime)
    {
        if (!TryReadDate(AdEarningSetTimeKey, out setTime))
        {
            return false;
        }

        if (setTime <= Now)
        {
            return true;
        }

        logger.LogWarning("Save entry '{0}' starts the ad earning boost at {1:yyyy-MM-dd HH:mm:ss}, after now; the boost counts as over", AdEarningSetTimeKey, setTime);
        return false;
    }
}
