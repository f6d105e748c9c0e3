using Sizzleton.Host.Tables;

namespace Sizzleton;

public static class DataRowReaderExtensions
{
    /// <summary>An amount column: decimal digits, with any fractional part dropped.</summary>
    public static BigInteger ReadBig(this DataRowReader reader, string field)
    {
        ArgumentNullException.ThrowIfNull(reader);
        return reader.Read(field, static text => new BigInteger(text));
    }
}
