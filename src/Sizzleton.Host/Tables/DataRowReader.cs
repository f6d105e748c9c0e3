using System.Globalization;

namespace Sizzleton.Host.Tables;

/// <summary>
/// Reads the fields of one row line column by column, starting at column 1 (column 0 is never read). Every read
/// names its field so that a malformed row reports which column and field it failed on.
/// </summary>
public sealed class DataRowReader
{
    private const char ListSplit = ',';

    private readonly string[] columns;
    private int next = 1;

    public DataRowReader(string[] columns)
    {
        ArgumentNullException.ThrowIfNull(columns);
        this.columns = columns;
    }

    /// <summary>The column the next read takes.</summary>
    public int NextColumn => next;

    /// <summary>Passes over a column that no field reads (the description column of the general tables).</summary>
    public void Skip() => next++;

    public int ReadInt(string field) =>
        Read(field, "not a 32-bit integer", static text => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : (int?)null);

    public uint ReadUInt(string field) =>
        Read(field, "not an unsigned 32-bit integer", static text => uint.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : (uint?)null);

    public float ReadFloat(string field) =>
        Read(field, "not a decimal number", static text => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : (float?)null);

    public bool ReadBool(string field) =>
        Read(field, "neither \"True\" nor \"False\"", static text => bool.TryParse(text, out var value) ? value : (bool?)null);

    public string ReadString(string field) => Take(field);

    public string[] ReadList(string field) => Take(field).Split(ListSplit);

    /// <summary>An enumeration written as its member name or its number.</summary>
    public TEnum ReadEnum<TEnum>(string field)
        where TEnum : struct, Enum =>
        Read(field, $"not a {typeof(TEnum).Name}", static text => Enum.TryParse<TEnum>(text.Trim(), out var value) ? value : (TEnum?)null);

    /// <summary>
    /// A column of a kind the framework does not know (the game's amounts); an exception from
    /// <paramref name="convert"/> becomes a format error of this column.
    /// </summary>
    public T Read<T>(string field, Func<string, T> convert)
    {
        ArgumentNullException.ThrowIfNull(convert);
        var column = next;
        var text = Take(field);
        try
        {
            return convert(text);
        }
        catch (Exception exception) when (exception is not DataRowFormatException)
        {
            throw new DataRowFormatException(column, field, text, exception.Message);
        }
    }

    private T Read<T>(string field, string reason, Func<string, T?> convert)
        where T : struct
    {
        var column = next;
        var text = Take(field);
        return convert(text) ?? throw new DataRowFormatException(column, field, text, reason);
    }

    private string Take(string field)
    {
        if (next >= columns.Length)
        {
            throw new DataRowFormatException(next, field, null, $"the row has only {columns.Length} columns");
        }

        return columns[next++];
    }
}
