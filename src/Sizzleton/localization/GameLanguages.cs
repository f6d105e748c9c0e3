using Sizzleton.Host.Localization;

namespace Sizzleton;

/// <summary>The languages the game speaks, in the order the settings list shows them.</summary>
public static class GameLanguages
{
    public const string DefaultLanguage = "English";

    public static readonly IReadOnlyList<LanguageInfo> All =
    [
        new("English", "en"),
        new("ChineseSimplified", "zh"),
        new("ChineseTraditional", "zh-TW"),
    ];

    public static bool IsKnown(string name) => All.Any(language => language.Name == name);
}
