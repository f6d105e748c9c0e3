/*
 * Draws the contents of a caught bonus when the dialog opens and pays them when it closes. The
 * kind, amount and multiplier are fixed in OnOpen, and both ways out, collecting or a watched
 * video, start the closing animation and then go through Pay. Pay fires the event that carries the
 * reward and reports it to analytics.
 */
using System.Globalization;
using Microsoft.Extensions.Logging;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.UI;
using T = Sizzleton.RewardDialogTemplate;

namespace Sizzleton;

/// <summary>
/// The caught flying bonus. Opening draws what it holds: coins by the player level, or diamonds, contracts or medals
/// once the level has unlocked them. Collecting pays it once and a watched video <see cref="Times"/> times; the
/// main state pays, on the <see cref="BonusFormClosedEvent"/> this fires.
/// </summary>
public sealed class BonusForm : AnimateCloseFormBase, IAdSource
{
    public const string UnlockLevelsParam = "Bonus_Show_Level";
    public const string RatioParam = "Bonus_Ratio";
    public const string MultipleParam = "Bonus_Multiple";

    /// <summary>
    /// The level at opening, kept so that analytics report the one the draw used even if the player
    /// levels up meanwhile.
    /// </summary>
    private int playerLevel;

    public Label CoinText { get; private set; } = null!;

    public Label TimesText { get; private set; } = null!;

    public Button AdButton { get; private set; } = null!;

    public Sprite RewardImage { get; private set; } = null!;

    /// <summary>What the bonus holds: <see cref="BonusDraw.Coins"/>, diamonds, contracts or medals.</summary>
    public int TypeIndex { get; private set; }

    /// <summary>How much of it.</summary>
    public BigInteger Amount { get; private set; } = BigInteger.Zero;

    public int Times { get; private set; }

    private static ILogger Logger => GameEntry.Logger.CreateLogger(nameof(BonusForm));

    public void AdEvent(bool played, AdType adType)
    {
        // A video that ends once the form is already closing pays nothing, so a bonus that was
        // collected is not paid again.
        if (adType != AdType.BonusAd || !played || !Available || IsClosing)
        {
            return;
        }

        AnimationClose();
        // With an amount of 250 and Times at 3, this pays 750 where collecting pays 250.
        Pay(Amount * Times, Times);
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        CoinText = Require<Label>(T.RewardText);
        TimesText = Require<Label>(T.TimesText);
        AdButton = Require<Button>(T.AdButton);
        RewardImage = Require<Sprite>(T.RewardImage);
        // Collecting doubles as closing here, so the close button gets a handler that pays.
        CloseButton = Require<Button>(T.CollectButton);
        CloseButton.Clicked += OnCollectClicked;
        AdButton.Clicked += OnAdClicked;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        playerLevel = GameEntry.Storage.GetPlayerLevel();
        // Counts the leading unlock levels the player has reached: with 1, 5, 10 and 20, level 7
        // unlocks two kinds, coins and diamonds. Only their weights enter the draw, so the order
        // of both lists must follow the BonusDraw constants.
        var kinds = BonusDraw.UnlockedKinds(DRParam.GetIntList(UnlockLevelsParam), playerLevel);
        TypeIndex = BonusDraw.DrawKind(DRParam.GetIntList(RatioParam), kinds, GameEntry.Random);
        // Coins come from the level's table row; the other kinds draw one of three weighted
        // counts, and DrawCount throws unless the parameter holds exactly three pairs.
        Amount = TypeIndex == BonusDraw.Coins
            ? CoinBonus(playerLevel)
            : new BigInteger(BonusDraw.DrawCount(DRParam.GetIntGroups(BonusDraw.CountParam(TypeIndex)), GameEntry.Random));
        RewardImage.Texture = AssetUtility.GetUITextureAssets(BonusDraw.Icon(TypeIndex));

        AnimateOpen(null);
        Times = DRParam.GetInt(MultipleParam);
        TimesText.Text = "x" + Times.ToString(CultureInfo.InvariantCulture);
        CoinText.Text = Amount.IsZero ? string.Empty : Amount.CustomString();
    }

    private static BigInteger CoinBonus(int level)
    {
        // A level without a row logs a warning and gives zero, which leaves the amount label blank
        // but does not stop the dialog.
        if (DataTableExtension.Table<DRPlayerLevel>().GetDataRow(level) is { } row)
        {
            return row.Bonus;
        }

        Logger.LogWarning("No coin bonus for player level {0}: data table 'PlayerLevel' has no such row.", level);
        return BigInteger.Zero;
    }

    private void OnCollectClicked()
    {
        if (IsClosing)
        {
            return;
        }

        AnimationClose();
        SoundExtension.PlaySound(Constant.Sound.ButtonTap);
        Pay(Amount, 1);
    }

    private void OnAdClicked()
    {
        if (IsClosing)
        {
            return;
        }

        SoundExtension.PlaySound(Constant.Sound.ButtonTap);
        Global.SDKManager.ShowRewardVideo(this, AdType.BonusAd);
        Global.SDKManager.SendRewardAdEvent("bonus");
    }

    /// <summary>
    /// Expects the amount already multiplied; multipleType goes only to analytics. Flag carries the
    /// kind, without which the receiver could not tell 5 diamonds from 5 medals.
    /// </summary>
    private void Pay(BigInteger amount, int multipleType)
    {
        var closed = GameEntry.Event.Acquire<BonusFormClosedEvent>();
        closed.Bonus = amount;
        closed.Flag = TypeIndex;
        GameEntry.Event.Fire(this, closed);
        var bridge = Global.SDKManager;
        bridge.Bonus.GR_level = playerLevel;
        bridge.Bonus.GR_multiple_type = multipleType;
        bridge.SendEvent(SDKStatisticsEventType.Bonus);
    }
}
