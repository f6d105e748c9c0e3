/*
 * Offers extra manager slots for a reward video or for diamonds. OnInit binds the controls and
 * reads the slot counts and the price; OnOpen writes them to the labels. The ad button passes this
 * form to the SDK as the ad source, and AdEvent grants the slots once a result arrives, while the
 * diamond button runs BuyWithDiamonds, which charges first. Both routes end in AddSlots, which
 * raises the saved maximum, fires the slot event and closes the form.
 */
using System.Globalization;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.UI;
using T = Sizzleton.ManagerSlotFormTemplate;

namespace Sizzleton;

/// <summary>Sells more manager slots: a few for watching an advertisement, more for diamonds.</summary>
public sealed class ManagerSlotForm : TouchableForm, IAdSource
{
    public const string NotEnoughDiamondsTerm = "Tips_NotEnoughDiamonds";

    public Button AdButton { get; private set; } = null!;

    public Button DiamondButton { get; private set; } = null!;

    public Label AdSlotCntText { get; private set; } = null!;

    public Label DiamondSlotCntText { get; private set; } = null!;

    public Label DiamondCostText { get; private set; } = null!;

    /// <summary>Slots an advertisement adds.</summary>
    public int AdSlotCnt { get; private set; }

    /// <summary>Slots one diamond purchase adds.</summary>
    public int DiamondSlotCnt { get; private set; }

    /// <summary>Diamonds one purchase costs.</summary>
    public int DiamondCost { get; private set; }

    public void AdEvent(bool played, AdType adType)
    {
        // An ad that was not played, an ad of another type, or a form that is unavailable or
        // already closing adds nothing.
        if (!played || adType != AdType.AddSlot || !Available || IsClosing)
        {
            return;
        }

        SoundExtension.PlaySound(Constant.Sound.CommonUnlock);
        var bridge = Global.SDKManager;
        bridge.RAdSource.GR_from = "addslot";
        bridge.SendEvent(SDKStatisticsEventType.RewardAd);
        AddSlots(AdSlotCnt, 0, SlotEvent.EventType.AdSlotAdd);
    }

    /// <summary>Buys slots for diamonds as the diamond button does; short of diamonds it says so and charges nothing.</summary>
    public void BuyWithDiamonds()
    {
        if (!Available || IsClosing)
        {
            return;
        }

        var save = GameEntry.Storage;
        // Checked again here because OnOpen sets the button's state once, and the balance can
        // change while the form is open. An exact balance is enough: 50 diamonds at a cost of 50
        // leave 0.
        if (save.GetDiamondCount() < DiamondCost)
        {
            SoundExtension.PlaySound(Constant.Sound.ButtonTap);
            UIFormId.TipMessageForm.Open(NotEnoughDiamondsTerm);
            return;
        }

        SoundExtension.PlaySound(Constant.Sound.CommonUnlock);
        // Saved before the event fires, so a listener that reads the balance finds the reduced
        // one.
        save.SetDiamondCount(save.GetDiamondCount() - DiamondCost);
        var changed = GameEntry.Event.Acquire<CommonEvent>();
        changed.EventType = CommonEventType.DiamondChanged;
        GameEntry.Event.Fire(this, changed);
        AddSlots(DiamondSlotCnt, 1, SlotEvent.EventType.DiamondSlotAdd);
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        AdButton = Require<Button>(T.AdButton);
        DiamondButton = Require<Button>(T.DiamondButton);
        AdSlotCntText = Require<Label>(T.AdSlotCntText);
        DiamondSlotCntText = Require<Label>(T.DiamondSlotCntText);
        DiamondCostText = Require<Label>(T.DiamondCostText);
        // The same stored numbers feed the labels and the purchase, so the price shown is the
        // price charged.
        AdSlotCnt = DRParam.GetInt("Manager_Slot_Add");
        DiamondSlotCnt = DRParam.GetInt("Manager_Slot_Buy");
        DiamondCost = DRParam.GetInt("Manager_Slot_BuyFee");
        BindCloseButton();
        AdButton.Clicked += () =>
        {
            SoundExtension.PlaySound(Constant.Sound.ButtonTap);
            Global.SDKManager.ShowRewardVideo(this, AdType.AddSlot);
        };
        DiamondButton.Clicked += BuyWithDiamonds;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        AnimateOpen(null);
        AdSlotCntText.SetParameterValueInt(AdSlotCnt);
        DiamondSlotCntText.SetParameterValueInt(DiamondSlotCnt);
        DiamondCostText.Text = DiamondCost.ToString(CultureInfo.InvariantCulture);
        DiamondButton.Interactable = GameEntry.Storage.GetDiamondCount() >= DiamondCost;
    }

    /// <summary>
    /// Shared last step of both routes; the analytics type is 0 for an ad and 1 for diamonds. Any
    /// charge must already have been made.
    /// </summary>
    private void AddSlots(int slots, int analyticsType, SlotEvent.EventType eventType)
    {
        var bridge = Global.SDKManager;
        bridge.SlotAdd.GR_type = analyticsType;
        bridge.SendEvent(SDKStatisticsEventType.SlotAdd);
        var save = GameEntry.Storage;
        // Adds to the saved maximum, so repeated purchases build up: 10 slots plus 2 become 12.
        save.SetManagerMaxSlot(save.GetManagerMaxSlot(0) + slots, 0);
        var added = GameEntry.Event.Acquire<SlotEvent>();
        added.SlotEventType = eventType;
        GameEntry.Event.Fire(this, added);
        AnimationClose();
    }
}
