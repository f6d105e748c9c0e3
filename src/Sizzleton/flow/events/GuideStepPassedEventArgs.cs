using Sizzleton.Host.Events;

namespace Sizzleton;

/// <summary>
/// A tutorial step or a one-time button hint was passed for the first time, so what it reveals can appear at once.
/// Exactly one of <see cref="Step"/> and <see cref="CCStep"/> names a step; the other is its unknown value.
/// </summary>
public sealed class GuideStepPassedEventArgs : GameEventArgs<GuideStepPassedEventArgs>
{
    public GuideStep Step { get; set; }

    public CCGuideStep CCStep { get; set; } = CCGuideStep.Unknown;

    public bool IsConcurrent => CCStep != CCGuideStep.Unknown;

    /// <summary>A payload from the bus's pool for a step of the tutorial's chain.</summary>
    public static GuideStepPassedEventArgs Fill(GuideStep step)
    {
        var payload = GameEntry.Event.Acquire<GuideStepPassedEventArgs>();
        payload.Step = step;
        payload.CCStep = CCGuideStep.Unknown;
        return payload;
    }

    /// <summary>A payload from the bus's pool for a one-time hint.</summary>
    public static GuideStepPassedEventArgs Fill(CCGuideStep step)
    {
        var payload = GameEntry.Event.Acquire<GuideStepPassedEventArgs>();
        payload.Step = GuideStep.UnKnown;
        payload.CCStep = step;
        return payload;
    }

    public override void Clear()
    {
        Step = GuideStep.UnKnown;
        CCStep = CCGuideStep.Unknown;
    }
}
