using Sizzleton.Host.Events;
using Sizzleton.Host.Runtime;

namespace Sizzleton;

// The glue between the floor's pieces: the elevator's trips move value between the cabinets and the restaurant,
// coin changes reach every affordability hint, and the elevator's manager and level follow their notices.
public sealed partial class GameScene
{
    // The last balance announced this frame, copied: the hints read it at the frame's end.
    private readonly AmountCell tipCoins = new();
    private bool tipsDue;
    private Routine? tipRefresh;

    /// <summary>Listens to the floor's six notices while shown, and stops when hidden.</summary>
    private void Listen(bool listen)
    {
        if (subscribed == listen)
        {
            return;
        }

        subscribed = listen;

        // A busy floor changes its coins nearly every frame: one routine watches for it while the floor listens.
        tipRefresh?.Stop();
        tipsDue = false;
        tipRefresh = listen ? StartRoutine(UpdateTipsAtFrameEnds()) : null;
        Action<int, EventHandler<GameEventArgs>> apply = listen ? GameEntry.Event.Subscribe : GameEntry.Event.Unsubscribe;
        apply(ElevatorUpEvent.EventId, OnElevatorUpgrade);
        apply(ElevatorStatusChangedEvent.EventId, OnElevatorStatusChanged);
        apply(ResourceChangedEvent.EventId, OnResourceChanged);
        apply(ManagerAssignEvent.EventId, OnManagerAssign);
        apply(BackgroundCommentEvent.EventId, OnBackgroundComment);
        apply(PlayerLevelUpEvent.EventId, OnPlayerLevelup);
    }

    private void OnElevatorStatusChanged(object? sender, GameEventArgs e)
    {
        var status = (ElevatorStatusChangedEvent)e;
        switch (status.State)
        {
            case Elevator.RunningState.Stop:
                SetPoleScale(1f);
                if (status.InPosition && StationAt(status.Index) is { } stop && elevator is not null)
                {
                    elevator.StartLoad(stop.ValueAsOf(elevator.StoppedAt), out var playCue);
                    if (playCue)
                    {
                        stop.PlayUnloadParticleEffect();
                    }
                }

                break;
            case Elevator.RunningState.Moving:
                SetPoleScale(-1f);
                break;
            case Elevator.RunningState.Loading:
                if (StationAt(status.Index) is { } loading)
                {
                    // The load under way as the notice is heard: a later stop's has not begun before its own notice.
                    loading.ShowElevatorLoad(elevator?.Load);
                    if (!status.UpdateValue.IsZero)
                    {
                        loading.TakeWorkStationStorage(status.UpdateValue);
                    }

                    if (status.Total == status.Storage)
                    {
                        loading.StopUnloadParticleEffect();
                    }
                }

                break;
            case Elevator.RunningState.Unloading:
                if (Store is { } store)
                {
                    // As with a load, the unload under way as the notice is heard.
                    store.Inflow = elevator?.Unload;
                    if (!status.UpdateValue.IsZero)
                    {
                        store.AddValue(status.UpdateValue);
                    }
                }

                break;
        }
    }

    private WorkStation? StationAt(int index) => index >= 0 && index < workStations.Count ? workStations[index] : null;

    // Coins change several times a frame at a busy floor; the hints follow the last amount, once, at the frame's end.
    private void OnResourceChanged(object? sender, GameEventArgs e)
    {
        var changed = (ResourceChangedEvent)e;
        if (changed.ResType != 1)
        {
            return;
        }

        tipCoins.Set(changed.Coins);
        tipsDue = true;
    }

    /// <summary>At the end of every frame whose coins changed, the hints of every station follow the last amount.</summary>
    private IEnumerable<Wait?> UpdateTipsAtFrameEnds()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            if (!tipsDue)
            {
                continue;
            }

            tipsDue = false;
            var coins = tipCoins;
            foreach (var station in workStations)
            {
                if (!station.IsLocked())
                {
                    station.UpdateTips(coins);
                }
            }

            Store?.UpdateTips(coins);
            elevator?.UpdateTips(coins);
        }
    }

    private void OnPlayerLevelup(object? sender, GameEventArgs e)
    {
        if (((PlayerLevelUpEvent)e).Level == 2)
        {
            ShowElevatorStoreLevelupButton();
        }
    }

    private void OnElevatorManagerClicked()
    {
        SoundExtension.PlaySound(Constant.Sound.ButtonTap);
        UIFormId.ManagerChooseForm.OpenIfBuilt(new ManagerChooseFormData(SkillType.Elevator, 0));
    }

    private void OnManagerAssign(object? sender, GameEventArgs e)
    {
        var assign = (ManagerAssignEvent)e;
        if (assign.SkillType != SkillType.Elevator)
        {
            return;
        }

        if (elevatorManager is not null)
        {
            UnassignCurrentElevatorManager();
        }

        if (assign.Assign)
        {
            ShowElevatorManager(assign.ManagerData);
        }

        managerLock?.SetActive(!assign.Assign);
    }

    private void OnElevatorLevelUpClicked()
    {
        SoundExtension.PlaySound(Constant.Sound.ButtonTap);
        if (elevator?.ElevatorInfo is { } level)
        {
            UIFormId.BurgerForm.OpenIfBuilt(level);
        }
    }

    private void OnElevatorUpgrade(object? sender, GameEventArgs e)
    {
        var level = ((ElevatorUpEvent)e).Elevator;
        elevator?.Upgrade(level);
        EnableElevatorManagerButton(level.Level >= unlockElevatorManagerLevel);
        levelText?.SetParameterValueInt(level.Level);
    }

    private void OnBackgroundComment(object? sender, GameEventArgs e)
    {
        switch (((BackgroundCommentEvent)e).EventType)
        {
            case BackgroundEventType.BLevelupFormClosed:
                ShowInterstitialAd(false, 1);
                break;
            case BackgroundEventType.RLevelupFormClosed:
                ShowInterstitialAd(false, 2);
                break;
            case BackgroundEventType.ELevelupFormClosed:
                ShowInterstitialAd(false, 3);
                break;
        }
    }
}
