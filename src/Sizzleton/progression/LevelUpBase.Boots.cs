/*
 * Draws how far the station is towards its next milestone. RefreshBoots sets or animates the main
 * bar from PhaseProgress, picks the picture and ends in RefreshStatBlock, while RefreshPreview
 * shows on a second bar where the selected purchase would lead. Target must be set before
 * RefreshBoots or RefreshStatBlock runs, and UpLevel must be current for the previews to be right.
 */
using Microsoft.Extensions.Logging;
using Sizzleton.Host.Runtime;

namespace Sizzleton;

/// <summary>The panel's progress bars towards the next milestone, its picture and its stat block.</summary>
public sealed partial class LevelUpBase
{
    /// <summary>The fill of the bar for <paramref name="level"/> inside the phase that ends at the next milestone above the current level.</summary>
    public static float PhaseProgress(LevelUpTarget target, int level)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (target.NextBootsLevel is not { } next || level >= next)
        {
            return 1f;
        }

        // Before the first milestone the phase starts at level 1: with the milestone at 10, an
        // elevator at level 4 gives 3/9, about 0.33.
        var min = target.PreviousBootsLevel ?? 1;
        var steps = target.PhaseLength(min, next);
        return steps <= 0 ? 1f : Math.Clamp((level - min) / (float)steps, 0f, 1f);
    }

    private void RefreshBoots(bool init, bool levelUp)
    {
        var target = Target!;
        float shown;
        float progress;
        bool reset;
        if (target.NextBootsLevel is { } next)
        {
            BootsLevelText.Node.SetActive(true);
            BootsLevelText.SetParameterValueInt(next);
            progress = target.IsBoots ? 1f : PhaseProgress(target, target.Level);
            // On a milestone level the bar opens empty for the next phase, while an animated
            // refresh fills it to 1 and then drains it.
            shown = progress >= 1f ? 0f : progress;
            reset = true;
        }
        else
        {
            BootsLevelText.Node.SetActive(false);
            shown = progress = 1f;
            reset = false;
        }

        if (init)
        {
            BootsSlider.FillAmount = shown;
        }
        else
        {
            // Stopping the running sweep first keeps two routines from writing the same fill.
            barAnimation?.Stop();
            barAnimation = StartRoutine(AnimateBar(progress, reset));
        }

        if (target.Kind.OperationIcons is { } icons)
        {
            // Upgrade levels count from 1 and pictures from 0, and no upgrade counts as level 1.
            // With 8 pictures, level 3 takes index 2 and level 12 stays on the last, index 7.
            var index = Math.Clamp((DROperation.GetCurrentOperation(target.Kind.Operation)?.Level ?? 1) - 1, 0, icons.Count - 1);
            DynamicIcon.Texture = AssetUtility.GetUITextureAssets(icons[index]);
        }

        RefreshStatBlock(init, levelUp);
        LevelText.SetParameterValueInt(target.Level);
    }

    private IEnumerable<Wait?> AnimateBar(float to, bool reset)
    {
        foreach (var wait in Sweep(BootsSlider.FillAmount, to))
        {
            yield return wait;
        }

        if (to >= 1f && reset)
        {
            foreach (var wait in Sweep(1f, 0f))
            {
                yield return wait;
            }
        }

        barAnimation = null;
    }

    private IEnumerable<Wait?> Sweep(float from, float to)
    {
        var t = 0f;
        while (t < BarSeconds)
        {
            BootsSlider.FillAmount = from + ((to - from) * (t / BarSeconds));
            yield return null;
            t += GameEntry.Time.DeltaTime;
        }

        // Time moves in frame steps and seldom lands on the end, so the exact target is set last.
        BootsSlider.FillAmount = to;
    }

    private void RefreshPreview()
    {
        if (Target is not null)
        {
            // A purchase that reaches or passes the next milestone shows a full bar.
            PreviewSlider.FillAmount = PhaseProgress(Target, Target.Level + UpLevel);
        }
    }

    private void RefreshStatBlock(bool init, bool levelUp)
    {
        var target = Target!;
        // Opening rebuilds the block, because its template depends on the station; a block that
        // could not be built is tried again on the next refresh.
        if (init || dynamicList is null)
        {
            dynamicList?.Destroy();
            dynamicList = null;
            var template = GameEntry.Resource.Templates.Find(target.StatBlockAsset);
            if (template is null)
            {
                Logger.LogError("The stat block '{0}' is not built; the level-up panel shows no stats.", target.StatBlockAsset);
            }
            else
            {
                dynamicList = template.Instantiate();
                PanelPara.AddChild(dynamicList);
                // A block built just now is not refreshed as one that has levelled up.
                levelUp = false;
            }
        }

        StatBlock?.Refresh(target, UpLevel, Skill, levelUp);

        // Only a line has a BurgerLevel; its picture is looked up again only when the material id
        // changes.
        if (BurgerLevel is { } level && level.MatId != burgerMatId)
        {
            burgerMatId = level.MatId;
            if (DataTableExtension.Table<DRBurgerMats>().GetDataRow(level.MatId) is { } mats)
            {
                DynamicIcon.Texture = AssetUtility.GetBurgerAsset(mats.Icon);
            }
        }
    }
}
