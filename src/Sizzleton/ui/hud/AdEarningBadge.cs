using System.Globalization;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Runtime;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;
using T = Sizzleton.GameFormTemplate;

namespace Sizzleton;

/// <summary>
/// The ad-earning button under the status bar and its badge: while a doubling of income bought with an ad runs, the
/// badge shows the factor and counts the time left down to the end, when the doubling is switched off.
/// </summary>
internal sealed class AdEarningBadge
{
    private const int EarningMultiple = 2;
    private const string ClockFormat = "HH:mm:ss";
    private const float ShownEarningFloor = 1e-5f;

    /// <summary>The count-down is kept as a time of day after this base, so it formats as a clock.</summary>
    private static readonly DateTime CountDownBase = new(2001, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    // The count-down ticks every second for as long as a doubling runs, all with the same wait.
    private static readonly Wait Tick = Wait.GameSeconds(1f);

    private Routine? routine;

    public AdEarningBadge(Node form)
    {
        Group = HudNodes.Find(form, T.AdEarningGroup);
        Button = HudNodes.Get<Button>(form, T.AdEarningButton);
        Badge = HudNodes.Find(form, T.ImgEarningCont);
        Slider = HudNodes.Get<SliderBar>(form, T.EarningSlider);
        FactorText = HudNodes.Get<Label>(form, T.EarningFacText);
        TimeText = HudNodes.Get<Label>(form, T.EarningText);
        Button.Clicked += OnClicked;
    }

    /// <summary>The button and its badge, shown together once the player has come far enough.</summary>
    public Node Group { get; }

    public Button Button { get; }

    public Node Badge { get; }

    public SliderBar Slider { get; }

    public Label FactorText { get; }

    public Label TimeText { get; }

    public DateTime CounterDownTime { get; private set; } = CountDownBase;

    /// <summary>Shows whether a doubling is running, and how long it has left.</summary>
    public void Update()
    {
        Group.SetActive(true);
        if (GameEntry.Storage.GetAdEarning() is not { First: int duration, Second: DateTime start } || Elapsed(start) > duration)
        {
            Badge.SetActive(false);
            return;
        }

        BurgerUtility.AdEarning = EarningMultiple;
        FactorText.Text = "x" + EarningMultiple.ToString(CultureInfo.InvariantCulture);
        ShowTimeLeft(start, duration);
        routine?.Stop();
        routine = GameEntry.Routine.Start(this, CountDown(start, duration));
        Badge.SetActive(true);
        ValueAnimationExtension.RewindAllValueAnimations(Badge, includeInactive: true);
    }

    /// <summary>The bar back at empty, as the HUD opens.</summary>
    public void ResetBar() => Slider.Value = 0f;

    /// <summary>On the home tab the badge shows while a doubling runs; on any other tab it hides.</summary>
    public void ShowOnHome(bool home) => Badge.SetActive(home && Slider.Value > ShownEarningFloor);

    public void Stop()
    {
        routine?.Stop();
        routine = null;
    }

    private static double Elapsed(DateTime start) => (GameEntry.Clock.Now - start).TotalSeconds;

    private void ShowTimeLeft(DateTime start, int duration)
    {
        var elapsed = Elapsed(start);
        Slider.Value = duration > 0 ? 1f - (float)(elapsed / duration) : 0f;
        CounterDownTime = CountDownBase.AddSeconds(duration - elapsed);
        TimeText.Text = CounterDownTime.ToString(ClockFormat, CultureInfo.InvariantCulture);
    }

    private IEnumerable<Wait?> CountDown(DateTime start, int duration)
    {
        while (CounterDownTime >= CountDownBase)
        {
            ShowTimeLeft(start, duration);
            yield return Tick;
        }

        Slider.Value = 0f;
        TimeText.Text = "0:0:0";
        BurgerUtility.CoinTimes = 1;
        BurgerUtility.AdEarning = 1;
        ValueAnimationExtension.PlayValueAnimationById(Badge, T.EarningOut, () => Badge.SetActive(false));
        Group.SetActive(true);
        routine = null;
    }

    private void OnClicked()
    {
        SoundExtension.PlaySound(Constant.Sound.ButtonTap);
        GuideOnce.PassCCGuide(CCGuideStep.AdEarning);

        UIFormId.AdEarningForm.Open();
    }
}
