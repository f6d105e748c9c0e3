namespace Sizzleton;

public sealed partial class WorkStation
{
    public const string NotEnoughCoinsTerm = "Tips_NotEnoughCoins";
    public const string NotEnoughDiamondsTerm = "Tips_NotEnoughDiamonds";

    /// <summary>A tap on the line: one round of burgers for every idle worker.</summary>
    public void ManualMake()
    {
        manualMaking = true;
        SoundExtension.PlaySound(Constant.Sound.ButtonTap);
        PassGuideOnce(GuideStep.ManualProduct);
    }

    /// <summary>Opens the review form when this line's burger is one worth asking about and the player has not rated yet.</summary>
    public void HandleReview()
    {
        if (Array.IndexOf(ReviewBurgerTypes, BurgerType) >= 0 && !GameEntry.Storage.GetReviewFlag())
        {
            UIFormId.ReviewForm.OpenIfBuilt();
        }
    }

    private void OnUnlockByCoinClicked()
    {
        // The line is saved as unlocked before the shutter has rolled up; a second tap meanwhile buys nothing.
        if (unlockInfo is null || !IsLocked())
        {
            return;
        }

        if (GameEntry.Storage.GetCoinCount() < unlockInfo.UnlockCost)
        {
            SoundExtension.PlaySound(Constant.Sound.ButtonTap);
            UIFormId.TipMessageForm.OpenIfBuilt(NotEnoughCoinsTerm);
            return;
        }

        SoundExtension.PlaySound(Constant.Sound.WorkStationUnlock);
        GameEntry.Storage.SetBurgerStatus(BurgerType, false);
        Main?.AddCoinCount(-unlockInfo.UnlockCost);
        OpenDoor();
        HandleReview();
        var bridge = Global.SDKManager;
        bridge.WorkstationUnlock.GR_from = "coins";
        bridge.WorkstationUnlock.GR_type = BurgerType;
        bridge.SendEvent(SDKStatisticsEventType.WorkStationUnLock);
        if (Index == 0)
        {
            PassGuideOnce(GuideStep.UnlockFirstStation);
        }
    }

    private void OnUnlockByDiamondClicked()
    {
        if (unlockInfo is null || !IsLocked())
        {
            return;
        }

        SoundExtension.PlaySound(Constant.Sound.ButtonTap);
        var diamonds = GameEntry.Storage.GetDiamondCount();
        if (diamonds < unlockInfo.DiamondCost)
        {
            UIFormId.TipMessageForm.OpenIfBuilt(NotEnoughDiamondsTerm);
            return;
        }

        SoundExtension.PlaySound(Constant.Sound.WorkStationUnlock);
        GameEntry.Storage.SetBurgerStatus(BurgerType, false);
        GameEntry.Storage.SetDiamondCount(diamonds - unlockInfo.DiamondCost);
        Main?.UpdateDiamondCount();
        OpenDoor();
        HandleReview();
    }

    /// <summary>The shutter rolls up and the workers walk in once it is out of the way.</summary>
    private void OpenDoor()
    {
        var frame = Find(WorkStationTemplate.LockFramePath);
        if (frame is null || ValueAnimationExtension.RestartValueAnimationById(frame, WorkStationTemplate.DoorOpenCue, () => EnableWorkStation(true)) is null)
        {
            EnableWorkStation(true);
        }
    }

    private void OnLevelUpClicked()
    {
        PassGuideOnce(GuideStep.BurgerLevelupFormShow);
        SoundExtension.PlaySound(Constant.Sound.ButtonTap);
        UIFormId.BurgerForm.OpenIfBuilt(currentBurgerLevel);
    }

    private void OnManagerClicked()
    {
        SoundExtension.PlaySound(Constant.Sound.ButtonTap);
        PassGuideOnce(GuideStep.ManagerHire);
        UIFormId.ManagerChooseForm.OpenIfBuilt(new ManagerChooseFormData(SkillType.Workstation, BurgerType) { LineNumber = Index + 1 });
    }

    private static void PassGuideOnce(GuideStep step)
    {
        if (!GuideHelper.Instance.HasPassGuide(step))
        {
            GuideHelper.Instance.PassGuide(step);
        }
    }
}
