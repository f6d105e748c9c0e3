namespace Sizzleton.Host.Storage;

/// <summary>The save file could not be used: either it is damaged (then it is moved aside) or it cannot be reached.</summary>
public sealed class SaveFileException : Exception
{
    public SaveFileException(string message, bool damaged, Exception? innerException = null)
        : base(message, innerException)
    {
        Damaged = damaged;
    }

    /// <summary>The file itself is bad (not a database, failed its integrity check, of another shape), not the disk.</summary>
    public bool Damaged { get; }
}
