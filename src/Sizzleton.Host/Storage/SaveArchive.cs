/*
 * Turns key-value entries into an export file and turns such a file back into entries or a reason
 * for refusal. Both directions meet in Canonical, which writes the entries sorted and without
 * indentation; Write stores the hash of those bytes, and Read rebuilds them from the parsed
 * entries and compares. WriteEntries produces both the hashed form and the list in the file, so
 * changing how it writes a value also changes the checksum of files already exported. The class
 * keeps no state between calls.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;

namespace Sizzleton.Host.Storage;

/// <summary>
/// The exported save: one self-describing JSON file with a format name, a version, a checksum and the entries, so an
/// import can tell a damaged, foreign or newer file from a good one before it changes anything.
/// </summary>
public static class SaveArchive
{
    public const string FormatName = "sizzleton-save";
    /// <summary>
    /// Read accepts 1 up to this number: with 1 here, 0 is refused as damaged and 2 as newer.
    /// </summary>
    public const int Version = 1;

    private const string ChecksumPrefix = "sha256:";

    /// <summary>Writes <paramref name="entries"/> (boxed ints, floats and strings) to <paramref name="path"/>, replacing it whole.</summary>
    public static void Write(string path, IEnumerable<KeyValuePair<string, object>> entries)
    {
        ArgumentNullException.ThrowIfNull(entries);
        // The list fixes the entries, so the checksum and the file come from the same data even if
        // the source is a lazy sequence.
        var sorted = entries.OrderBy(entry => entry.Key, StringComparer.Ordinal).ToList();
        // Hashing comes before any file is opened, so a float that JSON can't hold, such as NaN,
        // throws here and leaves the disk untouched.
        var canonical = Canonical(sorted);
        var temporary = path + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteString("format", FormatName);
            writer.WriteNumber("version", Version);
            writer.WriteString("checksum", Checksum(canonical));
            writer.WritePropertyName("entries");
            WriteEntries(writer, sorted);
            writer.WriteEndObject();
        }

        // The move waits until the writer and stream are disposed, because only then is the JSON
        // flushed and the exclusive handle released.
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Reads an exported save; a file that is not one, or is damaged or newer, gives the reason and no entries.</summary>
    public static SaveArchiveReading Read(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return SaveArchiveReading.Refused($"'{path}' can not be read: {exception.Message}");
        }

        try
        {
            using var document = JsonDocument.Parse(bytes);
            return Read(path, document.RootElement);
        }
        catch (JsonException exception)
        {
            return SaveArchiveReading.Refused($"'{path}' is not an exported save: {exception.Message}");
        }
    }

    /// <summary>
    /// Checks run from format to version to contents, so a foreign or newer file gets its own
    /// message instead of being called damaged.
    /// </summary>
    private static SaveArchiveReading Read(string path, JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object
            || !root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.String || format.GetString() != FormatName)
        {
            return SaveArchiveReading.Refused($"'{path}' is not an exported save: it does not name the format '{FormatName}'");
        }

        if (!root.TryGetProperty("version", out var versionValue) || !versionValue.TryGetInt32(out var version) || version < 1)
        {
            return SaveArchiveReading.Refused($"'{path}' is damaged: it has no valid version");
        }

        if (version > Version)
        {
            return SaveArchiveReading.Refused($"'{path}' was exported by a newer version of the game (save format {version}; this one reads {Version})");
        }

        if (!root.TryGetProperty("entries", out var list) || list.ValueKind != JsonValueKind.Array
            || !root.TryGetProperty("checksum", out var checksum) || checksum.ValueKind != JsonValueKind.String)
        {
            return SaveArchiveReading.Refused($"'{path}' is damaged: its entries or checksum are missing");
        }

        var entries = new List<KeyValuePair<string, object>>();
        var keys = new HashSet<string>(StringComparer.Ordinal);
        var index = 0;
        foreach (var item in list.EnumerateArray())
        {
            // A repeated key is refused like a malformed entry, since two values for one key leave
            // no single answer. The index in the message counts from zero.
            if (ReadEntry(item) is not { } entry || !keys.Add(entry.Key))
            {
                return SaveArchiveReading.Refused($"'{path}' is damaged: entry {index} is not one key with one int, float or text value");
            }

            entries.Add(entry);
            index++;
        }

        // Canonical sorts and drops layout, so reordered entries or different whitespace still
        // match, while a changed key, value or value kind doesn't. The format and version are
        // outside the hash.
        if (Checksum(Canonical(entries)) != checksum.GetString())
        {
            return SaveArchiveReading.Refused($"'{path}' is damaged: its checksum does not match its entries");
        }

        return new SaveArchiveReading(entries, null);
    }

    private static KeyValuePair<string, object>? ReadEntry(JsonElement item)
    {
        // Exactly two properties are allowed, the key and one value, so an entry carrying both
        // "int" and "float" is refused.
        if (item.ValueKind != JsonValueKind.Object || !item.TryGetProperty("key", out var key) || key.ValueKind != JsonValueKind.String
            || string.IsNullOrEmpty(key.GetString()) || item.EnumerateObject().Count() != 2)
        {
            return null;
        }

        // The property name decides the type: 5f is written as "float": 5 and comes back as a
        // float, not an int.
        object? value = null;
        if (item.TryGetProperty("int", out var integer) && integer.TryGetInt32(out var number))
        {
            value = number;
        }
        else if (item.TryGetProperty("float", out var real) && real.ValueKind == JsonValueKind.Number && float.IsFinite((float)real.GetDouble()))
        {
            value = (float)real.GetDouble();
        }
        else if (item.TryGetProperty("text", out var text) && text.ValueKind == JsonValueKind.String)
        {
            value = text.GetString()!;
        }

        return value is null ? null : new KeyValuePair<string, object>(key.GetString()!, value);
    }

    private static byte[] Canonical(IEnumerable<KeyValuePair<string, object>> entries)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            WriteEntries(writer, entries.OrderBy(entry => entry.Key, StringComparer.Ordinal));
        }

        return buffer.ToArray();
    }

    private static void WriteEntries(Utf8JsonWriter writer, IEnumerable<KeyValuePair<string, object>> entries)
    {
        writer.WriteStartArray();
        foreach (var (key, value) in entries)
        {
            writer.WriteStartObject();
            writer.WriteString("key", key);
            switch (value)
            {
                case int integer:
                    writer.WriteNumber("int", integer);
                    break;
                case float real:
                    // Widening to double is exact, so the reader's cast back gives the same float
                    // and therefore the same checksum.
                    writer.WriteNumber("float", (double)real);
                    break;
                default:
                    writer.WriteString("text", Convert.ToString(value, CultureInfo.InvariantCulture));
                    break;
            }

            writer.WriteEndObject();
        }

        writer.WriteEndArray();
    }

    private static string Checksum(byte[] canonical) =>
        ChecksumPrefix + Convert.ToHexStringLower(SHA256.HashData(canonical));
}
