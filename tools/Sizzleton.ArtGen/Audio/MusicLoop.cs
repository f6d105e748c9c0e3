using Sizzleton.ArtGen.Painting;

namespace Sizzleton.ArtGen.Audio;

/// <summary>
/// The background tune: four bars of a bouncy I-V-vi-IV progression at 120 beats a minute, bass,
/// chords, melody and a light beat, rendered so its tails wrap round and the loop has no seam.
/// </summary>
internal static class MusicLoop
{
    private const double Beat = 0.5;
    private const int Bars = 4;

    private static readonly int[][] Chords = [[60, 64, 67], [55, 59, 62], [57, 60, 64], [53, 57, 60]];
    private static readonly int[] Roots = [48, 43, 45, 41];

    // Eighth-note melody, one row per bar; 0 rests.
    private static readonly int[][] Melody =
    [
        [76, 0, 79, 76, 72, 0, 74, 76],
        [74, 0, 71, 74, 79, 0, 77, 74],
        [72, 0, 76, 72, 69, 72, 76, 79],
        [77, 0, 76, 74, 72, 0, 0, 0],
    ];

    public static void Write(SpriteSink sink, string relativePath)
    {
        var track = new SynthTrack(Bars * 4 * Beat, wrap: true);
        for (var bar = 0; bar < Bars; bar++)
        {
            var barStart = bar * 4 * Beat;
            for (var beat = 0; beat < 4; beat++)
            {
                var t = barStart + beat * Beat;
                track.Note(t, 0.45, SynthTrack.Hz(Roots[bar]), Waveform.Triangle, 0.5f, decay: 0.3);
                track.Note(t, 0.18, 150, Waveform.Sine, beat % 2 == 0 ? 0.55f : 0.25f, decay: 0.05, attack: 0.001, glideTo: 50);
                track.Note(t + Beat / 2, 0.05, 0, Waveform.Noise, 0.05f, decay: 0.015, attack: 0.001);
                foreach (var note in Chords[bar])
                {
                    track.Note(t + Beat / 2, 0.22, SynthTrack.Hz(note), Waveform.Square, 0.07f, decay: 0.12);
                }
            }

            for (var step = 0; step < 8; step++)
            {
                var note = Melody[bar][step];
                if (note != 0)
                {
                    track.Note(barStart + step * Beat / 2, 0.4, SynthTrack.Hz(note), Waveform.Bell, 0.22f, decay: 0.2);
                }
            }
        }

        track.Normalise(0.7f);
        sink.Store(relativePath, WaveFile.Encode(track.Samples, SynthTrack.SampleRate));
    }
}
