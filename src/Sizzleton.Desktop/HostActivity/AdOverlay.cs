using Sizzleton.Host.Localization;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;
using T = Sizzleton.Desktop.HostActivity.AdOverlayTemplate;

namespace Sizzleton.Desktop.HostActivity;

/// <summary>
/// An advertisement playing over the game. A rewarded one counts down to its reward and counts as watched only
/// when the countdown ends; an interstitial is short and asks nothing of the player. Either can be closed early.
/// </summary>
internal sealed class AdOverlay : Component
{
    public const float RewardedSeconds = 5f;
    public const float InterstitialSeconds = 3f;

    private Label countdown = null!;
    private LocalizationManager localization = null!;
    private Action<bool> finished = null!;
    private int shownSeconds = -1;

    public bool Rewarded { get; private set; }

    public float Remaining { get; private set; }

    public bool IsOpen { get; private set; }

    /// <param name="finished">Told once whether the ad ran to its end (true) or was closed early (false).</param>
    public static AdOverlay Show(Stage stage, LocalizationManager localization, bool rewarded, Action<bool> finished)
    {
        var (root, title, countdown, close) = T.Build(stage);
        var overlay = root.AddComponent<AdOverlay>();
        overlay.countdown = countdown;
        overlay.localization = localization;
        overlay.finished = finished;
        overlay.Rewarded = rewarded;
        overlay.Remaining = rewarded ? RewardedSeconds : InterstitialSeconds;
        overlay.IsOpen = true;
        if (!rewarded)
        {
            title.Term = HostTerms.InterstitialTitle;
            countdown.Node.SetActive(false);
        }

        close.Clicked += () => overlay.Finish(false);
        localization.LocalizeTree(root);
        overlay.ShowCountdown();
        return overlay;
    }

    public void Close() => Finish(false);

    protected override void OnUpdate(float elapsedSeconds)
    {
        Remaining -= elapsedSeconds;
        if (Remaining <= 0f)
        {
            Finish(true);
            return;
        }

        ShowCountdown();
    }

    private void ShowCountdown()
    {
        var seconds = (int)MathF.Ceiling(Remaining);
        if (!Rewarded || seconds == shownSeconds)
        {
            return;
        }

        shownSeconds = seconds;
        countdown.SetParameter("Int", seconds);
        localization.Localize(countdown);
    }

    private void Finish(bool watched)
    {
        if (!IsOpen)
        {
            return;
        }

        IsOpen = false;
        Node.Destroy();
        finished(watched);
    }
}
