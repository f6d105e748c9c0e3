using System.Globalization;

namespace Sizzleton;

/// <summary>
/// The settings page's export and import of the save. There is no file dialog: exports go to the "exports" folder
/// beside the settings, named by the time they were made, and an import takes the newest export found there, so a
/// save brought from another machine is dropped into that folder first.
/// </summary>
public static class SaveTransfer
{
    public const string FolderName = "exports";
    public const string FilePrefix = "sizzleton-save-";
    public const string FileExtension = ".json";

    public const string ExportDoneTerm = "Setting_ExportDone";
    public const string ImportDoneTerm = "Setting_ImportDone";
    public const string ImportNoneTerm = "Setting_ImportNone";
    public const string FailedTerm = "Setting_SaveFailed";

    /// <summary>How a transfer went: the term to show and what it names (a file, a folder, or the reason).</summary>
    public readonly record struct Outcome(bool Succeeded, string Term, string Detail);

    /// <summary>The folder the exports go to and the import looks in.</summary>
    public static string Folder => Path.Combine(Path.GetDirectoryName(GameEntry.Setting.FilePath) ?? ".", FolderName);

    public static Outcome Export()
    {
        var name = string.Create(CultureInfo.InvariantCulture, $"{FilePrefix}{GameEntry.Clock.Now:yyyyMMdd-HHmmss}{FileExtension}");
        var path = Path.Combine(Folder, name);
        try
        {
            Directory.CreateDirectory(Folder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return new Outcome(false, FailedTerm, exception.Message);
        }

        var result = GameEntry.Storage.ExportSave(path);
        return result.Succeeded ? new Outcome(true, ExportDoneTerm, path) : new Outcome(false, FailedTerm, result.Message);
    }

    public static Outcome Import()
    {
        var newest = NewestExport();
        if (newest is null)
        {
            return new Outcome(false, ImportNoneTerm, Folder);
        }

        var result = GameEntry.Storage.ImportSave(newest);
        return result.Succeeded ? new Outcome(true, ImportDoneTerm, Path.GetFileName(newest)) : new Outcome(false, FailedTerm, result.Message);
    }

    /// <summary>The export with the latest time in its name, or null when the folder holds none.</summary>
    public static string? NewestExport()
    {
        if (!Directory.Exists(Folder))
        {
            return null;
        }

        return Directory.EnumerateFiles(Folder, FilePrefix + "*" + FileExtension)
            .OrderByDescending(Path.GetFileName, StringComparer.Ordinal)
            .FirstOrDefault();
    }
}
