/*
 * Loads the game's real table files through the resource manager and the table manager, and
 * expects them to parse without a failure or a warning. The constructor sets up the test services
 * around an in-memory log, and Dispose releases them after the test. Success and failure events
 * are collected in two lists, which are compared with the table names after one resource update.
 */
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Sizzleton.Host.Logging;
using Sizzleton.Host.Resources;
using Sizzleton.Host.Tables;

namespace Sizzleton.Tests.Tables;

public sealed class ShippedTablesTests : IDisposable
{
    /// <summary>
    /// A table file that is not named here is not covered by the test.
    /// </summary>
    private static readonly string[] TableNames =
    [
        "Scene", "Entity", "Burger", "BurgerPara", "BurgerMats", "Customer", "Param", "PlayerLevel", "Elevator",
        "BurgerUnlock", "UIForm", "Coin", "Diamond", "IAP", "Sound", "Music", "Resturant", "Skill", "Name", "Director",
        "Operation", "Rebuild", "Employer", "Vip",
    ];

    private readonly MemoryLog log = new();
    private readonly TestServices services;

    public ShippedTablesTests() => services = new TestServices(log);

    public void Dispose() => services.Dispose();

    [Fact]
    public void Every_shipped_table_loads_through_the_games_loader()
    {
        var resources = new ResourceManager(new ContentRoot(AppContext.BaseDirectory), new TemplateRegistry(), NullLogger<ResourceManager>.Instance);
        var tables = new DataTableManager(resources, log.CreateLogger(nameof(DataTableManager)));
        var loaded = new List<string>();
        var failed = new List<string>();
        // The handlers are attached before the first load so that no result is missed.
        tables.LoadDataTableSuccess += (_, e) => loaded.Add(e.DataTableName);
        tables.LoadDataTableFailure += (_, e) => failed.Add(e.ErrorMessage);

        foreach (var name in TableNames)
        {
            tables.LoadDataTable(name, this);
        }

        // The assertions follow directly, so this one update has to complete the loads requested
        // above.
        resources.Update();

        // Failures are checked first, because their error messages tell more than a name missing
        // from the loaded list.
        Assert.Empty(failed);
        Assert.Empty(log.Messages(LogLevel.Warning));
        // Both sides are sorted, so the order in which the tables finish does not matter.
        Assert.Equal(TableNames.Order(), loaded.Order());
        Assert.Equal(TableNames.Length, tables.Count);
    }
}
