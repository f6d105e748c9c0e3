/*
 * Puts the player's stored choices into effect: Apply sets the language, then the quality level,
 * the mutes and volumes of the sound groups, and the notation for amounts. The services behind
 * GameEntry must therefore be ready before it is called. Stored texts and volumes pass through
 * helpers that log a warning and fall back when a value is unknown or out of range. SetNotation
 * changes one choice on its own and stores it in the form ReadNotation expects.
 */
using Microsoft.Extensions.Logging;

namespace Sizzleton;

/// <summary>The player's stored language, graphics quality and sound choices, applied once before anything shows.</summary>
public static class StartupSettings
{
    public const float DefaultMusicVolume = 0.3f;
    public const float DefaultSoundVolume = 1f;
    public const float DefaultUISoundVolume = 1f;

    private static ILogger Logger => GameEntry.Logger.CreateLogger(nameof(StartupSettings));

    public static void Apply(DeviceModelConfig deviceModelConfig)
    {
        ArgumentNullException.ThrowIfNull(deviceModelConfig);
        ApplyLanguage();

        GameEntry.Services.QualityLevel = GameEntry.Setting.GetInt(Constant.Setting.QualityLevel, deviceModelConfig.DefaultQualityLevel);
        Logger.LogInformation("Init quality settings complete.");

        var setting = GameEntry.Setting;
        SoundExtension.Mute(SoundExtension.MusicGroup, setting.GetBool(Constant.Setting.MusicMuted));
        SoundExtension.SetVolume(SoundExtension.MusicGroup, ReadVolume(Constant.Setting.MusicVolume, DefaultMusicVolume));
        SoundExtension.Mute(SoundExtension.SoundGroup, setting.GetBool(Constant.Setting.SoundMuted));
        SoundExtension.SetVolume(SoundExtension.SoundGroup, ReadVolume(Constant.Setting.SoundVolume, DefaultSoundVolume));
        // The UI group gets only a volume here; unlike music and sound, no stored mute is read for
        // it.
        SoundExtension.SetVolume(SoundExtension.UISoundGroup, ReadVolume(Constant.Setting.UISoundVolume, DefaultUISoundVolume));
        Global.AmountNotation = ReadNotation();
        setting.Save();
        Logger.LogInformation("Init sound settings complete.");
    }

    /// <summary>Keeps the player's choice of notation and writes every amount shown from now on in it.</summary>
    public static void SetNotation(AmountNotation notation)
    {
        Global.AmountNotation = notation;
        // Stored as the enum member's name, which ReadNotation matches by exact case. Renaming a
        // member would turn choices already stored under the old name into Suffix.
        GameEntry.Setting.SetString(Constant.Setting.Notation, notation.ToString());
        GameEntry.Setting.Save();
    }

    /// <summary>A stored volume outside 0 to 1 (an edited file) reads as the nearest valid one.</summary>
    private static float ReadVolume(string key, float defaultVolume)
    {
        // The default stands in for a missing key. An out-of-range value is corrected only in what
        // is returned: a stored 1.5 plays at 1, but the setting itself is not rewritten here.
        var volume = GameEntry.Setting.GetFloat(key, defaultVolume);
        if (volume is >= 0f and <= 1f)
        {
            return volume;
        }

        var nearest = Math.Clamp(volume, 0f, 1f);
        Logger.LogWarning("Setting '{0}' holds {1}, outside 0 to 1; {2} is used.", key, volume, nearest);
        return nearest;
    }

    private static AmountNotation ReadNotation()
    {
        var stored = GameEntry.Setting.GetString(Constant.Setting.Notation);
        if (string.IsNullOrEmpty(stored))
        {
            return AmountNotation.Suffix;
        }

        // Enum.TryParse also accepts numbers, so "0" could parse to a defined member; the
        // first-character test refuses such a text. IsDefined refuses parsed values that match no
        // member.
        if (Enum.TryParse<AmountNotation>(stored, ignoreCase: false, out var notation) && Enum.IsDefined(notation) && !char.IsDigit(stored[0]))
        {
            return notation;
        }

        Logger.LogWarning("Setting '{0}' holds '{1}', which is not a notation the game writes amounts in; '{2}' is used.", Constant.Setting.Notation, stored, AmountNotation.Suffix);
        return AmountNotation.Suffix;
    }

    private static void ApplyLanguage()
    {
        var stored = GameEntry.Setting.GetString(Constant.Setting.Language);
        // Nothing stored is an ordinary case, so the default language is set without a warning.
        if (string.IsNullOrEmpty(stored))
        {
            GameEntry.Localization.SetLanguage(GameLanguages.DefaultLanguage);
            return;
        }

        // A name the game does not speak (an edited file, a language since dropped) would leave every text a raw term.
        if (!GameLanguages.IsKnown(stored))
        {
            Logger.LogWarning("Stored language '{0}' is not one of the game's languages; '{1}' is used.", stored, GameLanguages.DefaultLanguage);
            GameEntry.Localization.SetLanguage(GameLanguages.DefaultLanguage);
            return;
        }

        GameEntry.Localization.SetLanguage(stored);
    }
}
