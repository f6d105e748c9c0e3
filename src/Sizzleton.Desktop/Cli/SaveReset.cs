using Sizzleton.Host.Storage;

namespace Sizzleton.Desktop.Cli;

/// <summary>
/// Deletes the saved game (the key-value database and its journal files) after asking, and keeps the
/// settings: a fresh start should not also forget the player's language and volume.
/// </summary>
internal static class SaveReset
{
    private static readonly string[] Suffixes = ["", "-wal", "-shm"];

    /// <returns>True when the game may start: the save is gone or there was none; false when the player said no.</returns>
    public static bool Run(string dataDirectory, bool assumeYes, TextReader input, TextWriter output)
    {
        var files = Suffixes.Select(s => Path.Combine(dataDirectory, SqliteKeyValueStore.FileName + s)).Where(File.Exists).ToList();
        if (files.Count == 0)
        {
            output.WriteLine($"No saved game in {dataDirectory}.");
            return true;
        }

        if (!assumeYes)
        {
            output.Write($"Delete the saved game in {dataDirectory}? This cannot be undone. [y/N] ");
            var answer = input.ReadLine()?.Trim();
            if (answer is null)
            {
                output.WriteLine();
                output.WriteLine("Kept the saved game: there is no terminal to answer. Add --yes to delete it without asking.");
                return false;
            }

            if (!string.Equals(answer, "y", StringComparison.OrdinalIgnoreCase) && !string.Equals(answer, "yes", StringComparison.OrdinalIgnoreCase))
            {
                output.WriteLine("Kept the saved game.");
                return false;
            }
        }

        foreach (var file in files)
        {
            File.Delete(file);
        }

        output.WriteLine($"Deleted the saved game in {dataDirectory}.");
        return true;
    }
}
