using Microsoft.Extensions.Logging;
using Sizzleton.Host.Resources;

namespace Sizzleton.Host.Tables;

/// <summary>
/// Owns every loaded table, keyed by row class and the name within that class. Tables are read from text assets
/// and never change after loading.
/// </summary>
public sealed class DataTableManager
{
    private readonly ITextAssetSource? assets;
    private readonly ILogger logger;
    private readonly Dictionary<(Type RowType, string NameInRowClass), DataTableBase> tables = [];

    // Nearly every lookup is of a row class's only table, many on every frame: those are found by the row type alone.
    private readonly Dictionary<Type, DataTableBase> unnamed = [];

    public DataTableManager(ITextAssetSource assets, ILogger logger)
    {
        ArgumentNullException.ThrowIfNull(assets);
        ArgumentNullException.ThrowIfNull(logger);
        this.assets = assets;
        this.logger = logger;
    }

    /// <summary>A service for tables added from text only; every file load reports a failure.</summary>
    public DataTableManager(ILogger logger)
    {
        ArgumentNullException.ThrowIfNull(logger);
        this.logger = logger;
    }

    public event EventHandler<LoadDataTableSuccessEventArgs>? LoadDataTableSuccess;

    public event EventHandler<LoadDataTableFailureEventArgs>? LoadDataTableFailure;

    public int Count => tables.Count;

    /// <summary>
    /// Starts reading the table file; the outcome arrives on a later frame as exactly one success or failure
    /// event carrying <paramref name="userData"/> unchanged.
    /// </summary>
    public void LoadDataTable(Type rowType, string dataTableName, string nameInRowClass, string assetName, int priority, object? userData)
    {
        ArgumentNullException.ThrowIfNull(dataTableName);
        ArgumentNullException.ThrowIfNull(nameInRowClass);
        ArgumentNullException.ThrowIfNull(assetName);
        var create = TableFactory(rowType);
        if (assets is null)
        {
            ReportFailure(dataTableName, assetName, "This data table service reads no files.", userData);
            return;
        }

        assets.LoadText(
            assetName,
            priority,
            text => OnTextLoaded(create, dataTableName, nameInRowClass, assetName, text, userData),
            error => ReportFailure(dataTableName, assetName, error, userData));
    }

    /// <summary>Parses a table from text already at hand and keeps it; throws <see cref="DataTableFormatException"/> on malformed data.</summary>
    public IDataTable<T> AddDataTable<T>(string dataTableName, string nameInRowClass, string assetName, string text)
        where T : class, IDataRow, new() =>
        (IDataTable<T>)Add(new DataTable<T>(dataTableName, nameInRowClass), assetName, text);

    public bool HasDataTable<T>(string nameInRowClass = "")
        where T : class, IDataRow, new() =>
        tables.ContainsKey((typeof(T), nameInRowClass));

    public IDataTable<T>? GetDataTable<T>(string nameInRowClass = "")
        where T : class, IDataRow, new() =>
        (nameInRowClass is { Length: 0 } ? unnamed.GetValueOrDefault(typeof(T)) : tables.GetValueOrDefault((typeof(T), nameInRowClass))) as IDataTable<T>;

    /// <summary>The table of a row class that start-up must have loaded; its absence is a fault of the start-up.</summary>
    public IDataTable<T> GetRequiredDataTable<T>(string nameInRowClass = "")
        where T : class, IDataRow, new() =>
        GetDataTable<T>(nameInRowClass)
            ?? throw new InvalidOperationException($"No data table of row class '{typeof(T).FullName}'{(nameInRowClass.Length > 0 ? $" named '{nameInRowClass}'" : string.Empty)} is loaded.");

    private static Func<string, string, DataTableBase> TableFactory(Type rowType)
    {
        ArgumentNullException.ThrowIfNull(rowType);
        if (!rowType.IsClass || rowType.IsAbstract || !typeof(IDataRow).IsAssignableFrom(rowType) || rowType.GetConstructor(Type.EmptyTypes) is null)
        {
            throw new ArgumentException($"'{rowType.FullName}' is not a data row class with a parameterless constructor.", nameof(rowType));
        }

        var tableType = typeof(DataTable<>).MakeGenericType(rowType);
        return (dataTableName, nameInRowClass) => (DataTableBase)Activator.CreateInstance(tableType, dataTableName, nameInRowClass)!;
    }

    private DataTableBase Add(DataTableBase table, string assetName, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var key = (table.RowType, table.NameInRowClass);
        if (tables.ContainsKey(key))
        {
            throw new InvalidOperationException($"Data table '{table.DataTableName}' of row class '{table.RowType.FullName}' is already loaded.");
        }

        table.AddRows(DataTableText.SplitRows(text), assetName);
        tables.Add(key, table);
        if (table.NameInRowClass.Length == 0)
        {
            unnamed.Add(table.RowType, table);
        }

        return table;
    }

    private void OnTextLoaded(Func<string, string, DataTableBase> create, string dataTableName, string nameInRowClass, string assetName, string text, object? userData)
    {
        try
        {
            Add(create(dataTableName, nameInRowClass), assetName, text);
        }
        catch (Exception exception) when (exception is DataTableFormatException or InvalidOperationException)
        {
            logger.LogError("{Message}", exception.Message);
            ReportFailure(dataTableName, assetName, exception.Message, userData);
            return;
        }

        LoadDataTableSuccess?.Invoke(this, new LoadDataTableSuccessEventArgs(dataTableName, assetName, userData));
    }

    private void ReportFailure(string dataTableName, string assetName, string errorMessage, object? userData) =>
        LoadDataTableFailure?.Invoke(this, new LoadDataTableFailureEventArgs(dataTableName, assetName, errorMessage, userData));
}
