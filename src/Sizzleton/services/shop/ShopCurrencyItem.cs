/*
 * Displays one shop offer and reports presses on its button to the shop, which does the actual
 * selling. OnAttached binds the nodes and has to run before the other methods, then SetData or
 * SetADData fills in the offer. StartCountDown blocks the button and OnUpdate counts whole seconds
 * down until HideCountDownSlider frees it again. The countdown nodes are optional, and an item
 * without them never counts down.
 */
using System.Globalization;
using System.Numerics;
using Microsoft.Extensions.Logging;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;
using T = Sizzleton.ShopCurrencyItemTemplate;

namespace Sizzleton;

/// <summary>
/// One goods entry of the shop: shows an amount and a price (or the advertisement badge) and raises
/// <see cref="OnBuy"/> when its button is pressed; while the offer cools down, its wait counts down over the button.
/// </summary>
public sealed class ShopCurrencyItem : Component
{
    /// <summary>
    /// Time gathered since the last whole second, carried from frame to frame.
    /// </summary>
    private float sinceTick;
    /// <summary>
    /// Divisor of the slider's fill; StartCountDown keeps it at 1 or more.
    /// </summary>
    private int countdownTotal;
    private int countdownTime = -1;

    /// <summary>
    /// Passes the item itself, so one handler can serve several entries.
    /// </summary>
    public event Action<ShopCurrencyItem>? OnBuy;

    /// <summary>
    /// Null when the item's node tree has no slider; StartCountDown then does nothing and the
    /// button stays as it was.
    /// </summary>
    public Image? CountDownSlider { get; private set; }

    public Label? TxtCountDown { get; private set; }

    public Button BtnBuy { get; private set; } = null!;

    public Label TxtCount { get; private set; } = null!;

    public Label TxtPrice { get; private set; } = null!;

    public Sprite ImgIcon { get; private set; } = null!;

    public Node ImgAd { get; private set; } = null!;

    public Node ImgPriceDiamond { get; private set; } = null!;

    /// <summary>Seconds left of the running wait; negative when none runs.</summary>
    public int SecondsLeft => countdownTime;

    /// <summary>
    /// Zero still counts as running: a wait started at 0 holds the button until the next full
    /// second passes.
    /// </summary>
    public bool IsCountingDown => countdownTime >= 0;

    private static ILogger Logger => GameEntry.Logger.CreateLogger(nameof(ShopCurrencyItem));

    /// <summary>Shows a price: in the given money format, or as a count of diamonds when the format is empty.</summary>
    public void SetData(BigInteger count, float price, string priceFormat, string assetName)
    {
        var inDiamonds = string.IsNullOrEmpty(priceFormat);
        TxtPrice.Node.SetActive(true);
        TxtPrice.Text = inDiamonds
            ? price.ToString(CultureInfo.InvariantCulture)
            : price.ToString(priceFormat, CultureInfo.InvariantCulture);
        // Moves the price to x 24 when the diamond picture is shown and back to 0 for money; Y is
        // kept.
        TxtPrice.Node.LocalPosition = new Vector2(inDiamonds ? 24f : 0f, TxtPrice.Node.LocalPosition.Y);
        ImgPriceDiamond.SetActive(inDiamonds);
        ImgAd.SetActive(false);
        TxtCount.Text = count.CustomString();
        LoadIcon(assetName);
    }

    /// <summary>An offer won by watching an advertisement: the amount and the badge, no price.</summary>
    public void SetADData(BigInteger count, string assetName)
    {
        TxtCount.Text = count.CustomString();
        // Undoes what SetData may have shown, as SetData does in reverse, so an entry can switch
        // between the two kinds.
        TxtPrice.Node.SetActive(false);
        ImgPriceDiamond.SetActive(false);
        ImgAd.SetActive(true);
        LoadIcon(assetName);
    }

    public void StartCountDown(int total, int current)
    {
        if (CountDownSlider is null || TxtCountDown is null)
        {
            return;
        }

        countdownTotal = Math.Max(1, total);
        // A negative value would mean that no wait runs, so it is raised to 0.
        countdownTime = Math.Max(0, current);
        // Drops the fraction left from an earlier wait, which would cut the first second short.
        sinceTick = 0f;
        BtnBuy.Interactable = false;
        CountDownSlider.Node.Parent!.SetActive(true);
        ShowCountDown();
    }

    public void HideCountDownSlider()
    {
        countdownTime = -1;
        CountDownSlider?.Node.Parent!.SetActive(false);
        BtnBuy.Interactable = true;
    }

    protected override void OnAttached()
    {
        BtnBuy = Require<Button>(T.BtnBuy);
        TxtCount = Require<Label>(T.TxtCount);
        TxtPrice = Require<Label>(T.TxtPrice);
        ImgIcon = Require<Sprite>(T.ImgIcon);
        // Require returns components, so plain nodes are looked up here with their own error.
        ImgAd = Node.Find(T.ImgAd) ?? throw new InvalidOperationException($"{nameof(ShopCurrencyItem)} has no node at '{T.ImgAd}'.");
        ImgPriceDiamond = Node.Find(T.ImgPriceDiamond) ?? throw new InvalidOperationException($"{nameof(ShopCurrencyItem)} has no node at '{T.ImgPriceDiamond}'.");
        CountDownSlider = Node.Find(T.CountDownSlider)?.GetComponent<Image>();
        TxtCountDown = Node.Find(T.TxtCountDown)?.GetComponent<Label>();
        BtnBuy.Clicked += () =>
        {
            SoundExtension.PlaySound(Constant.Sound.ButtonTap);
            OnBuy?.Invoke(this);
        };
    }

    /// <summary>The wait stops with the item; the shop starts it again from the saved time when it opens.</summary>
    protected override void OnDisabled() => countdownTime = -1;

    protected override void OnUpdate(float elapsedSeconds)
    {
        if (countdownTime < 0)
        {
            return;
        }

        sinceTick += elapsedSeconds;
        // Loops so that a long frame takes off several seconds: with 3 left, a frame of 2.5 s
        // leaves 1 and carries 0.5 over.
        while (sinceTick >= 1f && countdownTime >= 0)
        {
            sinceTick -= 1f;
            countdownTime--;
            // Reaching 0 ends the wait at once, so a running countdown never displays zero.
            if (countdownTime <= 0)
            {
                HideCountDownSlider();
                return;
            }

            ShowCountDown();
        }
    }

    /// <summary>
    /// Needs both countdown controls, which StartCountDown has checked. The bar shows the share
    /// still left: 90 of 120 seconds fill 0.75.
    /// </summary>
    private void ShowCountDown()
    {
        TxtCountDown!.Text = Global.FormatSeconds(countdownTime);
        CountDownSlider!.FillAmount = countdownTime / (float)countdownTotal;
    }

    private void LoadIcon(string assetName)
    {
        // Without a name the present picture stays.
        if (string.IsNullOrEmpty(assetName))
        {
            return;
        }

        var path = AssetUtility.GetUITextureAssets(assetName);
        ItemResourceHelper.SharedInstance().LoadSprite(
            path,
            texture =>
            {
                // The picture may arrive after the item was destroyed, so the callback checks
                // before touching the icon.
                if (texture is null || IsDestroyed)
                {
                    return;
                }

                ImgIcon.Texture = texture.AssetPath;
                // The icon takes the texture's own dimensions, so pictures of different sizes are
                // not stretched.
                ImgIcon.Size = new Vector2(texture.Width, texture.Height);
            },
            error => Logger.LogError("The shop picture '{0}' could not be loaded: {1}", path, error));
    }

    /// <summary>
    /// Fails while the item is being attached, naming type and path, whether the node or only its
    /// component is missing.
    /// </summary>
    private TComponent Require<TComponent>(string path)
        where TComponent : class =>
        Node.Find(path)?.GetComponent<TComponent>()
            ?? throw new InvalidOperationException($"{nameof(ShopCurrencyItem)} has no {typeof(TComponent).Name} at '{path}'.");
}
