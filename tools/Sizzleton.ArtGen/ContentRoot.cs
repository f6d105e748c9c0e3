/*
 * Climbs from the current directory, then from the program's own folder, to the first directory
 * that holds Sizzleton.sln, and returns the content/Assets/Game path below it.
 */
namespace Sizzleton.ArtGen;

/// <summary>Finds the repository's content folder, so the generator works from any directory inside the repository.</summary>
internal static class ContentRoot
{
    public static string Find()
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "Sizzleton.sln")))
                {
                    // Only the solution file is checked; this path is returned whether or not the
                    // folder exists.
                    return Path.Combine(dir.FullName, "content", "Assets", "Game");
                }
            }
        }

        throw new DirectoryNotFoundException("Sizzleton.sln not found above the current directory; pass the content folder (content/Assets/Game) as the first argument.");
    }
}
