/*
 * Pays out the coins earned while the player was away, either once or multiplied. OnInit binds the
 * controls and handlers, and OnOpen then sets Coins and Times, which the payouts rely on.
 * Collecting leads straight to Pay, while the advertisement button only asks the bridge for a
 * video and the payout waits until the bridge calls AdEvent. Pay writes the balance, announces it
 * and starts the closing animation, and IsClosing keeps later taps and answers from paying.
 */
using System.Globalization;
using Microsoft.Extensions.Logging;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;
using T = Sizzleton.RewardDialogTemplate;

namespace Sizzleton;

/// <summary>
/// Offers the coins the restaurant made while the player was away, opened with the amount (the offline director's
/// share included). Collecting pays it once, a watched video pays it <see cref="Times"/> times; closing lets the
/// next return from the background offer again.
/// </summary>
public sealed class OfflineForm : AnimateCloseFormBase, IAdSource
{
    public const string AdMultiplierParam = "Advertisement_Offline";
    public const int DefaultAdMultiplier = 3;

    public Button AdButton { get; private set; } = null!;

    public Label RewardText { get; private set; } = null!;

    public Label TimesText { get; private set; } = null!;

    /// <summary>Shown while the offline director works for the player.</summary>
    public Node ImgBoost { get; private set; } = null!;

    public Label TxtBoost { get; private set; } = null!;

    /// <summary>The coins on offer.</summary>
    public BigInteger Coins { get; private set; } = BigInteger.Zero;

    /// <summary>How many times the offer a watched video pays.</summary>
    public int Times { get; private set; } = DefaultAdMultiplier;

    private static ILogger Logger => GameEntry.Logger.CreateLogger(nameof(OfflineForm));

    public void AdEvent(bool played, AdType adType)
    {
        // The answer can come long after the tap, so the form may be gone by then; a failed video
        // arrives with played false and leaves the offer open.
        if (adType != AdType.Offline || !played || !Available || IsClosing)
        {
            return;
        }

        // Times multiplies the whole offer and is not added to it: 1000 coins at 3 pay 3000.
        Pay(Coins * Times);
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        AdButton = Require<Button>(T.AdButton);
        RewardText = Require<Label>(T.RewardText);
        TimesText = Require<Label>(T.TimesText);
        TxtBoost = Require<Label>(OfflineFormTemplate.TxtBoost);
        // The badge is the label's parent node, so switching it off hides the text too.
        ImgBoost = TxtBoost.Node.Parent!;
        CloseButton = Require<Button>(T.CollectButton);
        CloseButton.Clicked += OnCollectClicked;
        AdButton.Clicked += OnAdClicked;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        RewardText.Text = "0";
        // Only a boxed BigInteger matches; an int or long also ends in the warning and an offer of
        // zero.
        if (userData is BigInteger coins)
        {
            Coins = coins;
        }
        else
        {
            Coins = BigInteger.Zero;
            Logger.LogWarning("The offline earnings were opened with '{0}' instead of an amount; they offer nothing.", userData ?? "nothing");
        }

        Times = DRParam.GetInt(AdMultiplierParam, DefaultAdMultiplier);
        TimesText.Text = "x" + Times.ToString(CultureInfo.InvariantCulture);
        var directorLevel = GameEntry.Storage.GetDirectorLevel(DirectorType.Offline);
        // Level 0 means no offline director, so no table row is looked up and the badge stays
        // hidden.
        var director = directorLevel > 0 ? DRDirector.GetDirectorInfo(DirectorType.Offline, directorLevel) : null;
        ImgBoost.SetActive(director is not null);
        if (director is not null)
        {
            // Param is a fraction: 0.5 becomes "+ 50 %".
            TxtBoost.Text = "+ " + (director.Param * 100f).ToString("###", CultureInfo.InvariantCulture) + " %";
        }

        // The roll-up is passed as a callback, so the label keeps "0" until AnimateOpen runs it.
        AnimateOpen(() => StartRoutine(AmountRollUp.Run(RewardText, Coins)));
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        Global.OfflineFormShown = false;
    }

    private void OnCollectClicked()
    {
        if (IsClosing)
        {
            return;
        }

        SoundExtension.PlaySound(Constant.Sound.ButtonTap);
        Pay(Coins);
    }

    private void OnAdClicked()
    {
        if (IsClosing)
        {
            return;
        }

        SoundExtension.PlaySound(Constant.Sound.ButtonTap);
        // Registers this form as the requester that AdEvent is called on; nothing is credited
        // here.
        Global.SDKManager.ShowRewardVideo(this, AdType.Offline);
        Global.SDKManager.SendRewardAdEvent("offline");
    }

    /// <summary>
    /// The balance is stored before the event is fired, so a listener that reads storage finds the
    /// new count.
    /// </summary>
    private void Pay(BigInteger amount)
    {
        var storage = GameEntry.Storage;
        storage.SetCoinCount(storage.GetCoinCount() + amount);
        var paid = GameEntry.Event.Acquire<CommonEvent>();
        paid.EventType = CommonEventType.GotOfflineBonus;
        GameEntry.Event.Fire(this, paid);
        AnimationClose();
    }
}
