/*
 * Sets up one burger line when its entity is shown and keeps it in step with events until it is
 * hidden. OnShow restores the saved level, stock, lock state and manager, in an order where later
 * steps read the fields that earlier ones set, and only then subscribes to events. Workers and the
 * manager are separate entities: the line asks for them, and they count as present only once
 * OnAttached receives them. Thus managerData says who is assigned, while manager and autoMaking
 * say whether that figure stands at the line. The shutter, hire picture and buttons are redrawn
 * from these fields whenever a level, lock or assignment changes.
 */
using System.Globalization;
using System.Numerics;
using Microsoft.Extensions.Logging;
using Sizzleton.Host.Entities;
using Sizzleton.Host.Events;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Runtime;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;

namespace Sizzleton;

public sealed partial class WorkStation
{
    private const float ManagerHireGuideDelay = 1f;
    private const int EntityPriority = 0;
    private static readonly Vector3 ManagerPosition = new(-0.09f, -0.49f, 0f);
    /// <summary>
    /// The negative x scale mirrors the figure left to right.
    /// </summary>
    private static readonly Vector3 ManagerScale = new(-0.8f, 0.8f, 1f);

    /// <summary>
    /// Needs a WorkStationData; with anything else it logs and leaves before touching a field or
    /// subscribing. The burger level has to be set before the lock status, because opening the line
    /// asks for as many workers as that level allows, and the unlock row has to be found before the
    /// prices on the shutter are written.
    /// </summary>
    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        if (userData is not WorkStationData data)
        {
            Logger.LogError("Entity data is invalid.");
            return;
        }

        workStationData = data;
        nextLevelPrice = new NextLevelPrice(NextLevelBaseCost);
        StartRoutine(GoOnWithRounds());
        // Emptied before the saved stock is added further down, so the restored amount does not
        // land on top of what the cabinet still held.
        cabinet?.ClearValue();
        ApplyBackground(data.Index);
        Root.Name = string.Format(CultureInfo.InvariantCulture, "WorkStation [{0}]", Id);

        // Without the parameter the threshold is int.MaxValue, which in practice keeps the manager
        // button locked at any level.
        unlockManagerLevel = DRParam.GetInt("Employer_Unlock_Level_Burger", int.MaxValue);
        if (FindLabel(WorkStationTemplate.ManagerLockLevelTextPath) is { } lockText)
        {
            lockText.SetParameterValueInt(unlockManagerLevel);
        }

        // Starts switched off, so that SetCurrentBurgerLevel below decides from the saved level
        // whether it may be pressed.
        if (GetManagerButton() is { } managerButton)
        {
            managerButton.Interactable = false;
        }

        var level = GameEntry.Storage.GetBurgerLevel(data.BurgerType);
        SetCurrentBurgerLevel(DRBurgerLevel.GetByLevel(level, data.BurgerType));

        var storage = GameEntry.Storage.GetWorkStationStorage(data.BurgerType);
        if (storage > BigInteger.Zero)
        {
            AddWorkStationStorage(storage);
        }

        unlockInfo = DataTableExtension.Table<DRBurgerUnlock>().GetDataRow(row => row.BurgerTypeId == data.BurgerType);
        if (unlockInfo is null)
        {
            Logger.LogWarning("Burger type {0} has no unlock row; line {1} keeps its shutter blank.", data.BurgerType, data.Index);
        }

        // Read once, so the shutter and the manager are set up from the same answer.
        var locked = IsLocked();
        UpdateLockStatus(locked, -1);
        LoadManager(locked);

        Subscribe(BurgerLevelUpEvent.EventId, OnBurgerLevelUp);
        Subscribe(ManagerAssignEvent.EventId, OnManagerAssign);
        Subscribe(PutInCabinetEvent.EventId, OnPutInCabinet);
        Subscribe(PlayerLevelUpEvent.EventId, OnPlayerLevelUp);
        Subscribe(CommonEvent.EventId, OnCommonEvent);

        // Only the first line takes part in the tutorial. Its manager button appears once the
        // burger reaches ManagerHireLevel, or below that level if the hiring step was already
        // passed.
        if (data.Index == 0)
        {
            var guide = GuideHelper.Instance;
            if (level >= ManagerHireLevel)
            {
                ActiveManagerButton(true);
                if (!guide.HasPassGuide(GuideStep.ManagerHire))
                {
                    StartRoutine(GuideLater(GuideStep.ManagerHire, ManagerHireGuideDelay));
                }
            }
            else
            {
                ActiveManagerButton(guide.HasPassGuide(GuideStep.ManagerHire));
            }
        }

        // On the first line the level-up button stays hidden until the tutorial step that
        // introduces it has been passed; other lines show it at once.
        Find(WorkStationTemplate.LevelUpPath)?.SetActive(data.Index != 0 || GuideHelper.Instance.HasPassGuide(GuideStep.BurgerLevelupFormShow));
        UpdateTips(GameEntry.Storage.GetCoinCount());

        EntityExtension.PlaceEntity(this, data);
    }

    /// <summary>
    /// Undoes OnShow: a subscription added there needs its match here, or a hidden line would go on
    /// reacting to events.
    /// </summary>
    protected override void OnHide(bool isShutdown, object? userData)
    {
        StopAllRoutines();
        StopLoadings();
        GameEntry.Event.Unsubscribe(BurgerLevelUpEvent.EventId, OnBurgerLevelUp);
        GameEntry.Event.Unsubscribe(ManagerAssignEvent.EventId, OnManagerAssign);
        GameEntry.Event.Unsubscribe(PutInCabinetEvent.EventId, OnPutInCabinet);
        GameEntry.Event.Unsubscribe(PlayerLevelUpEvent.EventId, OnPlayerLevelUp);
        GameEntry.Event.Unsubscribe(CommonEvent.EventId, OnCommonEvent);
        cabinet?.Reset();
        // Inactive nodes are included because the shutter's frame is switched off once its opening
        // animation ends; skipping it would leave it rolled up the next time it is shown.
        ValueAnimationExtension.RewindAllValueAnimations(Root, includeInactive: true);
        StopWork();
        base.OnHide(isShutdown, userData);
    }

    protected override void OnAttached(EntityLogic child, Node parentNode, object? userData)
    {
        base.OnAttached(child, parentNode, userData);
        if (child is WorkStationEmployer employer)
        {
            employers.Add(employer);
            // From the second worker on, the progress bars are hidden for the whole crew,
            // including the workers attached earlier.
            if (employers.Count >= 2)
            {
                foreach (var each in employers)
                {
                    each.UpdateProgressBarVisible(false);
                }
            }
        }
        else if (child is WorkStationManager figure)
        {
            // Automatic work begins when the figure arrives, not when the manager is assigned, and
            // the moment is kept as its starting time.
            manager = figure;
            autoMaking = true;
            autoMakingSince = GameEntry.Time.Time;
        }
    }

    protected override void OnDetached(EntityLogic child, object? userData)
    {
        base.OnDetached(child, userData);
        if (child is WorkStationEmployer employer)
        {
            employers.Remove(employer);
        }
        else if (child == manager)
        {
            // Reached only for the figure still held in manager. One being replaced was already
            // cleared in OnManagerAssign, so its departure cannot switch off its successor's
            // automatic work.
            manager = null;
            autoMaking = false;
        }
    }

    private void ApplyBackground(int index)
    {
        var group = index / BackgroundChangeInterval;
        if (index > 3 && group < BackgroundImageNames.Length && Find(WorkStationTemplate.BackgroundPath)?.GetComponent<Sprite>() is { } background)
        {
            background.Texture = AssetUtility.GetSceneTextureAssets(BackgroundImageNames[group]);
        }
    }

    /// <summary>
    /// A missing record leaves the previous level in place. Otherwise the level reaches the
    /// cabinet, the label and the manager button together, so this is the one place to change it.
    /// </summary>
    private void SetCurrentBurgerLevel(DRBurgerLevel? level)
    {
        if (level is null)
        {
            Logger.LogWarning("Burger type {0} has no level record; line {1} stays idle.", BurgerType, Index);
            return;
        }

        // The sign's picture is looked up again only when the burger's look changes, as many
        // levels may share one MatId.
        if (currentBurgerLevel is null || currentBurgerLevel.MatId != level.MatId)
        {
            var mats = DataTableExtension.Table<DRBurgerMats>().GetDataRow(level.MatId);
            if (mats is not null && Find(WorkStationTemplate.ShowBoardBurgerPath)?.GetComponent<Sprite>() is { } showBoard)
            {
                showBoard.Texture = AssetUtility.GetBurgerAsset(mats.Icon);
            }
        }

        currentBurgerLevel = level;
        if (cabinet is not null)
        {
            cabinet.BurgerLevel = level;
        }

        FindLabel(WorkStationTemplate.LevelTextPath)?.SetParameterValueInt(level.Level);
        EnableManagerButton(level.Level >= unlockManagerLevel);
    }

    private void EnableManagerButton(bool enable)
    {
        var button = GetManagerButton();
        var lockText = Find(WorkStationTemplate.ManagerLockLevelTextPath);
        // Leaving when nothing changes keeps the zoom from replaying at each level-up. With a
        // threshold of 10, going from 9 to 10 plays it, while 10 to 11 stops here.
        if (button is null || lockText is null || (button.Interactable == enable && lockText.ActiveSelf == !enable))
        {
            return;
        }

        button.Interactable = enable;
        lockText.SetActive(!enable);
        Find(WorkStationTemplate.ManagerPadlockPath)?.SetActive(!enable);
        if (enable && Find(WorkStationTemplate.ManagerLockPath) is { } lockImage)
        {
            ValueAnimationExtension.RestartValueAnimationById(lockImage, WorkStationTemplate.ZoomCue);
        }
    }

    /// <summary>
    /// A level of -1 means "read the player's level from storage"; a level-up event passes its own
    /// level instead, so the result does not depend on storage being updated first.
    /// </summary>
    private void UpdateLockStatus(bool locked, int level)
    {
        if (unlockInfo is not null)
        {
            if (GetDiamondButton() is { } diamond)
            {
                UIExtension.SetText(diamond, unlockInfo.DiamondCost.ToString(CultureInfo.InvariantCulture));
            }

            ShowCoinPrice();
        }

        EnableWorkStation(!locked);
        if (!locked)
        {
            return;
        }

        // The first line has no level requirement and is sold for coins only.
        if (Index == 0)
        {
            ShowLockParts(caption: false, buttons: true, diamond: false);
            return;
        }

        var playerLevel = level == -1 ? GameEntry.Storage.GetPlayerLevel() : level;
        // With an unlock level of 5, a player at 4 sees the caption naming that level, and a
        // player at 5 sees both buy buttons.
        if (unlockInfo is not null && playerLevel < unlockInfo.UnlockLevel)
        {
            ShowLockParts(caption: true, buttons: false, diamond: false);
            FindLabel(WorkStationTemplate.UnlockLevelTextPath)?.SetParameterValueInt(unlockInfo.UnlockLevel);
        }
        else
        {
            ShowLockParts(caption: false, buttons: true, diamond: true);
        }
    }

    /// <summary>The shutter either tells the level the line opens at, or offers the buttons that buy it.</summary>
    private void ShowLockParts(bool caption, bool buttons, bool diamond)
    {
        Find(WorkStationTemplate.UnlockCaptionPath)?.SetActive(caption);
        Find(WorkStationTemplate.UnlockLevelTextPath)?.SetActive(caption);
        Find(WorkStationTemplate.ButtonPanelPath)?.SetActive(buttons);
        if (Find(WorkStationTemplate.CoinButtonPath) is { } coin)
        {
            coin.SetActive(buttons);
            // The coin button's place depends on whether the diamond button stands beside it.
            coin.LocalPosition = WorkStationTemplate.CoinButtonAt(withDiamond: diamond);
        }

        Find(WorkStationTemplate.DiamondButtonPath)?.SetActive(buttons && diamond);
    }

    /// <summary>
    /// Runs at setup and again when the shutter has finished rolling up after a purchase, which is
    /// when a newly bought line gets its workers.
    /// </summary>
    private void EnableWorkStation(bool enable)
    {
        Find(WorkStationTemplate.LockFramePath)?.SetActive(!enable);
        Find(WorkStationTemplate.ManagerLockPath)?.SetActive(enable && managerData is null);
        if (GetManualButton() is { } manual)
        {
            manual.Interactable = enable;
        }

        if (enable)
        {
            ShowEmployers();
        }
    }

    private void ShowEmployers()
    {
        if (currentBurgerLevel is null)
        {
            return;
        }

        // Asks only for the missing slots: with one worker shown and a level allowing three, it
        // requests slots 1 and 2. The SlotCount bound is also what ends the loop, since
        // ShowEmployer refuses a slot beyond it without raising the count.
        while (shownEmployers < currentBurgerLevel.ConcurrentCount && shownEmployers < WorkStationEmployer.SlotCount)
        {
            ShowEmployer(shownEmployers);
        }
    }

    private void ShowEmployer(int slot)
    {
        if (slot >= WorkStationEmployer.SlotCount)
        {
            Logger.LogWarning("Burger type {0} asks for worker slot {1}; a line has {2}.", BurgerType, slot, WorkStationEmployer.SlotCount);
            return;
        }

        shownEmployers++;
        var data = new PersonData(EntityExtension.GenerateSerialId(), Constant.EntityData.Worker, Id)
        {
            Index = slot,
            BurgerType = BurgerType,
        };
        EntityExtension.ShowEntity(typeof(WorkStationEmployer), EntityExtension.BackgroundGroup, EntityPriority, data);
    }

    private void LoadManager(bool locked)
    {
        if (locked)
        {
            return;
        }

        // The assignment is known at once, but automatic work waits until the figure requested
        // here attaches.
        managerData = GameEntry.Storage.GetBurgerManager(BurgerType);
        Find(WorkStationTemplate.ManagerLockPath)?.SetActive(managerData is null);
        if (managerData is not null)
        {
            ShowManager(managerData);
        }
    }

    private void ShowManager(ManagerData data)
    {
        EntityExtension.ShowEntity(
            typeof(WorkStationManager),
            EntityExtension.BackgroundGroup,
            EntityPriority,
            new WorkStationManagerEntityData(EntityExtension.GenerateSerialId(), data, BurgerType, Id, WorkStationTemplate.ManagerLocationPath)
            {
                Position = ManagerPosition,
                Scale = ManagerScale,
            });
    }

    private Label? FindLabel(string path) => Find(path)?.GetComponent<Label>();

    private Button? GetDiamondButton() => FindButton(WorkStationTemplate.DiamondButtonPath);

    private IEnumerable<Wait?> GuideLater(GuideStep step, float seconds)
    {
        yield return Wait.GameSeconds(seconds);
        GuideHelper.Instance.Guide(step);
    }

    private void OnPutInCabinet(object? sender, GameEventArgs e)
    {
        // Deliveries of other lines arrive through the same event, so the sender must be one of
        // this line's own workers.
        if (e is not PutInCabinetEvent put || !OwnsWorker(sender))
        {
            return;
        }

        AddWorkStationStorage(put.Value, put.At);
        if (Index == 0 && !GuideHelper.Instance.HasPassGuide(GuideStep.ManualElevator))
        {
            GuideHelper.Instance.Guide(GuideStep.ManualElevator);
        }
    }

    private void ShowCoinPrice()
    {
        if (unlockInfo is not null && GetCoinButton() is { } coin)
        {
            // Remembers the notation the price was written in, which OnCommonEvent compares to
            // decide whether to rewrite it.
            priceNotation = Global.AmountNotation;
            UIExtension.SetText(coin, unlockInfo.UnlockCost.CustomString(priceNotation));
        }
    }

    // The settings announce a new notation of amounts as a change of the coins; the price on the shutter is written
    // once, so it is written again only when the notation it was written in is no longer the chosen one.
    private void OnCommonEvent(object? sender, GameEventArgs e)
    {
        if (e is CommonEvent { EventType: CommonEventType.CoinChanged } && priceNotation != Global.AmountNotation)
        {
            ShowCoinPrice();
        }
    }

    private void OnPlayerLevelUp(object? sender, GameEventArgs e)
    {
        // An open line has no shutter to redraw; a locked one may now swap its caption for the
        // buttons.
        if (e is PlayerLevelUpEvent levelUp && IsLocked())
        {
            UpdateLockStatus(true, levelUp.Level);
        }
    }

    private void OnBurgerLevelUp(object? sender, GameEventArgs e)
    {
        if (e is not BurgerLevelUpEvent { BurgerLevel: { } level } || level.BurgerType != BurgerType)
        {
            return;
        }

        SetCurrentBurgerLevel(level);
        // A locked line takes over the new level but gets no workers until it opens.
        if (!IsLocked())
        {
            // Counting the workers asked for, not those attached, keeps a worker still on its way from taking a slot twice.
            ShowEmployers();
        }

        // Hiring is introduced only after the level-up step was passed, and here without the delay
        // that OnShow uses.
        if (Index == 0 && level.Level >= ManagerHireLevel && GuideHelper.Instance.HasPassGuide(GuideStep.BurgerLevelup))
        {
            ActiveManagerButton(true);
            if (!GuideHelper.Instance.HasPassGuide(GuideStep.ManagerHire))
            {
                GuideHelper.Instance.Guide(GuideStep.ManagerHire);
            }
        }
    }

    private void OnManagerAssign(object? sender, GameEventArgs e)
    {
        if (e is not ManagerAssignEvent assign || assign.SkillType != SkillType.Workstation || assign.BurgerType != BurgerType)
        {
            return;
        }

        if (manager is not null)
        {
            var figure = manager;
            // Cleared before the figure is hidden, so OnDetached no longer recognises it;
            // autoMaking therefore has to be switched off here as well.
            manager = null;
            autoMaking = false;
            EntityExtension.HideEntity(figure);
        }

        // A dismissal leaves no data, so no figure is requested and the hire picture returns
        // below.
        managerData = assign.Assign ? assign.ManagerData : null;
        if (managerData is not null)
        {
            ShowManager(managerData);
        }

        Find(WorkStationTemplate.ManagerLockPath)?.SetActive(managerData is null);
    }
}
