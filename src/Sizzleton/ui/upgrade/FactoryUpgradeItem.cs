/*
 * Fills one upgrade card from a FactoryUpgradeInfo and sells the next level. OnAttached must run
 * first, as it finds the nodes the other methods write to, wires the buy button and leaves the
 * card hidden until Active(true). SetData redraws everything and calls UpdateButtonStatus, which
 * can also be called alone when only the coins changed. A purchase goes through OnBuyClicked,
 * which changes the stored coins and level, redraws through Upgrade and then fires the event other
 * cards react to.
 */
using System.Globalization;
using System.Numerics;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;
using T = Sizzleton.FactoryUpgradeItemTemplate;

namespace Sizzleton;

/// <summary>
/// One card of the factory upgrade page: the upgrade's level and effect now and next, and the button that buys
/// the next level, which raises the saved level, spends the coins and tells the floor.
/// </summary>
public sealed class FactoryUpgradeItem : Component
{
    public const string NotEnoughCoinsTerm = "Tips_NotEnoughCoins";

    /// <summary>
    /// Replaced as a whole by SetData, never edited. The initial one has level 0, so HasNextLevel
    /// is false and nothing can be bought before data arrives.
    /// </summary>
    public FactoryUpgradeInfo upgradeInfo { get; private set; } = new();

    public Label TxtTitle { get; private set; } = null!;

    public Label TxtDescription { get; private set; } = null!;

    public Sprite ImgRole { get; private set; } = null!;

    public Label TxtRoleLevel { get; private set; } = null!;

    public Sprite ImgRoleNext { get; private set; } = null!;

    public Label TxtRoleLevelNext { get; private set; } = null!;

    public Node NextRole { get; private set; } = null!;

    public Node ImgArrow { get; private set; } = null!;

    public Node ImgArrowDes { get; private set; } = null!;

    public Label TxtEffect { get; private set; } = null!;

    public Label TxtEffectNext { get; private set; } = null!;

    public Button BtnBuy { get; private set; } = null!;

    public Label TxtPrice { get; private set; } = null!;

    public Node PanelMax { get; private set; } = null!;

    public Node TxtMax { get; private set; } = null!;

    public Label TxtDisabledPrice { get; private set; } = null!;

    public ControlGroup Fader { get; private set; } = null!;

    /// <summary>
    /// Null while another procedure is current; the coin display update in OnBuyClicked is then
    /// skipped.
    /// </summary>
    private static ProcedureMain? Main => GameEntry.Procedure?.CurrentState as ProcedureMain;

    /// <summary>
    /// Redraws the whole card for the given data. Without a next level the "next" fields and prices
    /// are not written, so they keep their old values.
    /// </summary>
    public void SetData(FactoryUpgradeInfo data)
    {
        ArgumentNullException.ThrowIfNull(data);
        upgradeInfo = data;
        // A type not listed gets an empty title term, and its null description leaves the
        // description label as it was.
        var (title, description) = data.Type switch
        {
            DROperation.OperationType.Worker => ("Workstation_Staff", "Carry_quantity"),
            DROperation.OperationType.Elevator => ("Upgrade_Elevator", "Transport_efficiency"),
            DROperation.OperationType.Waiter => ("Cashier", "Ordering_efficiency"),
            DROperation.OperationType.Publicity => ("Propaganda", "MoreCustomer_Unlock"),
            _ => (string.Empty, (string?)null),
        };
        TxtTitle.SetTerm(title);
        if (description is not null)
        {
            TxtDescription.SetTerm(description);
        }

        var has = data.HasNextLevel;
        ImgArrow.SetActive(has);
        ImgArrowDes.SetActive(has);
        NextRole.SetActive(has);
        TxtEffectNext.Node.SetActive(has);

        ShowPicture(ImgRole, data.ImgName);
        TxtRoleLevel.SetParameterValueInt(data.Level);
        if (has)
        {
            ShowPicture(ImgRoleNext, data.NextImgName);
            TxtRoleLevelNext.SetParameterValueInt(data.NextLevel);
            TxtPrice.Text = data.Price.CustomString();
            TxtDisabledPrice.Text = data.Price.CustomString();
        }

        UpdateButtonStatus();
        // Publicity shows its level in the effect labels, where the other types show a percentage.
        if (data.Type == DROperation.OperationType.Publicity)
        {
            TxtEffect.SetTerm(T.LevelTerm);
            TxtEffect.SetParameterValueInt(data.Level);
            if (has)
            {
                TxtEffectNext.SetTerm(T.LevelTerm);
                TxtEffectNext.SetParameterValueInt(data.NextLevel);
            }
        }
        else
        {
            // The percentage is plain text, not a localized term, so the term is cleared before
            // the text is set.
            TxtEffect.Term = null;
            TxtEffect.Text = Percent(data.Effect);
            if (has)
            {
                TxtEffectNext.Term = null;
                TxtEffectNext.Text = Percent(data.NextEffect);
            }
        }
    }

    /// <summary>Buy shown while the next level is affordable; the max panel over it otherwise, with the price or "max".</summary>
    public void UpdateButtonStatus()
    {
        var info = upgradeInfo;
        var has = info.HasNextLevel;
        var affordable = has && GameEntry.Storage.GetCoinCount() >= info.Price;
        // Three cases. With a next level priced 500 and 500 coins, only the button shows and it
        // can be pressed. With 499 coins the button is hidden and the panel shows the price.
        // Without a next level the button's node stays active but cannot be pressed, and the panel
        // shows "max".
        BtnBuy.Node.SetActive(!has || affordable);
        BtnBuy.Interactable = affordable;
        PanelMax.SetActive(!affordable);
        TxtMax.SetActive(!has);
        TxtDisabledPrice.Node.SetActive(has && !affordable);
    }

    /// <summary>Shows or hides the whole card; hidden, it takes no taps.</summary>
    public void Active(bool active)
    {
        Fader.Alpha = active ? 1f : 0f;
        Fader.Interactable = active;
        Fader.BlocksPointer = active;
    }

    /// <summary>
    /// Sells the next level. Example: at level 3 with 800 coins and a price of 500 for level 4, 300
    /// coins remain, level 4 is saved, and the card is redrawn for level 4 with the next higher
    /// level's price.
    /// </summary>
    public void OnBuyClicked()
    {
        var info = upgradeInfo;
        var storage = GameEntry.Storage;
        if (!info.HasNextLevel)
        {
            return;
        }

        // Checked again against the stored coins, since this method is public and does not look at
        // the button's state. An exact match is enough to buy.
        if (storage.GetCoinCount() < info.Price)
        {
            UIFormId.TipMessageForm.OpenIfBuilt(NotEnoughCoinsTerm);
            return;
        }

        SoundExtension.PlaySound(Constant.Sound.FunctionLevelup);
        storage.SetCoinCount(storage.GetCoinCount() - info.Price);
        Main?.UpdateCoinCount();
        storage.SetFactoryUpgradeLevel(info.Type, info.NextLevel);
        // Must follow the spending: the redraw compares the stored coins with the new price, and
        // run earlier it would judge the button by the old count. At the top level NextLevel
        // equals Level, so the card turns to "max".
        Upgrade();

        var bridge = Global.SDKManager;
        bridge.OperationUpgrade.GR_type = (int)upgradeInfo.Type;
        bridge.OperationUpgrade.GR_level = upgradeInfo.NextLevel;
        bridge.SendEvent(SDKStatisticsEventType.OperationUpgrade);
        // Upgrade has replaced upgradeInfo by now, so Level is the level just bought. Passing this
        // card as sender lets the page skip it, as it is already redrawn.
        GameEntry.Event.Fire(this, FactoryUpgradeEvent.Fill(upgradeInfo.Type, upgradeInfo.Level));
    }

    /// <summary>The card for the level just reached; at the top its next level is the level itself.</summary>
    public void Upgrade() => SetData(FactoryUpgradeInfo.For(upgradeInfo.Type, upgradeInfo.NextLevel, topRepeatsCurrent: true));

    /// <summary>
    /// Looks up every part once. A missing node or component throws here with its path, rather than
    /// failing later as a null reference in SetData.
    /// </summary>
    protected override void OnAttached()
    {
        TxtTitle = Require<Label>(T.TxtTitle);
        TxtDescription = Require<Label>(T.TxtDescription);
        ImgRole = Require<Sprite>(T.ImgRole);
        TxtRoleLevel = Require<Label>(T.TxtRoleLevel);
        ImgRoleNext = Require<Sprite>(T.ImgRoleNext);
        TxtRoleLevelNext = Require<Label>(T.TxtRoleLevelNext);
        NextRole = Find(T.NextRole);
        ImgArrow = Find(T.ImgArrow);
        ImgArrowDes = Find(T.ImgArrowDes);
        TxtEffect = Require<Label>(T.TxtEffect);
        TxtEffectNext = Require<Label>(T.TxtEffectNext);
        BtnBuy = Require<Button>(T.BtnBuy);
        TxtPrice = Require<Label>(T.TxtPrice);
        PanelMax = Find(T.PanelMax);
        TxtMax = Find(T.TxtMax);
        TxtDisabledPrice = Require<Label>(T.TxtDisabledPrice);
        // Reuses a ControlGroup already on the node, adding one only if there is none; Active
        // needs it to fade the card and block its input.
        Fader = Node.GetComponent<ControlGroup>() ?? Node.AddComponent<ControlGroup>();
        BtnBuy.Clicked += OnBuyClicked;
        Active(false);
    }

    /// <summary>
    /// Effect is a fraction: 0.25 gives "25%", 1.5 gives "150%" and 0 gives "0%". The percent sign
    /// stands outside the placeholder, so formatting does not multiply by 100 a second time.
    /// </summary>
    private static string Percent(float effect) => string.Format(CultureInfo.InvariantCulture, "{0:##0}%", effect * 100f);

    /// <summary>
    /// An empty name, as when the table has no row for the level, clears the picture.
    /// </summary>
    private static void ShowPicture(Sprite sprite, string name)
    {
        if (string.IsNullOrEmpty(name))
        {
            sprite.Texture = null;
            return;
        }

        var path = AssetUtility.GetUITextureAssets(name);
        ItemResourceHelper.SharedInstance().LoadSprite(path, texture =>
        {
            // The callback may come after the card is gone, so a destroyed sprite is left alone; a
            // null texture keeps the current picture. The sprite takes the texture's own size,
            // replacing the one it had.
            if (texture is not null && !sprite.IsDestroyed)
            {
                sprite.Texture = texture.AssetPath;
                sprite.Size = new Vector2(texture.Width, texture.Height);
            }
        });
    }

    private Node Find(string path) =>
        Node.Find(path) ?? throw new InvalidOperationException($"{nameof(FactoryUpgradeItem)} has no node at '{path}'.");

    private TComponent Require<TComponent>(string path)
        where TComponent : class =>
        Find(path).GetComponent<TComponent>() ?? throw new InvalidOperationException($"{nameof(FactoryUpgradeItem)} has no {typeof(TComponent).Name} at '{path}'.");
}
