using System.Globalization;

namespace Sizzleton;

/// <summary>
/// One request of a draw: how many skills of which quality. Its text is the quality, a comma and the count
/// ("1,2"); a list of requests puts ";" between them ("1,2;2,1").
/// </summary>
public readonly record struct DrawCondition
{
    /// <summary>Reads one request; a text that is not two integers around one comma asks for nothing (0, 0).</summary>
    public DrawCondition(string condition)
    {
        var parts = (condition ?? string.Empty).Split(',');
        if (parts.Length == 2
            && int.TryParse(parts[0].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var quality)
            && int.TryParse(parts[1].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var count))
        {
            Quality = quality;
            Count = count;
        }
    }

    public DrawCondition(int quality, int count)
    {
        Quality = quality;
        Count = count;
    }

    /// <summary>1 to 3 name one quality, 4 the advanced and epic skills together, any other number every skill.</summary>
    public int Quality { get; }

    public int Count { get; }

    /// <summary>The requests of a list, in order.</summary>
    public static DrawCondition[] ParseCondition(string condition) =>
        (condition ?? string.Empty).Split(';').Select(part => new DrawCondition(part)).ToArray();

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Quality},{Count}");
}
