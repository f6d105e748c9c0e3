/*
 * Runs the dialog that dismisses one manager. OnInit binds the template's nodes and both buttons;
 * OnOpen takes the manager from the user data, works out its refund and fills the view. The plain
 * button goes straight to the private Dismiss, while the advertisement button asks for a reward
 * video and reaches Dismiss through AdEvent. Dismiss checks ownership, pays, removes the manager
 * through ManagerDismissal and announces it. Manager is the state they share: both paths test it
 * for null before they call Dismiss.
 */
using System.Globalization;
using Microsoft.Extensions.Logging;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.UI;
using T = Sizzleton.ManagerFireFormTemplate;

namespace Sizzleton;

/// <summary>
/// Lets one manager go for contracts, twice as many after an advertisement. The manager leaves the save here, at
/// the moment the contracts are paid, so the refund can never be taken twice for one manager.
/// </summary>
public sealed class ManagerFireForm : TouchableForm, IAdSource
{
    public IReadOnlyList<Sprite> Stars { get; private set; } = [];

    public Button FireButton { get; private set; } = null!;

    public Button AdFireButton { get; private set; } = null!;

    public Sprite SkillIcon { get; private set; } = null!;

    public Label SkillDesc { get; private set; } = null!;

    public Label PriceText { get; private set; } = null!;

    public Sprite HeadImage { get; private set; } = null!;

    public Label ManagerNameText { get; private set; } = null!;

    public Sprite BorderImage { get; private set; } = null!;

    public Sprite HeadBgImage { get; private set; } = null!;

    /// <summary>The manager being let go.</summary>
    public ManagerData? Manager { get; private set; }

    /// <summary>The contracts a plain dismissal pays.</summary>
    public int Reward { get; private set; }

    private static ILogger Logger => GameEntry.Logger.CreateLogger(nameof(ManagerFireForm));

    public void AdEvent(bool played, AdType adType)
    {
        // The video's answer comes later than the tap, so the form may by then be closing or have
        // no manager; such an answer pays nothing.
        if (!played || adType != AdType.FireManager || !Available || IsClosing || Manager is null)
        {
            return;
        }

        var bridge = Global.SDKManager;
        // Set before Dismiss, which sends the RewardAd event.
        bridge.RAdSource.GR_from = "managerfire";
        // A Reward of 30 pays 60 here.
        Dismiss(2 * Reward, afterAd: true);
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        Stars = Enumerable.Range(0, ManagerShowBoardTemplate.StarCount).Select(i => Require<Sprite>(T.StarPath(i))).ToArray();
        FireButton = Require<Button>(T.FireButton);
        AdFireButton = Require<Button>(T.AdFireButton);
        SkillIcon = Require<Sprite>(T.SkillIcon);
        SkillDesc = Require<Label>(T.SkillDesc);
        PriceText = Require<Label>(T.PriceText);
        HeadImage = Require<Sprite>(T.HeadImage);
        ManagerNameText = Require<Label>(T.ManagerNameText);
        BorderImage = Require<Sprite>(T.BorderImage);
        HeadBgImage = Require<Sprite>(T.HeadBgImage);
        BindCloseButton();
        FireButton.Clicked += () =>
        {
            // IsClosing stops a second tap while the form is on its way out.
            if (Manager is not null && !IsClosing)
            {
                SoundExtension.PlaySound(Constant.Sound.ButtonTap);
                Dismiss(Reward, afterAd: false);
            }
        };
        AdFireButton.Clicked += () =>
        {
            if (Manager is not null && !IsClosing)
            {
                SoundExtension.PlaySound(Constant.Sound.ButtonTap);
                // Nothing is paid yet; passing this form as the source lets AdEvent receive the
                // result.
                Global.SDKManager.ShowRewardVideo(this, AdType.FireManager);
            }
        };
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        Manager = userData as ManagerData;
        var skill = Manager is null ? null : DataTableExtension.Table<DRSkill>().GetDataRow(Manager.SkillId);
        if (Manager is null || skill is null)
        {
            Logger.LogError("The dismissal was opened with '{0}', which is no manager with a known skill; it closes.", userData ?? "nothing");
            // With Manager null, the buttons and AdEvent do nothing from here on.
            Manager = null;
            Close();
            return;
        }

        AnimateOpen(null);
        ManagerNameText.Text = Manager.Name;
        Reward = skill.GetRealContract();
        for (var i = 0; i < Stars.Count; i++)
        {
            // A two-star skill turns on indexes 0 and 1 and turns the rest off, whatever an
            // earlier manager left showing.
            Stars[i].Node.SetActive(i < skill.Star);
        }

        SkillDesc.SetTerm(skill.Desc);
        SkillDesc.SetParameterValueInt(SkillText.DescriptionParameter(skill));
        var colors = ManagerQualityColors.Of(skill.Quality);
        BorderImage.Color = colors.Border;
        HeadBgImage.Color = colors.HeadBackground;
        // An empty avatar name hides the head, and no texture path is built from it.
        HeadImage.Node.SetActive(Manager.AvatarName.Length > 0);
        if (Manager.AvatarName.Length > 0)
        {
            HeadImage.Texture = AssetUtility.GetRoleAsset(Manager.AvatarName);
        }

        SkillIcon.Texture = AssetUtility.GetUITextureAssets(skill.Icon);
        PriceText.Text = Reward.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        Manager = null;
        base.OnClose(isShutdown, userData);
    }

    private void Dismiss(int contracts, bool afterAd)
    {
        var manager = Manager!;
        // The manager may have left the current scene's stations and list since the form opened;
        // it then closes unpaid, even after a watched video.
        if (!ManagerDismissal.IsOwned(manager.Id))
        {
            Logger.LogWarning("Manager '{0}' is no longer owned; nothing is paid for it.", manager.Id);
            AnimationClose();
            return;
        }

        var bridge = Global.SDKManager;
        // The event's skill id must be in place before SendEvent.
        bridge.ManagerFire.GR_type = manager.SkillId;
        bridge.SendEvent(SDKStatisticsEventType.ManagerFire);
        if (afterAd)
        {
            bridge.SendEvent(SDKStatisticsEventType.RewardAd);
        }

        var save = GameEntry.Storage;
        // The setter takes the new total, so the refund is added to the current count.
        save.SetContractCount(save.GetContractCount() + contracts);
        ManagerDismissal.Dismiss(manager);

        // Announced only after the removal, so a listener that reads the roster no longer finds
        // the manager.
        var fired = GameEntry.Event.Acquire<ManagerFireEvent>();
        fired.ManagerId = manager.Id;
        GameEntry.Event.Fire(this, fired);
        AnimationClose();
    }
}
