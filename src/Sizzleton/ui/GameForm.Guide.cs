/*
 * Ties the HUD's controls to the tutorial: the steps recorded as passed in Guide decide whether a
 * control is shown, hinted at or left alone. UpdateLevelBar starts a level-up step once the score
 * reaches its target; pressing the level button passes that step, then calls RevealForLevel with
 * the level being left. OnOpen goes through ApplyOpeningVisibility instead.
 */
using Sizzleton.Host.Animation;

namespace Sizzleton;

public sealed partial class GameForm
{
    private const float TabHintDelaySeconds = 1f;
    private const float AfterRebornHintDelaySeconds = 2f;

    private static GuideHelper Guide => GuideHelper.Instance;

    /// <summary>Shows the manager-collection tab, and a second later points the tutorial's hand at it.</summary>
    public void GuideManagerColButton()
    {
        ManagerCollectionButton.Node.SetActive(true);
        Root.After(TabHintDelaySeconds, Guide.DelayManagerButtonGuide);
    }

    public void GuideUpgradeButton()
    {
        FactoryUpgradeButton.Node.SetActive(true);
        Root.After(TabHintDelaySeconds, Guide.DelayUpgradeButtonGuide);
    }

    public void GuideShopButton()
    {
        ShopButton.Node.SetActive(true);
        Root.After(TabHintDelaySeconds, Guide.DelayShopButtonGuide);
    }

    /// <summary>
    /// Levels outside 1 to 3 give null, which fails the pattern test in both callers, so they do
    /// nothing there.
    /// </summary>
    private static GuideStep? LevelUpStep(int level) => level switch
    {
        1 => GuideStep.PlayerLevelup1,
        2 => GuideStep.PlayerLevelup2,
        3 => GuideStep.PlayerLevelup3,
        _ => null,
    };

    private static void PassCCGuideOnce(CCGuideStep step)
    {
        if (!Guide.HasPassCCGuide(step))
        {
            Guide.PassCCGuide(step);
        }
    }

    private static void CCGuideOnce(CCGuideStep step)
    {
        if (!Guide.HasPassCCGuide(step))
        {
            Guide.CCGuide(step);
        }
    }

    private static void StartLevelUpGuide(int level)
    {
        if (LevelUpStep(level) is { } step && !Guide.HasPassGuide(step))
        {
            Guide.Guide(step);
        }
    }

    private static void PassLevelUpGuide(int level)
    {
        if (LevelUpStep(level) is { } step && !Guide.HasPassGuide(step))
        {
            Guide.PassGuide(step);
        }
    }

    // What a level-up from level L brings into view, or hints at the first time.
    private void RevealForLevel(int level)
    {
        // The tests are cumulative: leaving level 7 runs all four, so a hint still not passed is
        // asked for again at each later press.
        if (level > 1)
        {
            CCGuideOnce(CCGuideStep.ShopButton);
        }

        if (level > 2)
        {
            ShowOrHint(CCGuideStep.UserCollection, ShowCustomerColButton);
        }

        if (level > 4)
        {
            ShowOrHint(CCGuideStep.AdEarning, ShowAdEarningButton);
        }

        if (level > 6 && !Guide.HasPassCCGuide(CCGuideStep.ShowRebuild))
        {
            RebornButton.Node.SetActive(true);
            Root.After(TabHintDelaySeconds, () => Guide.CCGuide(CCGuideStep.ShowRebuild));
        }
    }

    /// <summary>
    /// Runs show only if the step has already been passed; otherwise the control is left to the
    /// hint.
    /// </summary>
    private static void ShowOrHint(CCGuideStep step, Action show)
    {
        if (Guide.HasPassCCGuide(step))
        {
            show();
        }
        else
        {
            Guide.CCGuide(step);
        }
    }

    private void ApplyOpeningVisibility()
    {
        reveals.ApplyOpening();
        // Whether each hint is still due is checked when the delay ends, not here.
        if (RebuildLevel > 1)
        {
            Root.After(AfterRebornHintDelaySeconds, GuideAfterReborn);
        }
    }

    private static void GuideAfterReborn()
    {
        CCGuideOnce(CCGuideStep.DirectorButton);
        CCGuideOnce(CCGuideStep.UpgradeButton);
    }
}
