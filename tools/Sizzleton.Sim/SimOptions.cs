namespace Sizzleton.Sim;

/// <param name="Hours">Game hours to play.</param>
/// <param name="FrameSeconds">Game seconds of one stepped frame.</param>
/// <param name="ActSeconds">Game seconds between two looks of the bot at the floor.</param>
/// <param name="SampleSeconds">Game seconds between two rows of the report.</param>
/// <param name="Seed">Seed of the game's random source, so a run can be repeated.</param>
/// <param name="SaveForUnlockSeconds">The bot saves for the next line rather than buy levels once its income pays the rest within this many game seconds.</param>
/// <param name="MannedMinutes">Game minutes the fully manned floor is left alone, and then tapped, after the run; 0 measures nothing.</param>
/// <param name="Presentation">Whether the presentational components run too (animation sampling, particles, layout); the economy comes out the same.</param>
/// <param name="Analytic">Whether the fully manned floor runs in closed form between the bot's decisions.</param>
public sealed record SimOptions(
    double Hours,
    double FrameSeconds = 0.1,
    double ActSeconds = 0.25,
    double SampleSeconds = 60,
    int Seed = 1,
    double SaveForUnlockSeconds = 120,
    double MannedMinutes = 10,
    bool Presentation = false,
    bool Analytic = false)
{
    public void Validate()
    {
        Check(Hours, nameof(Hours));
        Check(FrameSeconds, nameof(FrameSeconds));
        Check(ActSeconds, nameof(ActSeconds));
        Check(SampleSeconds, nameof(SampleSeconds));
        if (!double.IsFinite(SaveForUnlockSeconds) || SaveForUnlockSeconds < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(SaveForUnlockSeconds), SaveForUnlockSeconds, $"{nameof(SaveForUnlockSeconds)} must be zero or more.");
        }
        if (!double.IsFinite(MannedMinutes) || MannedMinutes < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(MannedMinutes), MannedMinutes, $"{nameof(MannedMinutes)} must be zero or more.");
        }

        if (ActSeconds < FrameSeconds)
        {
            throw new ArgumentException($"The bot acts every {ActSeconds} s, more often than a frame of {FrameSeconds} s.", nameof(ActSeconds));
        }
    }

    private static void Check(double value, string name)
    {
        if (!double.IsFinite(value) || value <= 0)
        {
            throw new ArgumentOutOfRangeException(name, value, $"{name} must be a positive number.");
        }
    }
}
