using Microsoft.Extensions.Logging;

namespace Sizzleton;

/// <summary>
/// A station's own recruits, offered while it has no manager and its free recruit is not taken: the first one ever
/// is drawn from the free briefcase, a later one (after a rebuild) comes at once with a one-star skill, and one won
/// by an advertisement is drawn from the diamond briefcase. Each raises the slot count by one, so it is never refused.
/// </summary>
public static class ManagerRecruit
{
    private const string AdSource = "manageradd";

    private static PersistentDataComponent Storage => GameEntry.Storage;

    private static ILogger Logger => GameEntry.Logger.CreateLogger(nameof(ManagerRecruit));

    /// <summary>
    /// The recruit button. Opens the draw for the station's first recruit ever and returns none; otherwise recruits
    /// at once and returns the new manager, for the choice form to list. Once the free recruit is taken it does
    /// nothing, so a second tap before the screen changes recruits no one.
    /// </summary>
    public static ManagerData? Recruit(ManagerStation station)
    {
        if (station.FreeRecruitTaken(Storage))
        {
            return null;
        }

        if (!station.DrawnBefore(Storage))
        {
            station.MarkDrawnBefore(Storage);
            station.MarkFreeRecruitTaken(Storage);
            AddSlot();
            UIFormId.DrawForm.OpenIfBuilt(new DrawFormData((DrawFormData.FromType)station.Kind, station.BurgerType) { Low = true });
            PassDrawGuide();
            return null;
        }

        if (ManagerData.GenerateOne(station.Kind) is not { } record)
        {
            Logger.LogError("No one-star skill of kind {0} in data table 'Skill'; the {1} recruits no one.", station.Kind, station.HireSource);
            return null;
        }

        AddSlot();
        ManagerRoster.Recruit(record);
        PassDrawGuide();
        station.MarkFreeRecruitTaken(Storage);
        SendHire(station.HireSource, record.SkillId);
        return record;
    }

    /// <summary>The advertisement for a recruit was watched: the draw opens with the diamond briefcase.</summary>
    public static void RecruitAfterAd(ManagerStation station)
    {
        if (station.FreeRecruitTaken(Storage))
        {
            return;
        }

        var bridge = Global.SDKManager;
        bridge.RAdSource.GR_from = AdSource;
        bridge.SendEvent(SDKStatisticsEventType.RewardAd);
        station.MarkFreeRecruitTaken(Storage);
        AddSlot();
        UIFormId.DrawForm.OpenIfBuilt(new DrawFormData((DrawFormData.FromType)station.Kind, station.BurgerType) { Low = false });
    }

    /// <summary>One manager obtained, for the analytics: where it came from and its skill.</summary>
    internal static void SendHire(string from, int skillId)
    {
        var bridge = Global.SDKManager;
        bridge.ManagerHire.GR_from = from;
        bridge.ManagerHire.GR_type = skillId;
        bridge.SendEvent(SDKStatisticsEventType.ManagerHire);
    }

    private static void AddSlot() => Storage.SetManagerMaxSlot(Storage.GetManagerMaxSlot(0) + 1, 0);

    private static void PassDrawGuide()
    {
        if (!GuideHelper.Instance.HasPassGuide(GuideStep.ManagerDraw))
        {
            GuideHelper.Instance.PassGuide(GuideStep.ManagerDraw);
        }
    }
}
