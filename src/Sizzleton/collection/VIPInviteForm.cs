using Microsoft.Extensions.Logging;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.UI;
using T = Sizzleton.VIPInviteFormTemplate;

namespace Sizzleton;

/// <summary>
/// Offers the VIP the HUD's panel drew: watching an ad brings it onto the floor, and each visit counts towards its
/// next heart level. Closing without the ad lets the HUD offer another later.
/// </summary>
public sealed class VIPInviteForm : AnimateCloseFormBase, IAdSource
{
    public const string AnalyticsSource = "VIP";

    private bool invited;

    public Label NameText { get; private set; } = null!;

    public Sprite Icon { get; private set; } = null!;

    public Button AdButton { get; private set; } = null!;

    /// <summary>The VIP on offer, or null when the form was opened without one.</summary>
    public DRVip? DRVip { get; private set; }

    private static ILogger Logger => GameEntry.Logger.CreateLogger(nameof(VIPInviteForm));

    public void AdEvent(bool played, AdType adType)
    {
        if (!played || adType != AdType.Vip || DRVip is not { } vip || invited || !Available)
        {
            return;
        }

        invited = true;
        AnimationClose();
        var show = GameEntry.Event.Acquire<BackgroundCommentEvent>();
        show.EventType = BackgroundEventType.ShowVip;
        show.ExtraData = vip;
        GameEntry.Event.Fire(this, show);
        GameEntry.Storage.SetVipShownTimes(vip.Id, GameEntry.Storage.GetVipShownTimes(vip.Id) + 1);
        Global.SDKManager.RAdSource.GR_from = AnalyticsSource;
        Global.SDKManager.SendEvent(SDKStatisticsEventType.RewardAd);
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        NameText = Require<Label>(T.NameText);
        Icon = Require<Sprite>(T.Icon);
        AdButton = Require<Button>(T.AdButton);
        AdButton.Clicked += OnAdButton;
        CloseButton = Require<Button>(DialogShell.ClosePath);
        CloseButton.Clicked += OnCloseButton;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        invited = false;
        DRVip = userData as DRVip;
        AnimateOpen(null);
        if (DRVip is not { } vip)
        {
            // Nobody to invite: the offer closes at once, and the HUD's cycle starts again.
            Logger.LogWarning("The VIP invitation was opened with '{0}' instead of a VIP; it closes.", userData ?? "nothing");
            AdButton.Interactable = false;
            OnCloseButton();
            return;
        }

        AdButton.Interactable = true;
        NameText.SetTerm(vip.Name);
        Icon.Texture = AssetUtility.GetUITextureAssets(vip.Image);
        VipInfoView.Show(Root, vip);
    }

    private void OnAdButton()
    {
        if (IsClosing || DRVip is null)
        {
            return;
        }

        SoundExtension.PlaySound(Constant.Sound.ButtonTap);
        Global.SDKManager.ShowRewardVideo(this, AdType.Vip);
    }

    private void OnCloseButton()
    {
        if (IsClosing)
        {
            return;
        }

        SoundExtension.PlaySound(Constant.Sound.ButtonTap);
        var closed = GameEntry.Event.Acquire<GameFormEvent>();
        closed.EventType = GameFormEvent.GameFormEventType.VipInviteClosed;
        GameEntry.Event.Fire(this, closed);
        AnimationClose();
    }
}
