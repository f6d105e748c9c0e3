namespace Sizzleton;

/// <summary>The tutorial steps the manager screens complete.</summary>
internal static class ManagerGuide
{
    public static void PassOnce(GuideStep step)
    {
        if (!GuideHelper.Instance.HasPassGuide(step))
        {
            GuideHelper.Instance.PassGuide(step);
        }
    }
}
