using System.Numerics;
using Sizzleton.Host.Scene;

namespace Sizzleton.Host.Animation;

/// <summary>
/// The value-animation presets of a node, played by id. A track takes its start value when it begins (unless the
/// preset gives one), so chained tracks on one property follow on from each other; rewinding puts back the first
/// start values. Presets run while the node is active in the hierarchy.
/// </summary>
public sealed class ValueAnimator : Component
{
    private readonly Dictionary<string, Playback> presets = new(StringComparer.Ordinal);

    // The same playbacks in a list, walked by index so a completion callback may add presets or destroy the node.
    private readonly List<Playback> playbacks = [];

    /// <summary>A preset began playing from its start (the id is passed).</summary>
    public event Action<string>? Started;

    /// <summary>A preset played to its end (the id is passed), before that play's own callback.</summary>
    public event Action<string>? Completed;

    public ValueAnimator()
    {
        RestsUnseen = true;
    }

    public IEnumerable<string> PresetIds => presets.Keys;

    public void Add(ValueAnimationPreset preset)
    {
        var playback = new Playback(preset);
        if (presets.TryGetValue(preset.Id, out var replaced))
        {
            playbacks.Remove(replaced);
        }

        presets[preset.Id] = playback;
        playbacks.Add(playback);
    }

    public bool Has(string id) => presets.ContainsKey(id);

    public bool IsPlaying(string id) => presets.TryGetValue(id, out var playback) && playback.Playing && !playback.Paused;

    /// <summary>
    /// Plays a preset: resumes it when paused, goes on when already playing, else starts it. False for an unknown id.
    /// <paramref name="completed"/> replaces the callback of the play in progress.
    /// </summary>
    public bool Play(string id, Action? completed = null)
    {
        if (!presets.TryGetValue(id, out var playback))
        {
            return false;
        }

        if (playback.Playing)
        {
            RestsUnseen = false;
            playback.Paused = false;
            playback.Completed = completed ?? playback.Completed;
            return true;
        }

        Begin(playback, completed);
        return true;
    }

    /// <summary>Starts a preset from its beginning, whatever it was doing. False for an unknown id.</summary>
    public bool Restart(string id, Action? completed = null)
    {
        if (!presets.TryGetValue(id, out var playback))
        {
            return false;
        }

        Begin(playback, completed);
        return true;
    }

    public void Pause(string id)
    {
        if (presets.TryGetValue(id, out var playback))
        {
            playback.Paused = true;
        }
    }

    /// <summary>Stops a preset and puts its properties back to their start values; no callback runs.</summary>
    public void Rewind(string id)
    {
        if (presets.TryGetValue(id, out var playback))
        {
            Rewind(playback);
        }
    }

    public void RewindAll()
    {
        foreach (var playback in playbacks)
        {
            Rewind(playback);
        }
    }

    public void PauseAll()
    {
        foreach (var playback in playbacks)
        {
            playback.Paused = true;
        }
    }

    protected override void OnUpdate(float elapsedSeconds) => AdvanceAll(elapsedSeconds, unseen: false);

    // A preset that loops for ever never ends and only moves the look: nobody watching, it holds where it is.
    protected override void OnUpdateUnseen(float elapsedSeconds) => AdvanceAll(elapsedSeconds, unseen: true);

    private void AdvanceAll(float elapsedSeconds, bool unseen)
    {
        for (var i = 0; i < playbacks.Count && IsActiveAndEnabled; i++)
        {
            var playback = playbacks[i];
            if (playback.Playing && !playback.Paused && !(unseen && playback.Preset.Loops < 0))
            {
                Advance(playback, elapsedSeconds);
            }
        }

        // Asked after the callbacks above, which may have played another preset.
        if (unseen)
        {
            RestsUnseen = !AnyEnding();
        }
    }

    private bool AnyEnding()
    {
        foreach (var playback in playbacks)
        {
            if (playback.Playing && !playback.Paused && playback.Preset.Loops >= 0)
            {
                return true;
            }
        }

        return false;
    }

    private void Begin(Playback playback, Action? completed)
    {
        RestsUnseen = false;
        playback.Resolve(Node);
        playback.Playing = true;
        playback.Paused = false;
        playback.Time = 0f;
        playback.LoopsDone = 0;
        playback.Completed = completed;
        playback.ResetTracks();
        Started?.Invoke(playback.Preset.Id);
    }

    private void Advance(Playback playback, float elapsedSeconds)
    {
        var preset = playback.Preset;
        playback.Time += elapsedSeconds;
        playback.ApplyTracks();
        if (playback.Time < preset.Duration)
        {
            return;
        }

        if (preset.Loops < 0 || playback.LoopsDone < preset.Loops - 1)
        {
            playback.LoopsDone++;
            playback.Time = preset.Duration > 0f ? playback.Time % preset.Duration : 0f;
            playback.ResetTracks();
            return;
        }

        playback.Playing = false;
        var callback = playback.Completed;
        playback.Completed = null;
        Completed?.Invoke(preset.Id);
        callback?.Invoke();
    }

    private void Rewind(Playback playback)
    {
        playback.Resolve(Node);
        playback.Playing = false;
        playback.Paused = false;
        playback.Completed = null;
        playback.PutBackStarts();
    }

    private sealed class Playback
    {
        private Node[] targets = [];
        private Vector2[] starts = [];
        private bool[] known = [];
        private TrackState[] states = [];

        public Playback(ValueAnimationPreset preset)
        {
            Preset = preset;
        }

        public ValueAnimationPreset Preset { get; }

        public bool Playing { get; set; }

        public bool Paused { get; set; }

        public float Time { get; set; }

        public int LoopsDone { get; set; }

        public Action? Completed { get; set; }

        public void Resolve(Node owner)
        {
            var tracks = Preset.Tracks;
            if (targets.Length == tracks.Count)
            {
                return;
            }

            // In a method of its own: the lambda's capture would otherwise be allocated on every call, resolved or not.
            targets = ResolveTargets(owner, tracks);
            starts = new Vector2[tracks.Count];
            known = new bool[tracks.Count];
            states = new TrackState[tracks.Count];
        }

        private Node[] ResolveTargets(Node owner, IReadOnlyList<PresetTrack> tracks) =>
            [.. tracks.Select(t => NodeProperty.Resolve(owner, t.Path, "Value animation", Preset.Id))];

        /// <summary>Every track waits for its start again; given start values show at once (the earliest wins).</summary>
        public void ResetTracks()
        {
            var tracks = Preset.Tracks;
            for (var i = tracks.Count - 1; i >= 0; i--)
            {
                states[i] = TrackState.Waiting;
                if (tracks[i].From is { } from)
                {
                    NodeProperty.Set(targets[i], tracks[i].Property, from);
                }
            }
        }

        public void ApplyTracks()
        {
            var tracks = Preset.Tracks;
            for (var i = 0; i < tracks.Count; i++)
            {
                var track = tracks[i];
                if (states[i] == TrackState.Done || Time < track.Start)
                {
                    continue;
                }

                if (states[i] == TrackState.Waiting)
                {
                    starts[i] = track.From ?? NodeProperty.Get(targets[i], track.Property);
                    known[i] = true;
                    states[i] = TrackState.Running;
                }

                var progress = track.Duration <= 0f ? 1f : Math.Min(1f, (Time - track.Start) / track.Duration);
                NodeProperty.Set(targets[i], track.Property, Vector2.Lerp(starts[i], track.To, Easing.Evaluate(track.Ease, progress)));
                if (progress >= 1f)
                {
                    states[i] = TrackState.Done;
                }
            }
        }

        public void PutBackStarts()
        {
            var tracks = Preset.Tracks;
            for (var i = Math.Min(tracks.Count, targets.Length) - 1; i >= 0; i--)
            {
                if (tracks[i].From is { } from)
                {
                    NodeProperty.Set(targets[i], tracks[i].Property, from);
                }
                else if (known[i])
                {
                    NodeProperty.Set(targets[i], tracks[i].Property, starts[i]);
                }

                states[i] = TrackState.Waiting;
            }
        }
    }

    private enum TrackState
    {
        Waiting,
        Running,
        Done,
    }
}
