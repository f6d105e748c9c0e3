namespace Sizzleton.ArtGen.Audio;

/// <summary>
/// A mono buffer that notes are mixed into. Every note is a plucked envelope (short attack,
/// exponential decay) over one oscillator with an optional pitch glide; noise comes from a fixed-seed
/// generator so a rerun writes the same bytes.
/// </summary>
internal sealed class SynthTrack
{
    public const int SampleRate = 22050;

    private readonly float[] samples;
    private readonly bool wrap;
    private uint noiseState = 0x9E3779B9;

    /// <param name="seconds">Length of the buffer.</param>
    /// <param name="wrap">Tails that run past the end continue at the start, for seamless loops.</param>
    public SynthTrack(double seconds, bool wrap = false)
    {
        samples = new float[(int)Math.Ceiling(seconds * SampleRate)];
        this.wrap = wrap;
    }

    public ReadOnlySpan<float> Samples => samples;

    public static double Hz(int midiNote) => 440.0 * Math.Pow(2, (midiNote - 69) / 12.0);

    /// <summary>Mixes one note in.</summary>
    /// <param name="decay">Seconds for the level to fall to about a third (e-fold).</param>
    /// <param name="glideTo">Frequency reached at the end of the note, for sweeps; the start frequency when absent.</param>
    public void Note(double start, double length, double frequency, Waveform wave, float volume, double decay = 0.25, double attack = 0.005, double? glideTo = null)
    {
        var first = (int)(start * SampleRate);
        var count = (int)(length * SampleRate);
        var end = glideTo ?? frequency;
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var index = first + i;
            if (index >= samples.Length)
            {
                if (!wrap)
                {
                    break;
                }

                index %= samples.Length;
            }

            var t = (double)i / SampleRate;
            var progress = (double)i / count;
            var f = frequency * Math.Pow(end / frequency, progress);
            phase += f / SampleRate;
            var envelope = Math.Min(1, t / attack) * Math.Exp(-t / decay);
            var release = Math.Min(1, (count - i) / (0.01 * SampleRate));
            samples[index] += (float)(Oscillate(wave, phase) * envelope * release * volume);
        }
    }

    /// <summary>Scales the whole buffer so its loudest sample sits at <paramref name="peak"/>.</summary>
    public void Normalise(float peak)
    {
        var max = 0f;
        foreach (var s in samples)
        {
            max = Math.Max(max, Math.Abs(s));
        }

        if (max <= 0)
        {
            return;
        }

        var gain = peak / max;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }

    private double Oscillate(Waveform wave, double phase)
    {
        var p = phase - Math.Floor(phase);
        return wave switch
        {
            Waveform.Sine => Math.Sin(2 * Math.PI * p),
            Waveform.Triangle => 1 - 4 * Math.Abs(p - 0.5),
            // A softened square: a few odd harmonics instead of a hard edge that buzzes.
            Waveform.Square => Math.Sin(2 * Math.PI * p) + Math.Sin(6 * Math.PI * p) / 3 + Math.Sin(10 * Math.PI * p) / 5,
            Waveform.Bell => Math.Sin(2 * Math.PI * p) + 0.5 * Math.Sin(2 * Math.PI * p * 2.76) + 0.25 * Math.Sin(2 * Math.PI * p * 5.4),
            Waveform.Noise => NextNoise(),
            _ => 0,
        };
    }

    private double NextNoise()
    {
        noiseState ^= noiseState << 13;
        noiseState ^= noiseState >> 17;
        noiseState ^= noiseState << 5;
        return noiseState / (double)uint.MaxValue * 2 - 1;
    }
}
