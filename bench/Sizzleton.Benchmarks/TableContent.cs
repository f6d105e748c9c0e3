using Microsoft.Extensions.Logging.Abstractions;
using Sizzleton.Host.Resources;
using Sizzleton.Host.Tables;

namespace Sizzleton.Benchmarks;

/// <summary>The 24 tables the game loads at start, read from the content shipped beside the benchmarks.</summary>
internal static class TableContent
{
    public static readonly string[] TableNames =
    [
        "Scene", "Entity", "Burger", "BurgerPara", "BurgerMats", "Customer", "Param", "PlayerLevel", "Elevator",
        "BurgerUnlock", "UIForm", "Coin", "Diamond", "IAP", "Sound", "Music", "Resturant", "Skill", "Name", "Director",
        "Operation", "Rebuild", "Employer", "Vip",
    ];

    public static ResourceManager NewResources() =>
        new(new ContentRoot(AppContext.BaseDirectory), new TemplateRegistry(), NullLogger<ResourceManager>.Instance);

    /// <summary>Loads every table through the game's loader; throws if any of them fails.</summary>
    public static DataTableManager LoadAll(ITextAssetSource assets, Action completeLoads)
    {
        var tables = new DataTableManager(assets, NullLogger.Instance);
        tables.LoadDataTableFailure += (_, e) => throw new InvalidOperationException(e.ErrorMessage);
        foreach (var name in TableNames)
        {
            tables.LoadDataTable(name, null);
        }

        completeLoads();
        return tables.Count == TableNames.Length
            ? tables
            : throw new InvalidOperationException($"Only {tables.Count} of {TableNames.Length} tables loaded.");
    }
}
