using System.Globalization;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>
/// What the three stat blocks share: the factory upgrade of their kind, looked up as the block comes on, the
/// bonus texts, and the beat a value plays when a purchase raises it.
/// </summary>
public abstract class LevelUpItemBase : Component
{
    public const string LevelUpCue = "Level_Up";

    /// <summary>The current factory upgrade of the block's kind, or none.</summary>
    public DROperation? Operation { get; private set; }

    protected abstract DROperation.OperationType OperationType { get; }

    protected abstract IEnumerable<LevelUpStatRow> Rows { get; }

    /// <summary>The base every factor starts from: a VIP's speed-up of the kind once it is worth the name.</summary>
    protected static float StartFactor(float vipSpeed) => BonusFactor.Start(vipSpeed);

    /// <summary>"+ 50 %": the share a factor adds, in whole percent.</summary>
    protected static string PercentText(float factor, string spacing = " ") =>
        string.Format(CultureInfo.InvariantCulture, "+ {0:###}" + spacing + "%", (factor - 1f) * 100f);

    /// <summary>"x 1.5": a factor as a multiple.</summary>
    protected static string TimesText(float factor) => string.Format(CultureInfo.InvariantCulture, "x {0:##.##}", factor);

    protected static string Plain(float value) => value.ToString(CultureInfo.InvariantCulture);

    protected static string TwoDecimals(float value) => value.ToString("F2", CultureInfo.InvariantCulture);

    protected static void PlayLevelUp(Label text) => ValueAnimationExtension.RestartValueAnimationById(text.Node, LevelUpCue);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        foreach (var row in Rows)
        {
            row.ShowEffect(false, string.Empty);
        }

        Operation = DROperation.GetCurrentOperation(OperationType);
    }

    /// <summary>At the top level every next value, arrow and next-change label goes.</summary>
    protected void HideAllNext()
    {
        foreach (var row in Rows)
        {
            row.HideNext();
        }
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
