namespace Sizzleton;

/// <summary>The HUD's presses that count as a tutorial hint taken, each counted the first time only.</summary>
internal static class GuideOnce
{
    public static void PassCCGuide(CCGuideStep step)
    {
        if (!GuideHelper.Instance.HasPassCCGuide(step))
        {
            GuideHelper.Instance.PassCCGuide(step);
        }
    }
}
