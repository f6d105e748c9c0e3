using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>
/// Shows an elevator load under way at the frame's moment, in the cabin it fills or the cabinet it empties. Only the
/// picture needs that: the amounts move as the load ends, reckoned from the load itself, so a run nobody watches
/// skips the showing.
/// </summary>
[Presentation]
public sealed class TransferGlide : Component
{
    /// <summary>How often a count follows the load; the bar and the piles follow every frame where they can.</summary>
    public const double CountRefreshSeconds = 0.2;

    /// <summary>What shows the load at a moment, set by the part it belongs to.</summary>
    public Action<double>? Show { get; set; }

    protected override void OnUpdate(float elapsedSeconds) => Show?.Invoke(GameEntry.Time.Time);
}
