/*
 * Runs the manager packages, from the click to the opened draw and the price paid for it.
 * SeniorPackageWait holds the free package's wait, while countdownTimeForFree is only the page's
 * running display of it, set again from the saved wait on each opening and ticked by OnUpdate. The
 * free, advertisement and super packages pass the slot check before their draw opens, and a wait
 * or a price is taken only once it has opened. The epic package is paid for in the store first, so
 * its draw skips that check.
 */
using System.Globalization;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;
using T = Sizzleton.ShopFormTemplate;

namespace Sizzleton;

// The manager packages: the free senior package and its wait, the one won by an advertisement, the super package
// for contracts or diamonds, and the epic package sold by the store.
public sealed partial class ShopForm
{
    /// <summary>
    /// The package keys serve twice: CheckEnoughSlot looks up the package's contents under them in
    /// the parameter table, and the draw form receives them to know what to draw.
    /// </summary>
    public const string SeniorFreeKey = "Manager_Pack_Senior_Free";
    public const string SeniorAdKey = "Manager_Pack_Senior_Ad";
    public const string SuperKey = "Manager_Pack_Super";
    public const string EpicKey = "Manager_Pack_Epic";
    public const string NotEnoughSlotTerm = "Tips_NotEnoughSlot";
    public const string NotEnoughAppointTerm = "Tips_NotEnoughAppoint";

    /// <summary>
    /// Time gathered since the last whole second was counted off, so frames shorter than a second
    /// add up.
    /// </summary>
    private float freeWaitTick;
    /// <summary>
    /// Whole seconds left on the display. A negative value means that no countdown runs and makes
    /// TickFreePackageWait return at once.
    /// </summary>
    private int countdownTimeForFree = -1;

    /// <summary>
    /// Full length of the wait in seconds, read once in InitPackages. It is the starting value of a
    /// new countdown and the divisor of the fill.
    /// </summary>
    public int cdForFree { get; private set; }

    public Button BtnPrimaryPackageFree { get; private set; } = null!;

    public Image SPrimaryPackageFree { get; private set; } = null!;

    public Label TxtPrimaryPackageFree { get; private set; } = null!;

    public Button BtnPrimaryPackageAd { get; private set; } = null!;

    public Label TxtPrimaryPackageAd { get; private set; } = null!;

    public Label TxtPrimaryPackageADMinus { get; private set; } = null!;

    public Button BtnIntermediatePackage1 { get; private set; } = null!;

    public Button BtnIntermediatePackage2 { get; private set; } = null!;

    public Button BtnPremiumPackage { get; private set; } = null!;

    /// <summary>The super package's price in contracts and in diamonds.</summary>
    public Pair<int, int> SuperPrice { get; private set; } = new(20, 150);

    /// <summary>Seconds left of the free package's wait; negative when it is free to take.</summary>
    public int FreePackageSecondsLeft => countdownTimeForFree;

    /// <summary>
    /// The parent of the fill image, switched as a whole so that everything under it appears and
    /// disappears with the wait.
    /// </summary>
    private Node FreeWaitGroup => SPrimaryPackageFree.Node.Parent!;

    /// <summary>
    /// Opens the draw of a package, unless the free slots are too few for what it holds (then the slot tip shows
    /// and false is returned).
    /// </summary>
    public static bool OpenDrawForm(DrawFormData.FromType from, string key, bool ignoreSlot)
    {
        // Callers take a price or start a wait only on true, so false has to mean that no draw
        // opened, whether for lack of slots or because the form could not be opened.
        if (!ignoreSlot && !CheckEnoughSlot(key))
        {
            return false;
        }

        return UIFormId.DrawForm.OpenIfBuilt(new DrawFormData(from, key)) is not null;
    }

    /// <summary>Whether the scene's free manager slots hold everything the package <paramref name="key"/> draws.</summary>
    public static bool CheckEnoughSlot(string key)
    {
        // Adds up the counts of all conditions in the package's row. With 10 slots, 8 of them
        // used, and a package of 3 managers, 2 are free, so the tip shows and the result is false.
        var needed = DrawCondition.ParseCondition(DRParam.GetParam(key)?.Value ?? string.Empty).Sum(condition => condition.Count);
        var free = GameEntry.Storage.GetManagerMaxSlot(0) - GetUsedSlotCount();
        if (free < needed)
        {
            UIFormId.TipMessageForm.OpenIfBuilt(NotEnoughSlotTerm);
            return false;
        }

        return true;
    }

    /// <summary>Managers owned in the current scene: the unassigned ones and one per station that has a manager.</summary>
    public static int GetUsedSlotCount() => ManagerRoster.OwnedCount();

    public void OnFreePackage()
    {
        SoundExtension.PlaySound(Constant.Sound.ButtonTap);
        if (SeniorPackageWait.IsRunning)
        {
            return;
        }

        // The wait starts only after the draw has opened, so a player short of slots keeps the
        // free package.
        if (OpenDrawForm(DrawFormData.FromType.Free, SeniorFreeKey, false))
        {
            SeniorPackageWait.Start();
            StartFreePackageWait(cdForFree);
        }
    }

    public void OnFreePackageAd()
    {
        SoundExtension.PlaySound(Constant.Sound.ButtonTap);
        // While the wait runs the video only shortens it and draws no manager, so slots don't
        // matter. Otherwise the video leads to a draw, and the slots are checked first so that
        // nobody watches it in vain.
        if (SeniorPackageWait.IsRunning || CheckEnoughSlot(SeniorAdKey))
        {
            Global.SDKManager.ShowRewardVideo(this, AdType.FreeManager);
        }
    }

    public void OnSuperPackageForContracts()
    {
        SoundExtension.PlaySound(Constant.Sound.ButtonTap);
        var storage = GameEntry.Storage;
        if (storage.GetContractCount() < SuperPrice.First)
        {
            ShowTip(NotEnoughAppointTerm);
        }
        else if (OpenDrawForm(DrawFormData.FromType.Contract, SuperKey, false))
        {
            // The contracts are taken only once the draw is open, so a failed slot check costs
            // nothing. The notice follows the change, so its listeners read the new count.
            storage.SetContractCount(storage.GetContractCount() - SuperPrice.First);
            CurrencyNotices.Fire(CommonEventType.ContractChanged);
        }
    }

    public void OnSuperPackageForDiamonds()
    {
        SoundExtension.PlaySound(Constant.Sound.ButtonTap);
        var storage = GameEntry.Storage;
        if (storage.GetDiamondCount() < SuperPrice.Second)
        {
            ShowTip(NotEnoughDiamondsTerm);
        }
        else if (OpenDrawForm(DrawFormData.FromType.Diamond, SuperKey, false))
        {
            // Same order as for contracts: open the draw, take the diamonds, then send the notice.
            storage.SetDiamondCount(storage.GetDiamondCount() - SuperPrice.Second);
            CurrencyNotices.Fire(CommonEventType.DiamondChanged);
        }
    }

    /// <summary>
    /// Only starts the store purchase. Credit opens the draw once the purchase has been delivered,
    /// which may be at a later opening of the page.
    /// </summary>
    public void OnEpicPackage()
    {
        SoundExtension.PlaySound(Constant.Sound.ButtonTap);
        Global.SDKManager.BuyProduct(Constant.ProductId.EpicManagerId);
    }

    /// <summary>
    /// Crediting the purchase has already added the package's slots, and the player has paid, so a
    /// lack of slots must not hold back the draw.
    /// </summary>
    private static void OpenEpicDraw() => OpenDrawForm(DrawFormData.FromType.Buy, EpicKey, ignoreSlot: true);

    /// <summary>
    /// Called once, from OnInit. The click handlers are attached here and not on opening, or each
    /// opening would add another call per click. A missing node or component throws at once.
    /// </summary>
    private void InitPackages()
    {
        BtnPrimaryPackageFree = Require<Button>(T.BtnPrimaryPackageFree);
        SPrimaryPackageFree = Require<Image>(T.SPrimaryPackageFree);
        TxtPrimaryPackageFree = Require<Label>(T.TxtPrimaryPackageFree);
        BtnPrimaryPackageAd = Require<Button>(T.BtnPrimaryPackageAd);
        TxtPrimaryPackageAd = Require<Label>(T.TxtPrimaryPackageAd);
        TxtPrimaryPackageADMinus = Require<Label>(T.TxtPrimaryPackageADMinus);
        BtnIntermediatePackage1 = Require<Button>(T.BtnIntermediatePackage1);
        BtnIntermediatePackage2 = Require<Button>(T.BtnIntermediatePackage2);
        BtnPremiumPackage = Require<Button>(T.BtnPremiumPackage);
        cdForFree = SeniorPackageWait.TotalSeconds;

        // Expects two whole numbers, contracts before diamonds: "30,200" gives 30 and 200. A
        // missing row, another number of parts or a part that doesn't parse leaves both defaults,
        // 20 and 150, in place.
        if (DRParam.GetParam("Pack_Super_Price") is { } row && row.Value.Split(',') is { Length: 2 } prices
            && int.TryParse(prices[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var contracts)
            && int.TryParse(prices[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var diamonds))
        {
            SuperPrice = new Pair<int, int>(contracts, diamonds);
        }

        Caption(BtnIntermediatePackage1).Text = SuperPrice.First.ToString(CultureInfo.InvariantCulture);
        Caption(BtnIntermediatePackage2).Text = SuperPrice.Second.ToString(CultureInfo.InvariantCulture);
        var epic = DRIAP.ForProduct(Constant.ProductId.EpicManagerId);
        Caption(BtnPremiumPackage).Text = epic?.Price.ToString(MoneyFormat, CultureInfo.InvariantCulture) ?? string.Empty;
        // Without a store row the button has no price to show and can't be clicked.
        BtnPremiumPackage.Interactable = epic is not null;
        Require<Label>(T.TxtEpicSlots).SetParameterValueInt(StorePurchaseCredit.EpicPackageSlots);

        BtnPrimaryPackageFree.Clicked += OnFreePackage;
        BtnPrimaryPackageAd.Clicked += OnFreePackageAd;
        BtnIntermediatePackage1.Clicked += OnSuperPackageForContracts;
        BtnIntermediatePackage2.Clicked += OnSuperPackageForDiamonds;
        BtnPremiumPackage.Clicked += OnEpicPackage;
    }

    /// <summary>
    /// The countdown stands still while the page is closed, so each opening takes the remaining
    /// time from the saved wait instead of going on from the old value.
    /// </summary>
    private void RefreshPackages()
    {
        var remaining = SeniorPackageWait.RemainingSeconds();
        if (remaining > 0)
        {
            StartFreePackageWait(remaining);
        }
        else
        {
            EndFreePackageWait();
        }
    }

    private void OnFreeManagerAd()
    {
        // The wait is tested again because it may have run out during the video. In that case the
        // video earns a draw, with its own slot check, and a new wait; otherwise it shortens the
        // current one.
        if (!SeniorPackageWait.IsRunning)
        {
            if (OpenDrawForm(DrawFormData.FromType.FreeAd, SeniorAdKey, false))
            {
                SeniorPackageWait.Start();
                StartFreePackageWait(cdForFree);
            }
        }
        else if (SeniorPackageWait.Shorten() is var left and > 0)
        {
            StartFreePackageWait(left);
        }
        else
        {
            EndFreePackageWait();
        }

        var bridge = Global.SDKManager;
        bridge.IAPSuccess.GR_goods = "Manager";
        bridge.SendEvent(SDKStatisticsEventType.IAPSuccess);
    }

    /// <summary>
    /// Switches the display to waiting, for a new wait as well as a resumed or shortened one.
    /// Dropping the gathered fraction gives the first second its full length.
    /// </summary>
    private void StartFreePackageWait(int current)
    {
        countdownTimeForFree = Math.Max(0, current);
        freeWaitTick = 0f;
        // Turns seconds into whole minutes for the label, so 600 seconds read as 10. Exact halves
        // round to the even number: 150 seconds are 2.5 minutes and read as 2.
        TxtPrimaryPackageADMinus.SetParameterValueInt((int)Math.Round(SeniorPackageWait.ReduceSeconds / 60f));
        TxtPrimaryPackageAd.Node.SetActive(false);
        TxtPrimaryPackageADMinus.Node.SetActive(true);
        BtnPrimaryPackageFree.Interactable = false;
        FreeWaitGroup.SetActive(true);
        ShowFreePackageWait();
    }

    /// <summary>
    /// Reverses what StartFreePackageWait shows and sets the countdown negative, which also stops
    /// the ticking.
    /// </summary>
    private void EndFreePackageWait()
    {
        countdownTimeForFree = -1;
        FreeWaitGroup.SetActive(false);
        BtnPrimaryPackageFree.Interactable = true;
        TxtPrimaryPackageAd.Node.SetActive(true);
        TxtPrimaryPackageADMinus.Node.SetActive(false);
    }

    /// <summary>
    /// Used on closing: it stops the ticking but leaves the nodes alone, as RefreshPackages sets
    /// them on the next opening.
    /// </summary>
    private void StopFreePackageWait() => countdownTimeForFree = -1;

    private void TickFreePackageWait(float elapsedSeconds)
    {
        if (countdownTimeForFree < 0)
        {
            return;
        }

        freeWaitTick += elapsedSeconds;
        // One long frame can cover several seconds. With 10 seconds left and 2.5 gathered, the
        // loop runs twice, leaving 8 on the display and 0.5 for the next frame. On reaching 0 the
        // wait ends without 0 being drawn.
        while (freeWaitTick >= 1f && countdownTimeForFree >= 0)
        {
            freeWaitTick -= 1f;
            countdownTimeForFree--;
            if (countdownTimeForFree <= 0)
            {
                EndFreePackageWait();
                return;
            }

            ShowFreePackageWait();
        }
    }

    private void ShowFreePackageWait()
    {
        // The fill shrinks from 1 towards 0: 900 of 3600 seconds give 0.25. The divisor is at
        // least 1, so a total of zero doesn't divide by zero.
        SPrimaryPackageFree.FillAmount = countdownTimeForFree / (float)Math.Max(1, cdForFree);
        TxtPrimaryPackageFree.Text = Global.FormatSeconds(countdownTimeForFree);
    }

    /// <summary>
    /// Finds the label under a button by the template's caption path, and throws with the button's
    /// name if it is missing.
    /// </summary>
    private static Label Caption(Button button) =>
        button.Node.Find(T.Caption)?.GetComponent<Label>() ?? throw new InvalidOperationException($"The shop button '{button.Node.Name}' has no caption.");
}
