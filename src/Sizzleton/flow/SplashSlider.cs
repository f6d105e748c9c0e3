using System.Globalization;
using Sizzleton.Host.Events;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>The splash progress bar: follows the start-up progress while it is shown.</summary>
public sealed class SplashSlider : Component
{
    public Image? ImgFill { get; set; }

    public Label? TxtValue { get; set; }

    /// <summary>The percentage as the bar shows it: at most two decimals, none when whole ("3.03%", "100%").</summary>
    public static string FormatProgress(float value) =>
        string.Format(CultureInfo.InvariantCulture, "{0:##.##}%", value * 100f);

    protected override void OnEnabled() => GameEntry.Event.Subscribe(ProgressUpdateEvent.EventId, OnProgressUpdate);

    protected override void OnDisabled() => GameEntry.Event.Unsubscribe(ProgressUpdateEvent.EventId, OnProgressUpdate);

    private void OnProgressUpdate(object? sender, GameEventArgs e)
    {
        var value = ((ProgressUpdateEvent)e).Value;
        if (ImgFill is not null)
        {
            ImgFill.FillAmount = value;
        }

        if (TxtValue is not null)
        {
            TxtValue.Text = FormatProgress(value);
        }
    }
}
