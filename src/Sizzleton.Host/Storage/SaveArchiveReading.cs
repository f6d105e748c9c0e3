namespace Sizzleton.Host.Storage;

/// <summary>The entries of an exported save, or why it was refused.</summary>
public sealed record SaveArchiveReading(IReadOnlyList<KeyValuePair<string, object>>? Entries, string? Refusal)
{
    public static SaveArchiveReading Refused(string reason) => new(null, reason);
}
