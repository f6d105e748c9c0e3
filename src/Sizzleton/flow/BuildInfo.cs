namespace Sizzleton;

/// <summary>What the build says about itself; shipped as JSON so a release can stamp it without a rebuild.</summary>
public sealed record BuildInfo
{
    public string GameVersion { get; init; } = string.Empty;

    public int InternalGameVersion { get; init; }
}
