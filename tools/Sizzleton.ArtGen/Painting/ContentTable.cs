namespace Sizzleton.ArtGen.Painting;

/// <summary>
/// Reads one column of a shipped data table by its header name, so families that draw a picture per row
/// stay in step with the rows without a second list.
/// </summary>
internal static class ContentTable
{
    public static IReadOnlyList<string[]> Rows(string contentRoot, string table, params string[] columns)
    {
        var path = Path.Combine(contentRoot, "DataTables", table + ".txt");
        var lines = File.ReadAllLines(path);
        var header = lines.Skip(1).First().Split('\t');
        var index = columns.Select(c => Array.IndexOf(header, c)).ToArray();
        for (var i = 0; i < columns.Length; i++)
        {
            if (index[i] < 0)
            {
                throw new InvalidDataException($"{path}: no column \"{columns[i]}\"");
            }
        }

        return lines.Skip(2)
            .Where(l => l.Length > 0 && !l.StartsWith('#'))
            .Select(l => l.Split('\t'))
            .Select(cells => index.Select(i => i < cells.Length ? cells[i].Trim() : "").ToArray())
            .ToList();
    }

    /// <summary>A whole-number cell, or an error naming the table, the column and the text found.</summary>
    public static int Int(string table, string column, string text) =>
        int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new InvalidDataException($"{table} table: column \"{column}\" holds \"{text}\", not a whole number");
}
