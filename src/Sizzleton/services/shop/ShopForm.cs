using Microsoft.Extensions.Logging;
using Sizzleton.Host.Scene;
using T = Sizzleton.ShopFormTemplate;

namespace Sizzleton;

/// <summary>
/// The shop page of the HUD: manager packages (free on a wait, by advertisement, for contracts or diamonds, or as
/// a store product), free diamonds and diamond packs, and coin and medal packs bought with diamonds. Store
/// purchases are credited here, from the save's list of delivered purchases, so one that arrived while the page
/// was closed is credited when it opens.
/// </summary>
public sealed partial class ShopForm : IPxLayout, IAdSource
{
    public const string CoinEffectAsset = "P_GetReward_Coin";
    public const string DiamondEffectAsset = "P_GetReward_Diamond";

    private readonly List<ShopCurrencyItem> itemCoins = [];
    private readonly List<ShopCurrencyItem> itemMedals = [];
    private readonly List<ShopCurrencyItem> itemDiamonds = [];
    private readonly ShopRewardEffects effects = new();
    private Pair<int, int>[]? medalData;
    private Node diamondPanel = null!;

    public IReadOnlyList<ShopCurrencyItem> ItemCoins => itemCoins;

    public IReadOnlyList<ShopCurrencyItem> ItemMedals => itemMedals;

    /// <summary>Index 0 is the free claim, 1 to 5 the store packs; built over the first frames after opening.</summary>
    public IReadOnlyList<ShopCurrencyItem> ItemDiamonds => itemDiamonds;

    /// <summary>Whether every diamond offer of this opening has been built.</summary>
    public bool DiamondOffersReady { get; private set; }

    private static ILogger Logger => GameEntry.Logger.CreateLogger(nameof(ShopForm));

    private static ProcedureMain? Main => GameEntry.Procedure?.CurrentState as ProcedureMain;

    public void AdEvent(bool played, AdType adType)
    {
        if (!played || !Available)
        {
            return;
        }

        switch (adType)
        {
            case AdType.FreeDiamond:
                OnFreeDiamondAd();
                break;
            case AdType.FreeManager:
                OnFreeManagerAd();
                break;
        }
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        diamondPanel = Root.Find(T.DiamondPanel) ?? throw new InvalidOperationException($"{nameof(ShopForm)} has no node at '{T.DiamondPanel}'.");
        CollectItems(T.ItemCoins, itemCoins, CoinPacks.Count);
        CollectItems(T.ItemMedals, itemMedals, MedalPacks.Count);
        for (var i = 0; i < itemCoins.Count; i++)
        {
            var pack = i;
            itemCoins[i].OnBuy += _ => BuyCoins(pack);
        }

        for (var i = 0; i < itemMedals.Count; i++)
        {
            var pack = i;
            itemMedals[i].OnBuy += _ => BuyMedals(pack);
        }

        InitPackages();
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        DiamondOffersReady = false;
        StartRoutine(BuildDiamondOffers());
        RefreshPackages();
        RefreshCoinItems();
        RefreshMedalItems();
        GameEntry.Event.Subscribe(ProductBoughtArgs.EventId, OnProductBought);
        CreditDeliveredPurchases();
    }

    protected override void OnUpdate(float elapsedSeconds, float realElapsedSeconds)
    {
        base.OnUpdate(elapsedSeconds, realElapsedSeconds);
        TickFreePackageWait(elapsedSeconds);
        if (GameEntry.Input is { } input && input.ConsumeBack())
        {
            Main?.GameForm?.SelectHomeIndex();
        }
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        StopAllRoutines();
        StopFreePackageWait();
        ValueAnimationExtension.RewindAllValueAnimations(Root, includeInactive: true);
        effects.Clear();
        GameEntry.Event.Unsubscribe(ProductBoughtArgs.EventId, OnProductBought);
        base.OnClose(isShutdown, userData);
    }

    private void CollectItems(string path, List<ShopCurrencyItem> items, int count)
    {
        var parent = Root.Find(path) ?? throw new InvalidOperationException($"{nameof(ShopForm)} has no node at '{path}'.");
        for (var i = 0; i < count; i++)
        {
            var node = parent.Find("Item_" + i) ?? throw new InvalidOperationException($"{nameof(ShopForm)} has no item {i} under '{path}'.");
            items.Add(node.GetOrAddComponent<ShopCurrencyItem>());
        }
    }

    private TComponent Require<TComponent>(string path)
        where TComponent : class =>
        Root.Find(path)?.GetComponent<TComponent>()
            ?? throw new InvalidOperationException($"{nameof(ShopForm)} has no {typeof(TComponent).Name} at '{path}'.");

    private void ShowTip(object tip) => UIFormId.TipMessageForm.OpenIfBuilt(tip);
}
