using Microsoft.Extensions.Logging;

namespace Sizzleton;

/// <summary>
/// Mends the saved place in the tutorial's chain once a game has loaded its tables. A number that is no step resumes
/// after the last real step below it; a number behind what the save shows the player has done (a save from before
/// the tutorial kept its place, or one written by hand) moves up to it, so an existing player is never walked through
/// steps they played long ago. Progress only ever moves forward.
/// </summary>
internal static class GuideProgress
{
    public static GuideStep Resume(PersistentDataComponent save, ILogger logger)
    {
        var stored = save.GetIntValue(GuideHelper.SeqGuideKey, 0);
        var known = LastStepAtOrBelow(stored);
        if ((int)known != stored)
        {
            logger.LogWarning(
                "Saved tutorial step {0} ('{1}') is no step of the tutorial; it resumes after step {2}.",
                stored, GuideHelper.SeqGuideKey, known);
        }

        var played = PlayedBySave(save);
        if (played > known)
        {
            logger.LogWarning(
                "Saved tutorial step {0} ('{1}') is behind the save, which shows step {2} played; it resumes after that step.",
                known, GuideHelper.SeqGuideKey, played);
            known = played;
        }

        if ((int)known != stored)
        {
            save.SetIntValue(GuideHelper.SeqGuideKey, (int)known);
        }

        return known;
    }

    private static GuideStep LastStepAtOrBelow(int number)
    {
        var last = GuideStep.UnKnown;
        foreach (var step in Enum.GetValues<GuideStep>())
        {
            if ((int)step <= number && step > last)
            {
                last = step;
            }
        }

        return last;
    }

    /// <summary>The furthest step the rest of the save proves was played: each needs every step before it.</summary>
    private static GuideStep PlayedBySave(PersistentDataComponent save)
    {
        if (save.GetNewRebuildLevel() > 1)
        {
            return GuideStep.Completed;
        }

        // The score, and with it the player level, only counts once the first manager was boosted.
        var playerLevel = save.GetPlayerLevel();
        if (playerLevel > 1)
        {
            return (GuideStep)Math.Min((int)GuideStep.PlayerLevelup3, (int)GuideStep.PlayerLevelup1 + playerLevel - 2);
        }

        var scene = save.GetCurrentLevel();
        if (GameEntry.DataTable.GetDataTable<DRBurger>()?.GetDataRow(row => row.SceneId == scene)?.BurgerType is not { } firstLine)
        {
            return GuideStep.UnKnown;
        }

        if (save.GetBurgerManager(firstLine) is not null)
        {
            return GuideStep.ManagerSpecified;
        }

        if (save.GetWorkStationManagerDraw(firstLine))
        {
            return GuideStep.ManagerDraw;
        }

        if (save.GetBurgerLevel(firstLine) > 1)
        {
            return GuideStep.BurgerLevelup;
        }

        return save.BurgerLocked(firstLine) ? GuideStep.UnKnown : GuideStep.UnlockFirstStation;
    }
}
