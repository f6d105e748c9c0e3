namespace Sizzleton.Host.Storage;

/// <summary>The keeper of a save that lives in memory only (headless runs): nothing to back up or move.</summary>
public sealed class NoSaveKeeper : ISaveKeeper
{
    public static readonly NoSaveKeeper Instance = new();

    private const string NoFile = "this game keeps its save in memory only";

    public SaveOpening Opening => SaveOpening.Opened;

    public string? WriteFailure => null;

    public string? TakeBackup(string kind) => null;

    public SaveTransferResult Export(string path) => new(false, NoFile);

    public SaveTransferResult ImportAtNextStart(string path) => new(false, NoFile);
}
