using System.Numerics;

namespace Sizzleton.Host.Animation;

/// <summary>
/// A named, code-defined tween sequence a template puts on a node ("Frame_In", "Zoom"). Each track starts after the
/// previous one ends unless it is given its own start time in seconds.
/// </summary>
public sealed class ValueAnimationPreset
{
    private readonly List<PresetTrack> tracks = [];
    private float lastEnd;

    public ValueAnimationPreset(string id, int loops = 1)
    {
        Id = id;
        Loops = loops < 0 ? -1 : Math.Max(1, loops);
    }

    public string Id { get; }

    /// <summary>A quick swell to <paramref name="peak"/> and settle back, the usual "something changed here" beat.</summary>
    public static ValueAnimationPreset Pulse(string id, string path, float peak, float seconds) =>
        new ValueAnimationPreset(id)
            .Scale(path, Vector2.One, new Vector2(peak), seconds * 0.4f, Ease.OutQuad)
            .Scale(path, null, Vector2.One, seconds * 0.6f, Ease.OutBack);

    /// <summary>How many times the preset plays; -1 repeats until paused or rewound.</summary>
    public int Loops { get; }

    public IReadOnlyList<PresetTrack> Tracks => tracks;

    public float Duration { get; private set; }

    public ValueAnimationPreset Move(string path, Vector2? from, Vector2 to, float duration, Ease ease = Ease.OutQuad, float? start = null) =>
        Add(path, AnimatedProperty.Position, from, to, duration, ease, start);

    public ValueAnimationPreset Scale(string path, Vector2? from, Vector2 to, float duration, Ease ease = Ease.OutQuad, float? start = null) =>
        Add(path, AnimatedProperty.Scale, from, to, duration, ease, start);

    public ValueAnimationPreset Rotate(string path, float? from, float to, float duration, Ease ease = Ease.OutQuad, float? start = null) =>
        Add(path, AnimatedProperty.Rotation, Single(from), new Vector2(to, 0f), duration, ease, start);

    public ValueAnimationPreset Fade(string path, float? from, float to, float duration, Ease ease = Ease.Linear, float? start = null) =>
        Add(path, AnimatedProperty.Alpha, Single(from), new Vector2(to, 0f), duration, ease, start);

    /// <summary>A pause before the next track.</summary>
    public ValueAnimationPreset Wait(float seconds)
    {
        Duration += Math.Max(0f, seconds);
        lastEnd = Duration;
        return this;
    }

    private ValueAnimationPreset Add(string path, AnimatedProperty property, Vector2? from, Vector2 to, float duration, Ease ease, float? start)
    {
        var track = new PresetTrack(path, property, from, to, Math.Max(0f, start ?? lastEnd), Math.Max(0f, duration), ease);
        tracks.Add(track);
        lastEnd = Math.Max(lastEnd, track.End);
        Duration = Math.Max(Duration, track.End);
        return this;
    }

    private static Vector2? Single(float? value) => value.HasValue ? new Vector2(value.Value, 0f) : null;
}
