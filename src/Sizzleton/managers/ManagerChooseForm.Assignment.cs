/*
 * Handles the board and recruit buttons of the station's manager choice. Each handler checks that
 * the form is open and the press still fits, changes the roster, then brings dataList, the scroll
 * count and the top board into line with it. A recruit ends either here at once or later, in
 * OnManagerPick.
 */
namespace Sizzleton;

// Assigning, swapping and taking off the station's manager, and recruiting its first one.
public sealed partial class ManagerChooseForm
{
    /// <summary>
    /// True from a recruit that opens the draw until OnManagerPick; meanwhile both recruit buttons
    /// do nothing.
    /// </summary>
    private bool recruitPending;

    private void OnAssign(ManagerShowBoard board)
    {
        if (mData is null || IsClosing || board == AssignedBoard || board.ManagerData is not { } manager
            || !dataList.Exists(listed => listed.Id == manager.Id))
        {
            return;
        }

        // Read before Assign, after which the station would already answer with the new manager.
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

        // A swap among three leaves the count at 3; it is set regardless, as nothing else here
        // refreshes the list.
        ScrollVew.Count = dataList.Count;
        ShowAssigned(manager);
        ShowRecruitOffer(false);
    }

    private void OnUnassign(ManagerShowBoard board)
    {
        // The last test does the removal itself, so it must stay behind the checks that can still
        // refuse.
        if (mData is null || IsClosing || board != AssignedBoard || board.ManagerData is not { } manager
            || ManagerRoster.At(Station)?.Id != manager.Id || ManagerRoster.Unassign(Station) is null)
        {
            return;
        }

        dataList.Add(manager);
        ScrollVew.Count = dataList.Count;
        ShowAssigned(null);
    }

    /// <summary>
    /// The recruit button: the station's first recruit ever opens the draw, whose pick lists the recruit; a later one
    /// (after a rebuild) comes at once and is listed here.
    /// </summary>
    private void OnRecruit()
    {
        var save = GameEntry.Storage;
        if (mData is null || IsClosing || recruitPending || Station.FreeRecruitTaken(save))
        {
            return;
        }

        SoundExtension.PlaySound(Constant.Sound.ButtonTap);
        // Asked before Recruit, so the answer describes the station as it was before this press.
        var drawsFirst = !Station.DrawnBefore(save);
        var record = ManagerRecruit.Recruit(Station);
        if (drawsFirst)
        {
            recruitPending = true;
        }
        else if (record is not null)
        {
            ShouldPlayManagerAnimation = true;
            ListUnassigned();
            ShowRecruitOffer(false);
        }
    }

    private void OnAdRecruit()
    {
        if (mData is null || IsClosing || recruitPending || Station.FreeRecruitTaken(GameEntry.Storage))
        {
            return;
        }

        SoundExtension.PlaySound(Constant.Sound.ButtonTap);
        // Only starts the video; the recruit itself follows in AdEvent.
        Global.SDKManager.ShowRewardVideo(this, AdType.FreeDrawManager);
    }
}
