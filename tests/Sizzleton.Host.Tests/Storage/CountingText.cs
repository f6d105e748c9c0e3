using Sizzleton.Host.Storage;

namespace Sizzleton.Host.Tests.Storage;

/// <summary>A value kept as text that counts how often the store asked for its text.</summary>
internal sealed class CountingText(string text) : IStoredText
{
    public int Made { get; private set; }

    public string ToStoredText()
    {
        Made++;
        return new string(text.AsSpan());
    }
}
