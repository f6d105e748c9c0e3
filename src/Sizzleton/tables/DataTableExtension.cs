using Microsoft.Extensions.Logging;
using Sizzleton.Host.Tables;

namespace Sizzleton;

/// <summary>How the game names, finds and reads its tables.</summary>
public static class DataTableExtension
{
    public const string DataRowClassPrefixName = "Sizzleton.DR";

    public const string ColumnSplit = DataTableText.ColumnSplit;

    private const char NameSplit = '_';

    /// <summary>
    /// Starts loading the table file "Assets/Game/DataTables/" + name + ".txt" into a table of the row class
    /// "DR" + the part of the name before "_"; the part after "_" names the table within that class.
    /// </summary>
    public static void LoadDataTable(this DataTableManager dataTable, string dataTableName, object? userData)
    {
        ArgumentNullException.ThrowIfNull(dataTable);
        if (string.IsNullOrEmpty(dataTableName))
        {
            Logger.LogWarning("Data table name is invalid.");
            return;
        }

        var parts = dataTableName.Split(NameSplit);
        if (parts.Length > 2)
        {
            Logger.LogWarning("Data table name is invalid.");
            return;
        }

        var rowClassName = DataRowClassPrefixName + parts[0];
        var rowType = typeof(DataTableExtension).Assembly.GetType(rowClassName);
        if (rowType is null || !IsRowClass(rowType))
        {
            Logger.LogWarning("Can not get data row type with class name '{0}'.", rowClassName);
            return;
        }

        var nameInRowClass = parts.Length > 1 ? parts[1] : string.Empty;
        dataTable.LoadDataTable(rowType, dataTableName, nameInRowClass, AssetUtility.GetDataTableAsset(dataTableName), Constant.AssetPriority.DataTableAsset, userData);
    }

    public static string[] SplitDataRow(string dataRowText) => DataTableText.SplitColumns(dataRowText);

    /// <summary>A reader positioned at column 1 of the row line.</summary>
    internal static DataRowReader ReadDataRow(string dataRowText) => new(SplitDataRow(dataRowText));

    /// <summary>The loaded table of a row class; start-up loads every table before play reads one.</summary>
    internal static IDataTable<T> Table<T>()
        where T : class, IDataRow, new() =>
        GameEntry.DataTable.GetRequiredDataTable<T>();

    /// <summary>A uniformly drawn row of <paramref name="rows"/>, or none with a warning naming the empty selection.</summary>
    internal static T? PickRandom<T>(T[] rows, string selection)
        where T : class
    {
        if (rows.Length == 0)
        {
            Logger.LogWarning("No row to draw from: {0}.", selection);
            return null;
        }

        return rows[GameEntry.Random.Range(0, rows.Length)];
    }

    internal static ILogger Logger => GameEntry.Logger.CreateLogger(nameof(DataTableExtension));

    private static bool IsRowClass(Type type) =>
        type.IsClass && !type.IsAbstract && typeof(IDataRow).IsAssignableFrom(type) && type.GetConstructor(Type.EmptyTypes) is not null;
}
