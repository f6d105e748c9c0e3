/*
 * Shows the income doubling bought with an ad, counts it down, and wires the buttons beside it.
 * UpdateEarningPanel reads the stored start and duration, raises the multiplier and starts
 * CountDownEarning, which redraws about once a second and puts the multiplier back to 1 at the
 * end. InitSideButtons has to run before that, since it fills the properties the panel draws on.
 */
using System.Globalization;
using Sizzleton.Host.Events;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Runtime;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;
using T = Sizzleton.GameFormTemplate;

namespace Sizzleton;

public sealed partial class GameForm
{
    private const int EarningMultiple = 2;
    private const string ClockFormat = "HH:mm:ss";

    /// <summary>The count-down is kept as a time of day after this base, so it formats as a clock.</summary>
    private static readonly DateTime CountDownBase = new(2001, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    private Routine? earningRoutine;

    public Node AdEarningGroup { get; private set; } = null!;

    public Button AdEarningButton { get; private set; } = null!;

    public Node ImgEarningCont { get; private set; } = null!;

    public SliderBar EarningSlider { get; private set; } = null!;

    public Label EarningFacText { get; private set; } = null!;

    public Label EarningText { get; private set; } = null!;

    public DateTime EarningCounterDownTime { get; private set; } = CountDownBase;

    public Node CustomerCollectionGroup { get; private set; } = null!;

    public Button CustomerCollectionButton { get; private set; } = null!;

    /// <summary>The badge on the collection button while a customer seen has not been looked at.</summary>
    public Node CustomerTips { get; private set; } = null!;

    /// <summary>Shows whether a doubling of income bought with an ad is running, and how long it has left.</summary>
    public void UpdateEarningPanel()
    {
        ShowAdEarningButton();
        // The pattern also fails when nothing is stored; a doubling whose elapsed seconds exactly
        // equal its duration still counts as running.
        if (GameEntry.Storage.GetAdEarning() is not { First: int duration, Second: DateTime start } || Elapsed(start) > duration)
        {
            ImgEarningCont.SetActive(false);
            return;
        }

        BurgerUtility.AdEarning = EarningMultiple;
        EarningFacText.Text = "x" + EarningMultiple.ToString(CultureInfo.InvariantCulture);
        // Must come before the routine starts: the last countdown left EarningCounterDownTime
        // below the base, and the loop in CountDownEarning would end at once on that old value.
        ShowEarningLeft(start, duration);
        // A countdown already running holds the former start and duration; left alive, it would
        // write to the same label and reset the multiplier at its own end.
        earningRoutine?.Stop();
        earningRoutine = StartRoutine(CountDownEarning(start, duration));
        ImgEarningCont.SetActive(true);
        ValueAnimationExtension.RewindAllValueAnimations(ImgEarningCont, includeInactive: true);
    }

    private static double Elapsed(DateTime start) => (GameEntry.Clock.Now - start).TotalSeconds;

    private void InitSideButtons()
    {
        InitVip();
        AdEarningGroup = Find(T.AdEarningGroup);
        AdEarningButton = Get<Button>(T.AdEarningButton);
        ImgEarningCont = Find(T.ImgEarningCont);
        EarningSlider = Get<SliderBar>(T.EarningSlider);
        EarningFacText = Get<Label>(T.EarningFacText);
        EarningText = Get<Label>(T.EarningText);
        CustomerCollectionGroup = Find(T.CustomerCollectionGroup);
        CustomerCollectionButton = Get<Button>(T.CustomerCollectionButton);
        CustomerTips = Find(T.CustomerTips);

        AdEarningButton.Clicked += OnAdEarningButtonClicked;
        CustomerCollectionButton.Clicked += OnCustomerCollectionClicked;
    }

    /// <summary>
    /// Works from the stored start on each call, so late waits never add up to drift. With a
    /// duration of 600 and 150 seconds elapsed, the slider stands at 0.75 and the clock reads
    /// 00:07:30. A zero duration empties the slider instead of dividing by zero.
    /// </summary>
    private void ShowEarningLeft(DateTime start, int duration)
    {
        var elapsed = Elapsed(start);
        EarningSlider.Value = duration > 0 ? 1f - (float)(elapsed / duration) : 0f;
        EarningCounterDownTime = CountDownBase.AddSeconds(duration - elapsed);
        EarningText.Text = EarningCounterDownTime.ToString(ClockFormat, CultureInfo.InvariantCulture);
    }

    private IEnumerable<Wait?> CountDownEarning(DateTime start, int duration)
    {
        while (EarningCounterDownTime >= CountDownBase)
        {
            ShowEarningLeft(start, duration);
            yield return Wait.GameSeconds(1f);
        }

        EarningSlider.Value = 0f;
        EarningText.Text = "0:0:0";
        BurgerUtility.CoinTimes = 1;
        BurgerUtility.AdEarning = 1;
        // The panel is hidden only when its closing animation completes, so the animation stays
        // visible.
        ValueAnimationExtension.PlayValueAnimationById(ImgEarningCont, T.EarningOut, () => ImgEarningCont.SetActive(false));
        ShowAdEarningButton();
        earningRoutine = null;
    }

    private void OnAdEarningButtonClicked()
    {
        SoundExtension.PlaySound(Constant.Sound.ButtonTap);
        PassCCGuideOnce(CCGuideStep.AdEarning);
        UIFormId.AdEarningForm.Open();
    }

    private void OnCustomerCollectionClicked()
    {
        SoundExtension.PlaySound(Constant.Sound.ButtonTap);
        UIFormId.CustomerCollection.OpenIfBuilt();
        PassCCGuideOnce(CCGuideStep.UserCollection);
    }

    private void RefreshCustomerTips()
    {
        var shown = GameEntry.Storage.GetShownCustomerList();
        // TrueForAll holds for an empty list, so the count check is what leaves the badge on when
        // no customer is listed.
        var allRead = shown is { Count: > 0 } && shown.TrueForAll(GameEntry.Storage.GetCustomerReaded);
        CustomerTips.SetActive(!allRead);
    }

    private void OnAdEarning(object? sender, GameEventArgs e) => UpdateEarningPanel();

}
