using Microsoft.Extensions.Logging;

namespace Sizzleton;

// Assigning, swapping and taking off the station's manager, and recruiting its first one.
public sealed partial class ManagerChooseForm
{
    private bool recruitPending;

    private void OnAssign(ManagerShowBoard board)
    {
        if (mData is null || IsClosing || board == AssignedBoard || board.ManagerData is not { } manager
            || !dataList.Exists(listed => listed.Id == manager.Id))
        {
            return;
        }

        var previous = ManagerRoster.At(Station);
        if (!ManagerRoster.Assign(Station, manager))
        {
            return;
        }

        ManagerGuide.PassOnce(GuideStep.ManagerSpecified);
        if (!GuideHelper.Instance.HasPassGuide(GuideStep.ManagerBoost))
        {
            StartRoutine(GuideLater(GuideStep.ManagerBoost));
        }

        dataList.RemoveAll(listed => listed.Id == manager.Id);
        if (previous is not null)
        {
            dataList.Add(previous);
        }

        ScrollVew.Count = dataList.Count;
        ShowAssigned(manager);
        ShowRecruitOffer(false);
    }

    private void OnUnassign(ManagerShowBoard board)
    {
        if (mData is null || IsClosing || board != AssignedBoard || board.ManagerData is not { } manager
            || ManagerRoster.At(Station)?.Id != manager.Id || ManagerRoster.Unassign(Station) is null)
        {
            return;
        }

        dataList.Add(manager);
        ScrollVew.Count = dataList.Count;
        ShowAssigned(null);
    }

    private void OnRecruit()
    {
        var save = GameEntry.Storage;
        if (mData is null || IsClosing || recruitPending || Station.FreeRecruitTaken(save))
        {
            return;
        }

        SoundExtension.PlaySound(Constant.Sound.ButtonTap);
        if (!Station.DrawnBefore(save))
        {
            Station.MarkDrawnBefore(save);
            RaiseSlots();
            OpenDraw(low: true);
            ManagerGuide.PassOnce(GuideStep.ManagerDraw);
            return;
        }

        // The station's first recruit was drawn before (a rebuild since): a plain one-star recruit, without the draw.
        var skill = DRSkill.UnlockFreeSkill(Station.Kind);
        if (skill is null)
        {
            Logger.LogError("No one-star skill of {0} is in data table 'Skill'; nobody is recruited.", Station.Kind);
            return;
        }

        RaiseSlots();
        var record = ManagerData.CreateManagerData(skill);
        ManagerRoster.Recruit(record);
        ShouldPlayManagerAnimation = true;
        ListUnassigned();
        ShowRecruitOffer(false);
        ManagerGuide.PassOnce(GuideStep.ManagerDraw);
        Station.MarkFreeRecruitTaken(save);
        SendHire(skill);
    }

    private void OnAdRecruit()
    {
        if (mData is null || IsClosing || recruitPending || Station.FreeRecruitTaken(GameEntry.Storage))
        {
            return;
        }

        SoundExtension.PlaySound(Constant.Sound.ButtonTap);
        Global.SDKManager.ShowRewardVideo(this, AdType.FreeDrawManager);
    }

    /// <summary>A station's recruit brings its own seat, so it is never refused for want of slots.</summary>
    private static void RaiseSlots()
    {
        var save = GameEntry.Storage;
        save.SetManagerMaxSlot(save.GetManagerMaxSlot(0) + 1, 0);
    }

    /// <summary>
    /// Opens the draw of the station's recruit: the free first one (<paramref name="low"/>) or the advanced one an
    /// advertisement won. The draw marks the free recruit taken and tells when the new manager is in the list.
    /// </summary>
    private void OpenDraw(bool low)
    {
        recruitPending = true;
        UIFormId.DrawForm.Open(new DrawFormData((DrawFormData.FromType)Station.Kind, Station.BurgerType) { Low = low });
    }

    private void SendHire(DRSkill skill)
    {
        var bridge = Global.SDKManager;
        bridge.ManagerHire.GR_from = Station.Kind switch
        {
            SkillType.Workstation => "line",
            SkillType.Elevator => "elevator",
            _ => "lobby",
        };
        bridge.ManagerHire.GR_type = skill.Id;
        bridge.SendEvent(SDKStatisticsEventType.ManagerHire);
    }
}
