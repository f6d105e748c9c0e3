using System.Globalization;

namespace Sizzleton;

/// <summary>
/// A VIP's heart level and the way to the next one, as the invitation and the VIP card show it: the times shown
/// against the next threshold. At the highest level there is no next threshold; the bar then stays full.
/// </summary>
public readonly record struct VipHeartProgress(int Level, int Shown, int? Next)
{
    public bool IsMax => Next is null;

    /// <summary>"2/3": the shown count, held at the threshold, over the threshold; null at the highest level.</summary>
    public string? Text => Next is { } next
        ? string.Create(CultureInfo.InvariantCulture, $"{Math.Min(Shown, next)}/{next}")
        : null;

    /// <summary>How full the bar is, 0 to 1.</summary>
    public float Fill => Next is { } next ? (next <= 0 ? 1f : Math.Min(Shown, next) / (float)next) : 1f;

    public static VipHeartProgress Of(DRVip vip)
    {
        ArgumentNullException.ThrowIfNull(vip);
        var shown = GameEntry.Storage.GetVipShownTimes(vip.Id);
        var level = vip.HeartLevelAt(shown);
        var thresholds = vip.Heart.Length == 0 ? [] : vip.Heart.Split(',');
        int? next = level < thresholds.Length && int.TryParse(thresholds[level], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : null;
        return new VipHeartProgress(level, shown, next);
    }
}
