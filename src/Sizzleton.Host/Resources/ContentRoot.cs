namespace Sizzleton.Host.Resources;

/// <summary>
/// The folder assets are read from. Asset paths ("Assets/Game/Textures/UI/Button_Green.png") come from tables and
/// templates, so each is checked to name a file inside this folder before anything is opened.
/// </summary>
public sealed class ContentRoot
{
    private readonly string prefix;

    public ContentRoot(string directory)
    {
        Directory = Path.TrimEndingDirectorySeparator(Path.GetFullPath(directory));
        prefix = Directory + Path.DirectorySeparatorChar;
    }

    public string Directory { get; }

    /// <summary>The file of an asset path, or null with the reason when the path is not one this root serves.</summary>
    public string? Resolve(string assetPath, out string? error)
    {
        error = Check(assetPath);
        if (error is not null)
        {
            return null;
        }

        var fullPath = Path.GetFullPath(Path.Combine(Directory, assetPath));
        if (!fullPath.StartsWith(prefix, StringComparison.Ordinal))
        {
            error = $"Asset path '{assetPath}' leads outside the content root and is refused.";
            return null;
        }

        return fullPath;
    }

    private static string? Check(string assetPath)
    {
        if (string.IsNullOrWhiteSpace(assetPath))
        {
            return "Asset path is empty.";
        }

        // Backslashes and drive letters would be read differently on another system; asset paths use '/' only.
        if (assetPath.Contains('\\') || assetPath.Contains(':') || assetPath.Contains('\0') || Path.IsPathRooted(assetPath))
        {
            return $"Asset path '{assetPath}' is not a relative path with '/' separators and is refused.";
        }

        return assetPath.Split('/').Contains("..")
            ? $"Asset path '{assetPath}' leads outside the content root and is refused."
            : null;
    }
}
