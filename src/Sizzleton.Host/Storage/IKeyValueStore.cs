namespace Sizzleton.Host.Storage;

/// <summary>
/// The persistent key-value store the game saves its progress in. Each key holds one integer, float or text.
/// Writes may be buffered: reads always see them, but they are only durable after <see cref="Flush"/>.
/// </summary>
public interface IKeyValueStore
{
    int GetInt(string key, int defaultValue);

    void SetInt(string key, int value);

    float GetFloat(string key, float defaultValue);

    void SetFloat(string key, float value);

    /// <summary>The text under <paramref name="key"/>, or null when the key holds no text.</summary>
    string? GetString(string key);

    void SetString(string key, string value);

    /// <summary>
    /// Keeps <paramref name="value"/> under <paramref name="key"/> as the text it gives: reads as text and the save
    /// see that text, made only when they need it.
    /// </summary>
    void SetText(string key, IStoredText value);

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Makes every write so far durable.</summary>
    void Flush();
}
