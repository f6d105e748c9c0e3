using Microsoft.Extensions.Logging;
using Sizzleton.Host.Resources;
using Sizzleton.Host.Runtime;

namespace Sizzleton.Host.Audio;

/// <summary>Plays sound assets in groups, each sound under a serial id by which it can be stopped, paused or faded.</summary>
public sealed class SoundManager
{
    private static readonly PlaySoundParams DefaultParameters = new();

    private readonly IAudioBackend backend;
    private readonly ContentRoot content;
    private readonly ILogger logger;
    private readonly Dictionary<string, SoundGroup> groups = new(StringComparer.Ordinal);
    private readonly List<PlayingSound> playing = [];
    private readonly Stack<PlayingSound> finished = new();

    // Taps play a sound each, and asking the disk every time costs more than the rest of the play; only files
    // found are kept, so an asset that is missing is looked for (and logged) again.
    private readonly Dictionary<string, string> foundFiles = new(StringComparer.Ordinal);
    private int lastSerialId;

    public SoundManager(IAudioBackend backend, ContentRoot content, ILogger<SoundManager> logger)
    {
        this.backend = backend;
        this.content = content;
        this.logger = logger;
    }

    public IEnumerable<SoundGroup> SoundGroups => groups.Values;

    public int PlayingCount => playing.Count;

    public bool AddSoundGroup(string name, int agentCount, bool avoidBeingReplacedBySamePriority = false, bool mute = false, float volume = 1f)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentOutOfRangeException.ThrowIfLessThan(agentCount, 1);
        return groups.TryAdd(name, new SoundGroup(name, agentCount, avoidBeingReplacedBySamePriority, mute, volume, () => RefreshVolumes(name)));
    }

    public bool HasSoundGroup(string name) => groups.ContainsKey(name);

    public SoundGroup? GetSoundGroup(string name) => groups.GetValueOrDefault(name);

    /// <summary>
    /// Plays an asset in a group and returns its serial id, or null (logged) when the group is unknown, the asset
    /// cannot be played, or every voice of the group is busy with a sound that ranks at least as high.
    /// </summary>
    public int? PlaySound(string assetName, string groupName, int priority = 0, PlaySoundParams? parameters = null)
    {
        parameters ??= DefaultParameters;
        if (!groups.TryGetValue(groupName, out var group))
        {
            return Refuse(assetName, $"sound group '{groupName}' does not exist");
        }

        if (!foundFiles.TryGetValue(assetName, out var file))
        {
            file = content.Resolve(assetName, out var pathError);
            if (file is null || !File.Exists(file))
            {
                return Refuse(assetName, pathError ?? $"asset '{assetName}' was not found in the content at '{content.Directory}'");
            }

            foundFiles.Add(assetName, file);
        }

        if (!MakeRoom(group, priority))
        {
            return Refuse(assetName, $"every voice of group '{groupName}' plays a sound of higher priority");
        }

        var volumeInGroup = Math.Clamp(parameters.VolumeInSoundGroup, 0f, 1f);
        var fadesIn = parameters.FadeInSeconds > 0f;
        var request = new AudioPlayRequest(parameters.Loop, fadesIn ? 0f : group.Gain * volumeInGroup, Math.Clamp(parameters.SpatialBlend, 0f, 1f));
        var voice = backend.Play(file, request, out var playError);
        if (voice is null)
        {
            return Refuse(assetName, playError ?? "the sound device refused it");
        }

        var sound = finished.TryPop(out var reused) ? reused : new PlayingSound();
        sound.Start(++lastSerialId, assetName, group, priority, volumeInGroup, voice, parameters.FadeInSeconds);
        playing.Add(sound);
        return sound.SerialId;
    }

    public bool IsPlaying(int serialId) => Find(serialId) is not null;

    /// <summary>Stops a sound, at once or after fading out; false when it is not playing.</summary>
    public bool StopSound(int serialId, float fadeOutSeconds = 0f)
    {
        var sound = Find(serialId);
        if (sound is null)
        {
            return false;
        }

        if (fadeOutSeconds > 0f)
        {
            sound.FadeTo(0f, fadeOutSeconds, stopWhenFaded: true);
        }
        else
        {
            Stop(sound);
        }

        return true;
    }

    public void StopAllSounds(float fadeOutSeconds = 0f)
    {
        foreach (var sound in playing.ToArray())
        {
            StopSound(sound.SerialId, fadeOutSeconds);
        }
    }

    /// <summary>Stops every sound of one group (for instance the music before the next track).</summary>
    public void StopAllSounds(string groupName, float fadeOutSeconds = 0f)
    {
        foreach (var sound in playing.Where(s => s.Group.Name == groupName).ToArray())
        {
            StopSound(sound.SerialId, fadeOutSeconds);
        }
    }

    public void PauseSound(int serialId) => Find(serialId)?.Voice.Pause();

    public void ResumeSound(int serialId) => Find(serialId)?.Voice.Resume();

    /// <summary>Advances fades in real time (a paused game still fades its music) and forgets sounds that ended.</summary>
    public void Update(GameTime time)
    {
        backend.Update();

        // Every frame, so no copy of the list: a sound that ends is the only one taken out, and the next slides into its place.
        for (var i = 0; i < playing.Count;)
        {
            var sound = playing[i];
            sound.Advance(time.RealDeltaTime);
            if (!sound.Voice.IsPlaying || (sound.StopWhenFaded && !sound.IsFading))
            {
                Stop(sound);
            }
            else
            {
                i++;
            }
        }
    }

    private bool MakeRoom(SoundGroup group, int priority)
    {
        // A sound plays every sale on a busy floor: the group's voices are counted in place.
        var inGroup = 0;
        PlayingSound? weakest = null;
        foreach (var sound in playing)
        {
            if (sound.Group != group)
            {
                continue;
            }

            inGroup++;
            if (weakest is null || sound.Priority < weakest.Priority || (sound.Priority == weakest.Priority && sound.SerialId < weakest.SerialId))
            {
                weakest = sound;
            }
        }

        // A group has at least one voice, so with no sound in it one is free.
        if (inGroup < group.AgentCount || weakest is null)
        {
            return true;
        }

        var outranks = priority > weakest.Priority || (priority == weakest.Priority && !group.AvoidBeingReplacedBySamePriority);
        if (outranks)
        {
            Stop(weakest);
        }

        return outranks;
    }

    private int? Refuse(string assetName, string reason)
    {
        logger.LogWarning("Play sound '{0}' failure: {1}.", assetName, reason);
        return null;
    }

    // A loop rather than a predicate, which would capture the id anew at every look.
    private PlayingSound? Find(int serialId)
    {
        foreach (var sound in playing)
        {
            if (sound.SerialId == serialId)
            {
                return sound;
            }
        }

        return null;
    }

    private void Stop(PlayingSound sound)
    {
        playing.Remove(sound);
        sound.Voice.Stop();
        finished.Push(sound);
    }

    private void RefreshVolumes(string groupName)
    {
        foreach (var sound in playing.Where(s => s.Group.Name == groupName))
        {
            sound.ApplyVolume();
        }
    }
}
