using System.Globalization;
using Microsoft.Extensions.Logging;
using Sizzleton.Host.Tables;

namespace Sizzleton;

/// <summary>One named tuning value; every reader parses the value text itself.</summary>
public sealed class DRParam : IDataRow
{
    private const char ListSplit = ',';
    private const char GroupSplit = ';';

    // The floor reads its tuning values many times a second.
    private static readonly PerTable<DRParam, Dictionary<string, DRParam>> ByName = new(FirstByName);

    public int Id { get; private set; }

    public string Name { get; private set; } = string.Empty;

    public string Value { get; private set; } = string.Empty;

    public void ParseDataRow(string dataRowText)
    {
        var reader = DataTableExtension.ReadDataRow(dataRowText);
        Id = reader.ReadInt(nameof(Id));
        Name = reader.ReadString(nameof(Name));
        Value = reader.ReadString(nameof(Value));
    }

    /// <summary>The first row in table order with this name, or none.</summary>
    public static DRParam? GetParam(string name) => ByName.Value.GetValueOrDefault(name);

    /// <summary>A parameter the data must provide; its absence or a malformed value is a data error.</summary>
    public static int GetInt(string name) => Required(name, ParseInt);

    /// <summary>A parameter with a built-in value: used when the row is missing or, with an error logged, malformed.</summary>
    public static int GetInt(string name, int defaultValue) => Optional(name, defaultValue, ParseInt);

    public static float GetFloat(string name) => Required(name, ParseFloat);

    public static float GetFloat(string name, float defaultValue) => Optional(name, defaultValue, ParseFloat);

    /// <summary>Entries separated by ",".</summary>
    public static int[] GetIntList(string name) => Required(name, value => ParseList(value, ParseInt));

    public static float[] GetFloatList(string name) => Required(name, value => ParseList(value, ParseFloat));

    /// <summary>Groups separated by ";", each a list of ints separated by ",".</summary>
    public static int[][] GetIntGroups(string name) =>
        Required(name, value => Array.ConvertAll(value.Split(GroupSplit), group => ParseList(group, ParseInt)));

    private static T Required<T>(string name, Func<string, T> parse)
    {
        var row = GetParam(name) ?? throw new InvalidDataException($"Parameter '{name}' is missing from data table 'Param'.");
        return row.Parse(parse);
    }

    private static T Optional<T>(string name, T defaultValue, Func<string, T> parse)
    {
        var row = GetParam(name);
        if (row is null)
        {
            return defaultValue;
        }

        try
        {
            return row.Parse(parse);
        }
        catch (InvalidDataException exception)
        {
            DataTableExtension.Logger.LogError("{0} The built-in value {1} is used.", exception.Message, defaultValue);
            return defaultValue;
        }
    }

    private static T[] ParseList<T>(string value, Func<string, T> parse) => Array.ConvertAll(value.Split(ListSplit), entry => parse(entry));

    private static int ParseInt(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : throw new FormatException($"'{text}' is not an integer");

    private static float ParseFloat(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : throw new FormatException($"'{text}' is not a decimal number");

    private T Parse<T>(Func<string, T> parse)
    {
        try
        {
            return parse(Value);
        }
        catch (FormatException exception)
        {
            throw new InvalidDataException($"Parameter '{Name}' (row {Id}) value '{Value}' does not parse: {exception.Message}.", exception);
        }
    }

    private static Dictionary<string, DRParam> FirstByName(IDataTable<DRParam> table)
    {
        var first = new Dictionary<string, DRParam>(StringComparer.Ordinal);
        foreach (var row in table.GetAllDataRows())
        {
            first.TryAdd(row.Name, row);
        }

        return first;
    }
}
