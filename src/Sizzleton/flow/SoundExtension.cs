using System.Globalization;
using System.Runtime.CompilerServices;
using Microsoft.Extensions.Logging;
using Sizzleton.Host.Audio;

namespace Sizzleton;

/// <summary>Sounds and music by table id, and the player's mute and volume per sound group, kept in the settings.</summary>
public static class SoundExtension
{
    public const string MusicGroup = "Music";
    public const string SoundGroup = "Sound";
    public const string UISoundGroup = "UISound";

    private const int MusicPriority = 64;
    private const float MusicFadeInSeconds = 1f;

    // A coin sound plays with every sale: each row's asset path and settings are made once.
    private static readonly ConditionalWeakTable<DRSound, SoundCue> Cues = new();

    private static ILogger Logger => GameEntry.Logger.CreateLogger(nameof(SoundExtension));

    /// <summary>Plays a row of the sound table in the "Sound" group; returns the serial id, or null when nothing plays.</summary>
    public static int? PlaySound(int soundId)
    {
        var row = GameEntry.DataTable.GetDataTable<DRSound>()?.GetDataRow(soundId);
        if (row is null)
        {
            Logger.LogWarning("Can not load sound '{0}' from data table.", soundId);
            return null;
        }

        var cue = Cues.GetValue(row, static row => new SoundCue(
            AssetUtility.GetSoundAsset(row.AssetName),
            new PlaySoundParams { Loop = row.Loop, VolumeInSoundGroup = row.Volume, SpatialBlend = row.SpatialBlend }));
        return GameEntry.Sound.PlaySound(cue.Asset, SoundGroup, row.Priority, cue.Parameters);
    }

    /// <summary>Replaces the music that plays by a row of the music table, looping, faded in.</summary>
    public static int? PlayMusic(int musicId)
    {
        StopMusic();
        var row = GameEntry.DataTable.GetDataTable<DRMusic>()?.GetDataRow(musicId);
        if (row is null)
        {
            Logger.LogWarning("Can not load music '{0}' from data table.", musicId);
            return null;
        }

        return GameEntry.Sound.PlaySound(
            AssetUtility.GetMusicAsset(row.AssetName),
            MusicGroup,
            MusicPriority,
            new PlaySoundParams { Loop = true, VolumeInSoundGroup = 1f, FadeInSeconds = MusicFadeInSeconds, SpatialBlend = 0f });
    }

    /// <summary>One track plays at a time, so stopping the group stops the music.</summary>
    public static void StopMusic() => GameEntry.Sound.StopAllSounds(MusicGroup);

    public static bool IsMuted(string soundGroupName) => Group(soundGroupName)?.Mute ?? true;

    /// <summary>Mutes or unmutes a group and keeps the choice in the settings.</summary>
    public static void Mute(string soundGroupName, bool mute) =>
        Change(soundGroupName, Constant.Setting.SoundGroupMuted, group => group.Mute = mute, key => GameEntry.Setting.SetBool(key, mute));

    /// <summary>Sets a group's volume and keeps it in the settings.</summary>
    public static void SetVolume(string soundGroupName, float volume) =>
        Change(soundGroupName, Constant.Setting.SoundGroupVolume, group => group.Volume = volume, key => GameEntry.Setting.SetFloat(key, volume));

    private static void Change(string soundGroupName, string keyFormat, Action<SoundGroup> apply, Action<string> store)
    {
        var group = Group(soundGroupName);
        if (group is null)
        {
            return;
        }

        apply(group);
        store(string.Format(CultureInfo.InvariantCulture, keyFormat, soundGroupName));
        GameEntry.Setting.Save();
    }

    private static SoundGroup? Group(string soundGroupName)
    {
        if (string.IsNullOrEmpty(soundGroupName))
        {
            Logger.LogWarning("Sound group is invalid.");
            return null;
        }

        var group = GameEntry.Sound.GetSoundGroup(soundGroupName);
        if (group is null)
        {
            Logger.LogWarning("Sound group '{0}' is invalid.", soundGroupName);
        }

        return group;
    }

    private sealed record SoundCue(string Asset, PlaySoundParams Parameters);
}
