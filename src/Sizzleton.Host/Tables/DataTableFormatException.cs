namespace Sizzleton.Host.Tables;

/// <summary>A table file that could not be loaded: a malformed row or a repeated id stops the whole table.</summary>
public sealed class DataTableFormatException : FormatException
{
    public DataTableFormatException(string dataTableName, string assetName, int lineNumber, string message, Exception? innerException = null)
        : base($"Data table '{dataTableName}' ('{assetName}') line {lineNumber}: {message}", innerException)
    {
        DataTableName = dataTableName;
        AssetName = assetName;
        LineNumber = lineNumber;
    }

    public string DataTableName { get; }

    public string AssetName { get; }

    /// <summary>The 1-based line of the file, counting comment and empty lines.</summary>
    public int LineNumber { get; }
}
