/*
 * Runs the dialog that trades a watched video for a spell of doubled income. The saved duration
 * and start time decide whether the doubling is running; the countdown on screen is only a view of
 * them. A press asks the bridge for a video, its result comes back through AdEvent, and that
 * extends the saved entry, redraws the dialog and fires an event.
 */
using System.Globalization;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Runtime;
using Sizzleton.Host.UI;
using T = Sizzleton.AdEarningFormTemplate;

namespace Sizzleton;

/// <summary>
/// Sells doubled sale income for videos: each watched one starts the doubling or adds to what is left of it, up to
/// a cap, and the dialog counts the time left down.
/// </summary>
public sealed class AdEarningForm : AnimateCloseFormBase, IAdSource
{
    public const string AddSecondsParam = "Advertisement_Multiple_Add";
    public const string MaxSecondsParam = "Advertisement_Multiple_Max";

    private int mAddSeconds;
    private int mMaxAddSec;
    private Routine? countDown;

    public SliderBar Slider { get; private set; } = null!;

    public Label CounterDownText { get; private set; } = null!;

    public Label AddTimeText { get; private set; } = null!;

    public Button AdButton { get; private set; } = null!;

    /// <summary>A doubling bought with a video is running now.</summary>
    public static bool UnderEarning() =>
        GameEntry.Storage.GetAdEarning() is { First: int duration, Second: DateTime start } && Elapsed(start) < duration;

    public void AdEvent(bool played, AdType adType)
    {
        if (adType != AdType.AdEarning || !played || !Available)
        {
            return;
        }

        var bridge = Global.SDKManager;
        // Read before the entry is extended, because afterwards the doubling would count as
        // running even for a first video. 1 marks an extension, 0 a fresh start.
        bridge.EarningAD.GR_status = UnderEarning() ? 1 : 0;
        bridge.SendEvent(SDKStatisticsEventType.EarningAD);
        GameEntry.Storage.SetAdEarning(mAddSeconds, mMaxAddSec);
        Refresh();
        GameEntry.Event.Fire(this, GameEntry.Event.Acquire<AdEarningEvent>());
        bridge.SendRewardAdEvent("earning2x");
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        Slider = Require<SliderBar>(T.Slider);
        CounterDownText = Require<Label>(T.CounterDownText);
        AddTimeText = Require<Label>(T.AddTimeText);
        AdButton = Require<Button>(T.AdButton);
        BindCloseButton();
        AdButton.Clicked += OnAdClicked;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        AnimateOpen(null);
        // Both limits are read before Refresh, since the slider is scaled by the maximum and stays
        // empty while that is zero.
        mAddSeconds = DRParam.GetInt(AddSecondsParam);
        mMaxAddSec = DRParam.GetInt(MaxSecondsParam);
        AddTimeText.SetParameterValueString(DurationText.Words(mAddSeconds));
        Refresh();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        countDown = null;
        base.OnClose(isShutdown, userData);
    }

    private static double Elapsed(DateTime start) => (GameEntry.Clock.Now - start).TotalSeconds;

    private void Refresh()
    {
        // The old countdown must stop before another starts, or two routines would write different
        // times to the same label and slider.
        countDown?.Stop();
        countDown = null;
        if (GameEntry.Storage.GetAdEarning() is not { First: int duration, Second: DateTime start } || Elapsed(start) >= duration)
        {
            ShowLeft(0);
            return;
        }

        // Dropping the fraction of the elapsed time rounds the remainder up: 90.7 seconds into 120
        // starts the count at 30.
        countDown = StartRoutine(CountDown(duration - (int)Elapsed(start)));
    }

    private IEnumerable<Wait?> CountDown(int remaining)
    {
        for (var n = remaining; n > 0; n--)
        {
            ShowLeft(n);
            yield return Wait.GameSeconds(1f);
        }

        ShowLeft(0);
        // Forgets the finished routine, so a later Refresh has nothing to stop.
        countDown = null;
    }

    private void ShowLeft(int seconds)
    {
        // The bar shows the time left as a share of the cap, so 300 of 1200 seconds gives 0.25. A
        // cap of zero gives an empty bar instead of a division by zero.
        Slider.Value = seconds <= 0 || mMaxAddSec <= 0 ? 0f : Math.Min(1f, (float)seconds / mMaxAddSec);
        // Minutes are not carried into hours: 5400 seconds reads 90:00.
        CounterDownText.Text = string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", Math.Max(0, seconds) / 60, Math.Max(0, seconds) % 60);
    }

    private void OnAdClicked()
    {
        if (IsClosing)
        {
            return;
        }

        SoundExtension.PlaySound(Constant.Sound.ButtonTap);
        Global.SDKManager.ShowRewardVideo(this, AdType.AdEarning);
    }
}
