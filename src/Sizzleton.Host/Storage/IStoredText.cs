namespace Sizzleton.Host.Storage;

/// <summary>
/// A value the store keeps as text but that is written far more often than it is saved or read as text: the store
/// holds the value itself and asks for its text only at a flush, an export or a read. The value must not change
/// while the store holds it, or must be handed to the store again after every change.
/// </summary>
public interface IStoredText
{
    /// <summary>The text the value is saved as; the same value always gives the same text.</summary>
    string ToStoredText();
}
