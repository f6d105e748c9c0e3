namespace Sizzleton.ArtGen.Audio;

/// <summary>The oscillator shapes of the synthesiser.</summary>
internal enum Waveform
{
    Sine,
    Triangle,
    Square,
    Bell,
    Noise,
}
