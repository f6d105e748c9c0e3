/*
 * Synthesises the game's short sounds and stores each as a WAV. Write walks the Recipes table,
 * calls each recipe for a fresh SynthTrack, evens out its peak level, encodes it and hands the
 * bytes to the sink. Recipes mix notes given as start, length, frequency, waveform and volume, and
 * Arpeggio serves those built on a run of evenly spaced notes. The tracks do not wrap, so a note
 * that runs past its buffer is cut off and the buffer length has to cover the last one.
 */
using Sizzleton.ArtGen.Painting;

namespace Sizzleton.ArtGen.Audio;

/// <summary>
/// The interface and floor sound effects, one short recipe per sound id of the game, written to
/// Sounds/ under the name the sound table refers to.
/// </summary>
internal static class SoundEffects
{
    /// <summary>
    /// The name becomes the file name, so renaming an entry changes the path it is stored under.
    /// Order does not affect the sound, since each recipe builds its own track with its own noise
    /// generator.
    /// </summary>
    private static readonly (string Name, Func<SynthTrack> Make)[] Recipes =
    [
        ("GotDiamond", GotDiamond),
        ("GotCoin", GotCoin),
        ("DrawCard", DrawCard),
        ("FunctionLevelup", FunctionLevelup),
        ("ButtonTap", ButtonTap),
        ("FormOpen", FormOpen),
        ("FormClose", FormClose),
        ("LevelUp", LevelUp),
        ("WorkStationUnlock", WorkStationUnlock),
        ("CommonUnlock", CommonUnlock),
        ("ContactGot", ContactGot),
        ("MedalGot", MedalGot),
        ("DoorSound", DoorSound),
        ("Rebuild", Rebuild),
        ("VipShown", VipShown),
    ];

    public static void Write(SpriteSink sink)
    {
        foreach (var (name, make) in Recipes)
        {
            var track = make();
            // Brings each sound's loudest sample to 0.8, so the volumes inside a recipe set the
            // balance between its notes, not the final loudness.
            track.Normalise(0.8f);
            sink.Store(Path.Combine("Sounds", name + ".wav"), WaveFile.Encode(track.Samples, SynthTrack.SampleRate));
        }
    }

    /// <summary>
    /// Each note lasts 0.5 s, longer than the steps used here, so notes ring into each other. The
    /// buffer outlasts the final note by one step: five notes 0.05 s apart give 0.75 s, and the
    /// last one ends at 0.7 s.
    /// </summary>
    private static SynthTrack Arpeggio(double step, float volume, Waveform wave, params int[] notes)
    {
        var track = new SynthTrack(step * notes.Length + 0.5);
        for (var i = 0; i < notes.Length; i++)
        {
            track.Note(i * step, 0.5, SynthTrack.Hz(notes[i]), wave, volume, decay: 0.14);
        }

        return track;
    }

    private static SynthTrack GotDiamond() => Arpeggio(0.05, 0.5f, Waveform.Bell, 84, 88, 91, 96, 100);

    /// <summary>
    /// Two notes back to back, about 988 Hz and then 1319 Hz; the second ends at 0.07 + 0.28 = 0.35
    /// s, exactly the buffer length.
    /// </summary>
    private static SynthTrack GotCoin()
    {
        var track = new SynthTrack(0.35);
        track.Note(0, 0.07, SynthTrack.Hz(83), Waveform.Square, 0.4f, decay: 0.2);
        track.Note(0.07, 0.28, SynthTrack.Hz(88), Waveform.Square, 0.4f, decay: 0.12);
        return track;
    }

    private static SynthTrack DrawCard()
    {
        var track = new SynthTrack(0.3);
        // The frequency of 0 has no effect, because the noise oscillator ignores the phase. The
        // slow attack of 0.04 s makes it swell like a swish instead of clicking.
        track.Note(0, 0.25, 0, Waveform.Noise, 0.25f, decay: 0.08, attack: 0.04);
        track.Note(0, 0.2, 500, Waveform.Sine, 0.3f, decay: 0.1, glideTo: 1400);
        return track;
    }

    private static SynthTrack FunctionLevelup() => Arpeggio(0.06, 0.45f, Waveform.Triangle, 72, 76, 79, 84);

    private static SynthTrack ButtonTap()
    {
        var track = new SynthTrack(0.09);
        track.Note(0, 0.08, 1100, Waveform.Sine, 0.7f, decay: 0.025, attack: 0.001, glideTo: 600);
        return track;
    }

    /// <summary>
    /// Glides upwards, while FormClose uses the same length, waveform and decay with a downward
    /// glide, so the two are heard as a pair.
    /// </summary>
    private static SynthTrack FormOpen()
    {
        var track = new SynthTrack(0.22);
        track.Note(0, 0.2, 380, Waveform.Triangle, 0.5f, decay: 0.08, glideTo: 900);
        return track;
    }

    private static SynthTrack FormClose()
    {
        var track = new SynthTrack(0.22);
        track.Note(0, 0.2, 850, Waveform.Triangle, 0.5f, decay: 0.08, glideTo: 340);
        return track;
    }

    private static SynthTrack LevelUp()
    {
        var track = Arpeggio(0.08, 0.35f, Waveform.Square, 67, 72, 76, 79);
        // Starts one step after the arpeggio's fourth note, at 4 * 0.08 = 0.32 s, and ends at 0.82
        // s, which is just the length Arpeggio allocated. A longer note would be cut.
        track.Note(0.32, 0.5, SynthTrack.Hz(84), Waveform.Bell, 0.4f, decay: 0.3);
        return track;
    }

    private static SynthTrack WorkStationUnlock()
    {
        var track = new SynthTrack(0.7);
        // A falling low tone and a burst of noise form a thud, and the two bells follow once it is
        // over.
        track.Note(0, 0.15, 160, Waveform.Sine, 0.8f, decay: 0.06, glideTo: 70);
        track.Note(0, 0.08, 0, Waveform.Noise, 0.2f, decay: 0.03);
        track.Note(0.15, 0.5, SynthTrack.Hz(79), Waveform.Bell, 0.4f, decay: 0.2);
        track.Note(0.25, 0.45, SynthTrack.Hz(84), Waveform.Bell, 0.4f, decay: 0.2);
        return track;
    }

    private static SynthTrack CommonUnlock()
    {
        var track = new SynthTrack(0.6);
        track.Note(0, 0.4, SynthTrack.Hz(76), Waveform.Bell, 0.45f, decay: 0.18);
        track.Note(0.1, 0.5, SynthTrack.Hz(83), Waveform.Bell, 0.45f, decay: 0.22);
        return track;
    }

    private static SynthTrack ContactGot()
    {
        var track = new SynthTrack(0.8);
        track.Note(0, 0.4, SynthTrack.Hz(79), Waveform.Bell, 0.5f, decay: 0.25);
        track.Note(0.2, 0.6, SynthTrack.Hz(72), Waveform.Bell, 0.5f, decay: 0.3);
        return track;
    }

    private static SynthTrack MedalGot()
    {
        var track = new SynthTrack(0.9);
        // All four notes start together and may add up to more than 1; the scaling in Write brings
        // the sum back into range.
        foreach (var note in new[] { 72, 76, 79, 84 })
        {
            track.Note(0, 0.8, SynthTrack.Hz(note), Waveform.Bell, 0.3f, decay: 0.35);
        }

        track.Note(0.12, 0.6, SynthTrack.Hz(91), Waveform.Sine, 0.2f, decay: 0.2);
        return track;
    }

    private static SynthTrack DoorSound()
    {
        var track = new SynthTrack(0.7);
        track.Note(0, 0.55, 0, Waveform.Noise, 0.12f, decay: 0.3, attack: 0.1);
        track.Note(0, 0.55, 90, Waveform.Triangle, 0.4f, decay: 0.3, attack: 0.1, glideTo: 70);
        // The closing thump begins at 0.55 s, when the noise and the rumble end, and fills the
        // buffer to 0.7 s.
        track.Note(0.55, 0.15, 120, Waveform.Sine, 0.9f, decay: 0.05, glideTo: 50);
        return track;
    }

    private static SynthTrack Rebuild()
    {
        var track = new SynthTrack(1.4);
        // The glide is exponential, so the pitch rises evenly to the ear: from 200 Hz it passes
        // 400 Hz halfway and nears 800 Hz at 0.7 s. The chord enters at 0.65 s, slightly before
        // the sweep ends, to leave no gap.
        track.Note(0, 0.7, 200, Waveform.Triangle, 0.4f, decay: 0.5, attack: 0.05, glideTo: 800);
        track.Note(0, 0.6, 0, Waveform.Noise, 0.08f, decay: 0.3, attack: 0.2);
        foreach (var note in new[] { 60, 64, 67, 72 })
        {
            track.Note(0.65, 0.75, SynthTrack.Hz(note), Waveform.Square, 0.2f, decay: 0.4);
        }

        return track;
    }

    private static SynthTrack VipShown()
    {
        var track = new SynthTrack(0.9);
        var notes = new[] { 79, 83, 86, 91, 95, 98 };
        for (var i = 0; i < notes.Length; i++)
        {
            // The notes start 0.045 s apart and overlap heavily; the sixth starts at 0.225 s and
            // ends at 0.825 s, inside the 0.9 s buffer.
            track.Note(i * 0.045, 0.6, SynthTrack.Hz(notes[i]), Waveform.Bell, 0.28f, decay: 0.25);
        }

        track.Note(0.3, 0.55, SynthTrack.Hz(86), Waveform.Sine, 0.3f, decay: 0.3);
        return track;
    }
}
