namespace Sizzleton.Host.Storage;

internal enum StoredKind
{
    Integer,
    Real,
    Text,

    /// <summary>A text the store makes from an <see cref="IStoredText"/> only when it is flushed or read.</summary>
    Value,
}
