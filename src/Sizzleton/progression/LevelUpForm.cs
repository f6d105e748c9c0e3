using System.Globalization;
using Microsoft.Extensions.Logging;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.UI;
using T = Sizzleton.RewardDialogTemplate;

namespace Sizzleton;

/// <summary>
/// The reward of a new player level. The HUD raises the saved level first and then opens this: it counts the new
/// level's coins up, and pays them as they are or, after a watched video, multiplied. Either way it reports what
/// was taken and closes; there is no leaving it without the reward.
/// </summary>
public sealed class LevelUpForm : AnimateCloseFormBase, IAdSource
{
    public const string AdMultiplierParam = "Advertisement_LevelUp";
    public const int DefaultAdMultiplier = 3;

    /// <summary>What the analytics record as the multiple of a reward taken with a video, whatever the multiplier.</summary>
    public const int AdMultipleType = 3;

    private int level;

    public Label OldLevel { get; private set; } = null!;

    public Label NewLevel { get; private set; } = null!;

    public Label RewardText { get; private set; } = null!;

    public Label TimesText { get; private set; } = null!;

    public Button AdButton { get; private set; } = null!;

    /// <summary>The coins of the new level, as the table gives them.</summary>
    public BigInteger Reward { get; private set; } = BigInteger.Zero;

    private static ILogger Logger => GameEntry.Logger.CreateLogger(nameof(LevelUpForm));

    private static int AdMultiplier => DRParam.GetInt(AdMultiplierParam, DefaultAdMultiplier);

    public void AdEvent(bool played, AdType adType)
    {
        if (adType != AdType.LevelUp || !played || !Available || IsClosing)
        {
            return;
        }

        var storage = GameEntry.Storage;
        storage.SetCoinCount((Reward * AdMultiplier) + storage.GetCoinCount());
        Report(adShown: true);
        AnimationClose();
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        OldLevel = Require<Label>(LevelUpRewardTemplate.OldLevel);
        NewLevel = Require<Label>(LevelUpRewardTemplate.NewLevel);
        RewardText = Require<Label>(T.RewardText);
        TimesText = Require<Label>(T.TimesText);
        AdButton = Require<Button>(T.AdButton);
        CloseButton = Require<Button>(T.CollectButton);
        CloseButton.Clicked += OnTakeClicked;
        AdButton.Clicked += OnAdClicked;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        SoundExtension.PlaySound(Constant.Sound.LevelUp);
        RewardText.Text = "0";
        level = GameEntry.Storage.GetPlayerLevel();
        OldLevel.SetParameterValueInt(level - 1);
        NewLevel.SetParameterValueInt(level);
        TimesText.Text = "x" + AdMultiplier.ToString(CultureInfo.InvariantCulture);
        if (DataTableExtension.Table<DRPlayerLevel>().GetDataRow(level) is { } row)
        {
            Reward = row.Reward;
        }
        else
        {
            Reward = BigInteger.Zero;
            Logger.LogWarning("No reward for player level {0}: data table 'PlayerLevel' has no such row.", level);
        }

        AnimateOpen(() => StartRoutine(AmountRollUp.Run(RewardText, Reward)));
    }

    private void OnTakeClicked()
    {
        if (IsClosing)
        {
            return;
        }

        SoundExtension.PlaySound(Constant.Sound.ButtonTap);
        var storage = GameEntry.Storage;
        storage.SetCoinCount(storage.GetCoinCount() + Reward);
        Report(adShown: false);
        AnimationClose();
    }

    private void OnAdClicked()
    {
        if (IsClosing)
        {
            return;
        }

        SoundExtension.PlaySound(Constant.Sound.ButtonTap);
        Global.SDKManager.ShowRewardVideo(this, AdType.LevelUp);
        Global.SDKManager.SendRewardAdEvent("levelup");
    }

    private void Report(bool adShown)
    {
        var bonus = GameEntry.Event.Acquire<CommonEvent>();
        bonus.EventType = CommonEventType.GotLevelBonus;
        bonus.ExtraData = adShown;
        GameEntry.Event.Fire(this, bonus);
        var bridge = Global.SDKManager;
        bridge.PlayerLevelupObj.GR_level = level;
        bridge.PlayerLevelupObj.GR_multiple_type = adShown ? AdMultipleType : 1;
        bridge.SendEvent(SDKStatisticsEventType.PlayerLevelUp);
    }
}
