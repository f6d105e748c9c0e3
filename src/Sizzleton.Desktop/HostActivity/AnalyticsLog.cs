using System.Globalization;
using System.Text;
using System.Text.Json;
using Microsoft.Extensions.Logging;
using Sizzleton.Host.Runtime;

namespace Sizzleton.Desktop.HostActivity;

/// <summary>
/// The desktop's analytics back end: one JSON line per event in a file of the data folder, so a session's events can
/// be read back with any line-by-line JSON tool.
/// </summary>
internal sealed class AnalyticsLog(string path, ILocalClock clock, ILogger logger)
{
    public const string FileName = "analytics.jsonl";

    public string Path { get; } = path;

    /// <param name="payload">The event's JSON; kept as JSON when it parses, else written as a text so nothing is lost.</param>
    public void Append(string? eventName, string? payload)
    {
        var line = new MemoryStream();
        using (var writer = new Utf8JsonWriter(line))
        {
            writer.WriteStartObject();
            writer.WriteString("time", clock.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture));
            writer.WriteString("event", eventName);
            writer.WritePropertyName("payload");
            if (IsJson(payload))
            {
                writer.WriteRawValue(payload!);
            }
            else
            {
                logger.LogWarning("The analytics event '{0}' came with '{1}', which is not JSON; it is kept as a text.", eventName ?? "null", payload ?? "null");
                writer.WriteStringValue(payload);
            }

            writer.WriteEndObject();
        }

        try
        {
            File.AppendAllText(Path, Encoding.UTF8.GetString(line.ToArray()) + "\n");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            logger.LogWarning("The analytics event '{0}' could not be written to '{1}': {2}", eventName ?? "null", Path, exception.Message);
        }
    }

    private static bool IsJson(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return false;
        }

        try
        {
            using var _ = JsonDocument.Parse(text);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
