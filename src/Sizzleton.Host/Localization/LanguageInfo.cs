namespace Sizzleton.Host.Localization;

/// <summary>A language the game offers: its name (also the term shown for it) and its code.</summary>
public sealed record LanguageInfo(string Name, string Code);
