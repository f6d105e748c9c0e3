namespace Sizzleton.Host.Storage;

/// <summary>What the game may ask of the save's keeper: what happened at opening, whether saving works, backups and transfers.</summary>
public interface ISaveKeeper
{
    SaveOpening Opening { get; }

    /// <summary>Why progress is not reaching the disk right now; null while it is.</summary>
    string? WriteFailure { get; }

    /// <summary>Commits the save and copies it into a checked backup of <paramref name="kind"/>; the copy's path, or null (logged) when none was taken.</summary>
    string? TakeBackup(string kind);

    /// <summary>Writes the whole save to one self-describing file at <paramref name="path"/>.</summary>
    SaveTransferResult Export(string path);

    /// <summary>
    /// Checks an exported save and, when it is good, keeps it to replace the save at the next start (after a backup);
    /// a damaged, foreign or newer file is refused and nothing changes.
    /// </summary>
    SaveTransferResult ImportAtNextStart(string path);
}
