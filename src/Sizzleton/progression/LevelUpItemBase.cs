using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>
/// What the three stat blocks share: the factory upgrade of their kind, looked up as the block comes on, and the
/// beat a value plays when a purchase raises it. The panel refreshes any of them alike.
/// </summary>
public abstract class LevelUpItemBase : Component
{
    public const string LevelUpCue = "Level_Up";

    /// <summary>The current factory upgrade of the block's kind, or none.</summary>
    public DROperation? Operation { get; private set; }

    protected abstract StationKind Kind { get; }

    protected abstract IReadOnlyList<LevelUpStatRow> Rows { get; }

    /// <summary>Shows the station at <paramref name="target"/>'s level and, unless <paramref name="distance"/> is 0, the level that many above.</summary>
    /// <param name="levelUp">Whether the refresh follows a purchase, which plays the beats of the values it raised.</param>
    public abstract void Refresh(LevelUpTarget target, int distance, DRSkill? skill, bool levelUp);

    protected static void PlayLevelUp(Label text) => ValueAnimationExtension.RestartValueAnimationById(text.Node, LevelUpCue);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        foreach (var row in Rows)
        {
            row.ShowEffect(false, string.Empty);
        }

        Operation = DROperation.GetCurrentOperation(Kind.Operation);
    }

    /// <summary>The value after the purchase if it grows; otherwise the level at which it next does.</summary>
    protected static void ShowGrowth(LevelUpStatRow row, bool grows, string next, int? changeLevel)
    {
        if (grows)
        {
            row.ShowNext(next);
        }
        else
        {
            row.ShowNextChange(changeLevel);
        }
    }

    /// <summary>A purchase that reaches the level where a value next changes makes that value play its beat.</summary>
    protected static void PlayWhenReached(LevelUpStatRow row, int? changeLevel, int targetLevel, bool levelUp)
    {
        if (levelUp && changeLevel is { } at && targetLevel >= at)
        {
            PlayLevelUp(row.Current);
        }
    }
}
