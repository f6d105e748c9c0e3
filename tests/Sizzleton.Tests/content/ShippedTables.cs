using System.Reflection;
using Microsoft.Extensions.Logging.Abstractions;
using Sizzleton.Host.Tables;

namespace Sizzleton.Tests;

/// <summary>The data tables the game ships, read from the content copied next to the tests, through the game's row classes.</summary>
public sealed class ShippedTables
{
    public static readonly string[] Names =
    [
        "Scene", "Entity", "Burger", "BurgerPara", "BurgerMats", "Customer", "Param", "PlayerLevel", "Elevator", "BurgerUnlock",
        "UIForm", "Coin", "Diamond", "IAP", "Sound", "Music", "Resturant", "Skill", "Name", "Director", "Operation", "Rebuild",
        "Employer", "Vip",
    ];

    private static readonly Lazy<ShippedTables> Shared = new(() => new ShippedTables());

    private ShippedTables()
    {
        foreach (var name in Names)
        {
            _ = Load(Tables, name);
        }
    }

    public DataTableManager Tables { get; } = new(NullLogger.Instance);

    /// <summary>The tables, read once per test run.</summary>
    public static DataTableManager Loaded => Shared.Value.Tables;

    public static TheoryData<string> TableNames => [.. Names];

    /// <summary>
    /// The tables, read once per test run and put behind the table service of a test's own game services, made
    /// current, for the lookups that read it.
    /// </summary>
    public static ShippedTables Installed()
    {
        new TestServices().Services.DataTable = Loaded;
        return Shared.Value;
    }

    public T[] Rows<T>()
        where T : class, IDataRow, new() =>
        Tables.GetRequiredDataTable<T>().GetAllDataRows();

    /// <summary>Parses one table file into <paramref name="tables"/> and counts its rows; a malformed row fails with the loader's own message.</summary>
    public static int Load(DataTableManager tables, string name)
    {
        var rowType = typeof(DRBurger).Assembly.GetType(DataTableExtension.DataRowClassPrefixName + name)
            ?? throw new InvalidOperationException($"No row class for table '{name}'.");
        var path = Path.Combine(AppContext.BaseDirectory, AssetUtility.GetDataTableAsset(name));
        var add = typeof(DataTableManager).GetMethod(nameof(DataTableManager.AddDataTable))!.MakeGenericMethod(rowType);
        try
        {
            var table = add.Invoke(tables, [name, string.Empty, path, File.ReadAllText(path)])!;
            return (int)table.GetType().GetProperty("Count")!.GetValue(table)!;
        }
        catch (TargetInvocationException exception) when (exception.InnerException is not null)
        {
            throw exception.InnerException;
        }
    }
}
