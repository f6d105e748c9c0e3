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
            Announce((int)step, GuideStepPassedEventArgs.Fill(step));
        }
    }

    public bool HasPassCCGuide(CCGuideStep step) => GameEntry.Storage.GetBoolValue(CCKey(step), false);

    /// <summary>Shows the hint of a button; there is no hint to show yet.</summary>
    public void CCGuide(CCGuideStep step)
    {
    }

    public void PassCCGuide(CCGuideStep step)
    {
        if (!HasPassCCGuide(step))
        {
            GameEntry.Storage.SetBoolValue(CCKey(step), true);
            Announce((int)step, GuideStepPassedEventArgs.Fill(step));
        }
    }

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
            GameEntry.Storage.SetBoolValue(CCKey(step), true);
        }
    }

    // What reveals on a step hears of it on the bus; the analytics count every first pass with the player's level.
    private static void Announce(int number, GuideStepPassedEventArgs passed)
    {
        var bridge = Global.SDKManager;
        bridge.Guide.GR_status = number;
        bridge.Guide.GR_level = GameEntry.Storage.GetPlayerLevel();
        bridge.SendEvent(SDKStatisticsEventType.Guide);
        GameEntry.Event.Fire(GuideHelper.Instance, passed);
    }

    private static string CCKey(CCGuideStep step) => string.Format(CultureInfo.InvariantCulture, CCGuideKey, step);
}
