/*
 * Sells coin and medal packs for diamonds, gives free diamonds for a video, and shows and credits
 * the store's diamond packs. Coin and medal purchases finish within the click. The other two only
 * send a request: a played video returns through AdEvent to OnFreeDiamondAd, and a store purchase
 * through OnProductBought to Credit. Opening the page also credits purchases still waiting in the
 * save. The diamond items are built one per frame and kept between openings, and an item's index
 * in itemDiamonds is its offer number, with 0 as the free claim.
 */
using Microsoft.Extensions.Logging;
using Sizzleton.Host.Events;
using Sizzleton.Host.Runtime;

namespace Sizzleton;

// Coins and medals for diamonds, the free diamonds and the diamond packs of the store.
public sealed partial class ShopForm
{
    /// <summary>
    /// The money format of the store's prices. It keeps the leading zero and both decimals, so a pack under one
    /// unit reads "$0.99" rather than "$.99".
    /// </summary>
    public const string MoneyFormat = "$#,##0.00";

    public const string FreeGemsTomorrowTerm = "Shop_FreeGems_Tomorrow";
    public const string NotEnoughDiamondsTerm = "Tips_NotEnoughDiamonds";

    public void BuyCoins(int pack)
    {
        if (!CoinPacks.TryBuy(pack, out var coins))
        {
            ShowTip(NotEnoughDiamondsTerm);
            return;
        }

        SoundExtension.PlaySound(Constant.Sound.GotCoin);
        effects.Play(itemCoins[pack].Node, CoinEffectAsset);
        RefreshCoinItems();
        ShowTip(new Pair<int, BigInteger>(TipMessageForm.KindCoin, coins));
    }

    public void BuyMedals(int pack)
    {
        // The packs are read once, by whichever of this method and RefreshMedalItems runs first,
        // and then shared. In each pair First is the medals given and Second the price shown on
        // the item.
        var packs = medalData ??= MedalPacks.Read();
        if (!MedalPacks.TryBuy(packs[pack]))
        {
            ShowTip(NotEnoughDiamondsTerm);
            return;
        }

        ShowTip(new Pair<int, int>(TipMessageForm.KindMedal, packs[pack].First));
        Main?.UpdateDiamondCount();
        Main?.UpdateMedalCount();
    }

    /// <summary>Asks for the video of the free diamonds, unless today's claims are used up or the wait runs.</summary>
    public void ClaimFreeDiamonds()
    {
        // The daily limit is tested before the wait, so a player who has reached it gets the tip
        // even while a wait runs. A wait alone ends the click without a tip.
        if (FreeDiamondOffer.ReachedDailyLimit)
        {
            ShowTip(FreeGemsTomorrowTerm);
            return;
        }

        if (FreeDiamondOffer.RemainingSeconds() > 0)
        {
            return;
        }

        // Nothing is credited yet: the form passes itself as the ad source, and AdEvent calls
        // OnFreeDiamondAd only if the video played and the form is still available.
        Global.SDKManager.ShowRewardVideo(this, AdType.FreeDiamond);
    }

    /// <summary>Credits the purchases the host delivered and the shop has not credited yet, oldest first.</summary>
    public void CreditDeliveredPurchases()
    {
        foreach (var text in GameEntry.Storage.GetDeliveredPurchases())
        {
            Credit(text);
        }
    }

    private void RefreshCoinItems()
    {
        for (var i = 0; i < itemCoins.Count; i++)
        {
            // A null amount means the pack can't be offered now: it shows zero and its button is
            // disabled, until a later refresh finds an amount.
            var amount = CoinPacks.Amount(i);
            itemCoins[i].SetData(amount ?? BigInteger.Zero, CoinPacks.Price(i), string.Empty, string.Empty);
            itemCoins[i].BtnBuy.Interactable = amount is not null;
        }
    }

    private void RefreshMedalItems()
    {
        var packs = medalData ??= MedalPacks.Read();
        for (var i = 0; i < itemMedals.Count; i++)
        {
            itemMedals[i].SetData(new BigInteger(packs[i].First), packs[i].Second, string.Empty, string.Empty);
        }
    }

    /// <summary>
    /// Runs as a routine that OnOpen starts and OnClose stops, so closing early leaves the list
    /// partly filled. The next opening starts again at 0, reuses the items that exist and creates
    /// the rest.
    /// </summary>
    private IEnumerable<Wait?> BuildDiamondOffers()
    {
        var offers = GameEntry.DataTable.GetDataTable<DRDiamond>()?.GetAllDataRows() ?? [];
        var products = GameEntry.DataTable.GetDataTable<DRIAP>();
        for (var i = 0; i < offers.Length; i++)
        {
            if (DiamondItem(i) is not { } item)
            {
                break;
            }

            if (i == 0)
            {
                RefreshFreeDiamonds(item, offers[0]);
            }
            else if (products?.GetDataRow(offers[i].Id) is { } product)
            {
                item.SetData(new BigInteger(offers[i].Base), product.Price, MoneyFormat, offers[i].Icon);
                item.BtnBuy.Interactable = true;
            }
            else
            {
                // Hiding lasts for this opening only: DiamondItem activates the node again next
                // time, so the offer returns once its store row does.
                Logger.LogError("Diamond offer {0} has no row in the store table; it is not for sale.", offers[i].Id);
                item.Node.SetActive(false);
            }

            yield return null;
        }

        // Also reached when the loop breaks off because the item template is missing, so true
        // means that building has ended, not that every offer has an item.
        DiamondOffersReady = true;
    }

    /// <summary>
    /// Returns the existing item of an offer or creates it. It must be asked for the indexes in
    /// ascending order from 0, since a new item is appended and only then lands at its own index.
    /// </summary>
    private ShopCurrencyItem? DiamondItem(int index)
    {
        if (index < itemDiamonds.Count)
        {
            itemDiamonds[index].Node.SetActive(true);
            return itemDiamonds[index];
        }

        if (ItemResourceHelper.SharedInstance().GetCachedTemplate(ShopTemplates.DiamondItemAsset) is not { } template)
        {
            Logger.LogError("The diamond offer item '{0}' is not loaded; the diamond offers are not shown.", ShopTemplates.DiamondItemAsset);
            return null;
        }

        var node = template.Instantiate();
        node.Name = "Item_Diamond_" + index;
        node.LocalPosition = ShopFormTemplate.DiamondSlot(index);
        diamondPanel.AddChild(node);
        GameEntry.Localization.LocalizeTree(node);
        var item = node.AddComponent<ShopCurrencyItem>();
        var offer = index;
        // Attached only on creation. Attaching it for a reused item as well would make one click
        // run the handler once per opening.
        item.OnBuy += _ => OnDiamondOffer(offer);
        itemDiamonds.Add(item);
        return item;
    }

    private void OnDiamondOffer(int index)
    {
        if (index == 0)
        {
            ClaimFreeDiamonds();
            return;
        }

        var offers = GameEntry.DataTable.GetDataTable<DRDiamond>()?.GetAllDataRows() ?? [];
        // The product is looked up again at the click, and without a row nothing is bought. The
        // goods come later, through Credit.
        if (index < offers.Length && GameEntry.DataTable.GetDataTable<DRIAP>()?.GetDataRow(offers[index].Id) is { } product)
        {
            Global.SDKManager.BuyProduct(product.ProductId);
        }
    }

    private static void RefreshFreeDiamonds(ShopCurrencyItem item, DRDiamond offer)
    {
        var remaining = FreeDiamondOffer.RemainingSeconds();
        if (remaining > 0)
        {
            item.StartCountDown(FreeDiamondOffer.CoolDownSeconds, remaining);
        }
        else
        {
            item.HideCountDownSlider();
        }

        item.SetADData(new BigInteger(FreeDiamondOffer.Quantity), offer.Icon);
    }

    private void OnFreeDiamondAd()
    {
        // The claim is made before anything is shown, and the amount it returns is the one the tip
        // reports.
        var amount = FreeDiamondOffer.Claim();
        if (itemDiamonds.Count > 0)
        {
            effects.Play(itemDiamonds[0].Node, DiamondEffectAsset);
            // The wait has just begun, so the remaining time equals the full length.
            // RefreshFreeDiamonds passes the real remainder instead.
            itemDiamonds[0].StartCountDown(FreeDiamondOffer.CoolDownSeconds, FreeDiamondOffer.CoolDownSeconds);
        }

        ShowTip(new Pair<int, int>(TipMessageForm.KindDiamond, amount));
        var bridge = Global.SDKManager;
        bridge.IAPSuccess.GR_goods = "Diamond";
        bridge.SendEvent(SDKStatisticsEventType.IAPSuccess);
    }

    private void OnProductBought(object? sender, GameEventArgs e)
    {
        if (e is ProductBoughtArgs { Success: true } bought)
        {
            Credit(bought.EventData);
        }
    }

    /// <summary>
    /// Both the purchase notice and the saved list lead here. StorePurchaseCredit changes the
    /// balances and takes the text off the list; this method only adds the effect, the tip or the
    /// draw, and shows nothing when no goods were credited.
    /// </summary>
    private void Credit(string purchaseText)
    {
        if (!GameEntry.Storage.IsPurchaseDelivered(purchaseText))
        {
            // Already credited from the saved list when the page opened; this notice came after it.
            return;
        }

        var credit = StorePurchaseCredit.Credit(purchaseText);
        switch (credit.Kind)
        {
            case PurchaseCreditKind.Diamonds:
                // A purchase can be credited while the items are still being built. With two items
                // present, a credit for offer 3 skips the effect but still shows its tip.
                if (credit.OfferIndex < itemDiamonds.Count)
                {
                    effects.Play(itemDiamonds[credit.OfferIndex].Node, DiamondEffectAsset);
                }

                ShowTip(new Pair<int, int>(TipMessageForm.KindDiamond, credit.Diamonds));
                break;
            case PurchaseCreditKind.EpicPackage:
                OpenEpicDraw();
                break;
        }
    }
}
