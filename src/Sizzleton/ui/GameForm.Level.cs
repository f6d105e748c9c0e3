using Sizzleton.Host.Runtime;
using T = Sizzleton.GameFormTemplate;

namespace Sizzleton;

public sealed partial class GameForm
{
    /// <summary>The highest player level; its button still plays and hints, but raises nothing.</summary>
    public const int MaxPlayerLevel = 150;

    private const float CoinRollSeconds = 0.5f;
    private const float LevelBarSeconds = 0.2f;

    // The coins change at every sale: the amounts the display works with are kept in place.
    private readonly AmountCell startCoins = new();
    private readonly AmountCell coinsOnShow = new();
    private readonly AmountCell rollFrom = new();
    private readonly AmountCell coinTarget = new();
    private readonly AmountCell lastFrom = new();
    private readonly AmountCell lastTarget = new();
    private readonly AmountCell score = new();
    private readonly AmountCell lastScore = new();
    private readonly ShownAmount coinText = new();
    private readonly ShownAmount targetText = new();
    private Routine? levelBarRoutine;
    private readonly SliderSlide levelBarSlide = new(LevelBarSeconds);
    private float levelBarTarget;
    private Routine? coinRoll;
    private ShownCoins? lastShown;

    /// <summary>The coin amount the display has last settled on.</summary>
    public BigInteger StartCoinCnt => startCoins.ToBigInteger();

    /// <summary>Rolls the coins up (or down) to the saved amount, and redraws the level and its bar.</summary>
    public void UpdateScoreCoinsUI()
    {
        // Sales come faster than a roll lasts: a new amount takes the running roll over from the amount on show, so
        // one roll works per frame however many sales it covers.
        var from = rollFrom;
        from.Set(coinRoll is null ? startCoins : coinsOnShow);
        var target = coinTarget;
        GameEntry.Storage.ReadCoinCount(target);
        GameEntry.Storage.ReadScore(score);

        // A player who buys fifty levels at once announces fifty changes of the coins to the next frame, which all
        // find the same amounts and the same display: the first redraws, the others would start it all again as it was.
        var shown = new ShownCoins(GameEntry.Time.FrameCount, PlayerLevel, CoinText.Revision, LevelSlider.Value, LevelButtonCont.ActiveSelf);
        if (shown == lastShown && from.CompareTo(lastFrom) == 0 && target.CompareTo(lastTarget) == 0 && score.CompareTo(lastScore) == 0)
        {
            return;
        }

        var levelShown = lastShown?.Level;
        lastShown = shown;
        lastFrom.Set(from);
        lastTarget.Set(target);
        lastScore.Set(score);
        coinRoll?.Stop();
        coinRoll = null;
        if (target.CompareTo(from) > 0)
        {
            UIExtension.PlayCoinAnimation(CoinImage, T.ResourceZoom);
        }

        // A roll between two amounts of the same short form would show that form throughout: late in the game a sale
        // seldom moves the leading digits, and the display settles at once.
        if (coinText.CharsOf(from).Span.SequenceEqual(targetText.CharsOf(target).Span))
        {
            SettleCoins(target);
        }
        else
        {
            coinRoll = StartRoutine(RollCoins(target.ToBigInteger(), from.ToBigInteger()));
        }

        if (levelShown != shown.Level)
        {
            UpdateLevelText();
        }

        UpdateLevelBar();
    }

    /// <summary>The bar back at empty and the level-up button put away, as after a rebuild.</summary>
    public void ResetLevelSlider()
    {
        LevelSlider.Node.SetActive(true);
        LevelSlider.Value = 0f;
        LevelButtonCont.SetActive(false);
    }

    private void UpdateLevelText() => LevelText.SetParameterValueInt(PlayerLevel);

    private IEnumerable<Wait?> RollCoins(BigInteger target, BigInteger from)
    {
        var diff = target - from;
        var t = 0f;
        var shownPct = -1;
        var shown = from;
        while (t < CoinRollSeconds)
        {
            // Several frames may fall on the same percent; the amount is worked out once for it.
            var pct = (int)(Math.Min(t / CoinRollSeconds, 1f) * 100f);
            if (pct != shownPct)
            {
                shownPct = pct;
                shown = from + (diff * pct / 100);
            }

            coinsOnShow.Set(shown);
            coinText.ShowOn(CoinText, shown);
            yield return null;
            t += GameEntry.Time.DeltaTime;
        }

        coinTarget.Set(target);
        SettleCoins(coinTarget);
    }

    private void SettleCoins(AmountCell target)
    {
        coinText.ShowOn(CoinText, target);
        startCoins.Set(target);
        coinsOnShow.Set(target);
        coinRoll = null;
    }

    private void UpdateLevelBar()
    {
        var level = PlayerLevel;
        var next = DataTableExtension.Table<DRPlayerLevel>().GetDataRow(level + 1);
        if (next is null)
        {
            StopLevelBar();
            LevelSlider.Node.SetActive(true);
            LevelSlider.Value = 1f;
            LevelButtonCont.SetActive(false);
            return;
        }

        GameEntry.Storage.ReadScore(score);
        if (score.CompareTo(next.Target) >= 0)
        {
            AnimateLevelBar(1f);
            LevelSlider.Node.SetActive(false);
            LevelButtonCont.SetActive(true);
            ValueAnimationExtension.PlayValueAnimationById(LevelButton.Node, T.Beckon);
            StartLevelUpGuide(level);
            return;
        }

        if (score.IsZero)
        {
            StopLevelBar();
            LevelSlider.Value = 0f;
            return;
        }

        AnimateLevelBar(score.DivideFloatLessOne(next.Target));
    }

    private void AnimateLevelBar(float value)
    {
        // Sale after sale finds the bar where it is, or already on its way there.
        if (levelBarRoutine is { IsRunning: true } ? levelBarTarget.Equals(value) : LevelSlider.Value.Equals(value))
        {
            return;
        }

        StopLevelBar();
        levelBarTarget = value;
        levelBarRoutine = StartRoutine(levelBarSlide.Between(LevelSlider, LevelSlider.Value, value));
    }

    private void StopLevelBar()
    {
        levelBarRoutine?.Stop();
        levelBarRoutine = null;
    }

    private void OnLevelButtonClicked()
    {
        SoundExtension.PlaySound(Constant.Sound.ButtonTap);
        var level = PlayerLevel;
        PassLevelUpGuide(level);
        RevealForLevel(level);
        if (level >= MaxPlayerLevel)
        {
            return;
        }

        GameEntry.Storage.SetPlayerLevel(level + 1);
        GameEntry.Storage.SetScore(BigInteger.Zero);
        LevelButtonCont.SetActive(false);
        AnimateLevelBar(0f);
        LevelSlider.Node.SetActive(true);
        UIFormId.LevelUpForm.Open();
        GameEntry.Event.Fire(this, PlayerLevelUpEvent.Fill(level + 1));
        UpdateLevelText();
    }

    /// <summary>What a redraw of the coins and the level bar started from, and in which frame.</summary>
    private readonly record struct ShownCoins(long Frame, int Level, int TextRevision, float Bar, bool LevelButtonShown);
}
