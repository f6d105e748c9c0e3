using System.Globalization;

namespace Sizzleton;

/// <summary>
/// The tutorial tracker the floor and the HUD ask about. Until the tutorial itself is played, every step of its chain
/// counts as passed, so a new player sees the elevator, the managers and the level-up buttons at once; the one-time
/// button hints keep their stored flags, as they only mark that a hint was seen.
/// </summary>
public sealed class GuideHelper
{
    public const string SeqGuideKey = "SeqGuideNumber";
    public const string CCGuideKey = "ConcurrenceGuideStep{0}";

    private GuideHelper()
    {
    }

    public static GuideHelper Instance
    {
        get
        {
            var services = GameServices.Require(nameof(GuideHelper));
            return services.Guide ??= new GuideHelper();
        }
    }

    /// <summary>The scene the tutorial points into; nothing is pointed at yet.</summary>
    public void StartGuide(GameScene scene) => ArgumentNullException.ThrowIfNull(scene);

    public bool HasPassGuide(GuideStep step) => true;

    /// <summary>Shows the hand of a step; there is no hand to show yet.</summary>
    public void Guide(GuideStep step)
    {
    }

    /// <summary>Keeps the highest step passed, so progress carries over to the tutorial when it comes.</summary>
    public void PassGuide(GuideStep step)
    {
        if (GameEntry.Storage.GetIntValue(SeqGuideKey, 0) < (int)step)
        {
            GameEntry.Storage.SetIntValue(SeqGuideKey, (int)step);
        }
    }

    public bool HasPassCCGuide(CCGuideStep step) => GameEntry.Storage.GetBoolValue(CCKey(step), false);

    /// <summary>Shows the hint of a button; there is no hint to show yet.</summary>
    public void CCGuide(CCGuideStep step)
    {
    }

    public void PassCCGuide(CCGuideStep step) => GameEntry.Storage.SetBoolValue(CCKey(step), true);

    public void DelayManagerButtonGuide() => CCGuide(CCGuideStep.ManagerButton);

    public void DelayShopButtonGuide() => CCGuide(CCGuideStep.ShopButton);

    public void DelayUpgradeButtonGuide() => CCGuide(CCGuideStep.UpgradeButton);

    /// <summary>Forgets the hands shown; the stored progress stays.</summary>
    public void Clear()
    {
    }

    /// <summary>Marks the whole tutorial and every hint as passed, for a player who came from an earlier version.</summary>
    public void PassAll()
    {
        GameEntry.Storage.SetIntValue(SeqGuideKey, (int)GuideStep.Completed);
        for (var step = CCGuideStep.ManagerButton; step <= CCGuideStep.UpgradeButton; step++)
        {
            PassCCGuide(step);
        }
    }

    private static string CCKey(CCGuideStep step) => string.Format(CultureInfo.InvariantCulture, CCGuideKey, step);
}
