namespace Sizzleton.Desktop.Cli;

/// <summary>Where the save, the settings and the analytics log live when no --data-dir is given.</summary>
internal static class DataFolder
{
    public const string AppFolderName = "sizzleton";

    /// <param name="environment">Reads an environment variable (injected so tests need not change the process's).</param>
    public static string Default(Func<string, string?> environment)
    {
        // The base-directory rules ignore a relative XDG_DATA_HOME: it would move with the working directory.
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathFullyQualified(xdg))
        {
            return Path.Combine(xdg, AppFolderName);
        }

        var home = environment("HOME");
        if (string.IsNullOrEmpty(home))
        {
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        }

        return Path.Combine(home, ".local", "share", AppFolderName);
    }
}
