namespace Sizzleton.Host.Storage;

/// <summary>What became of the save when the game opened it: what the player must be told, if anything.</summary>
public enum SaveOpeningKind
{
    /// <summary>The save opened as it was, or a first start made a new one.</summary>
    Opened,

    /// <summary>The save was damaged and moved aside; the newest good backup took its place.</summary>
    Restored,

    /// <summary>The save was damaged and moved aside; with no good backup a new game began.</summary>
    StartedNew,

    /// <summary>The save could not be reached at all; the game plays on without saving and leaves the file untouched.</summary>
    NotSaving,

    /// <summary>A save imported while the game ran replaced the save at this start.</summary>
    Imported,
}

/// <param name="DamagedPath">Where the damaged save now lies, for <see cref="SaveOpeningKind.Restored"/> and <see cref="SaveOpeningKind.StartedNew"/>.</param>
/// <param name="BackupTime">When the restored backup was taken (local time).</param>
/// <param name="Reason">Why the save could not be used, in the words of the failure.</param>
public sealed record SaveOpening(SaveOpeningKind Kind, string? DamagedPath = null, DateTime? BackupTime = null, string? Reason = null)
{
    public static readonly SaveOpening Opened = new(SaveOpeningKind.Opened);
}
