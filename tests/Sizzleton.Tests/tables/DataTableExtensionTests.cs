/*
 * Loads table files from a temporary content root through a real DataTableManager and checks which
 * row class a name leads to and how the result is reported. Each test writes the file it needs,
 * calls LoadDataTable, then runs resources.Update before looking at the outcomes. The events fill
 * the outcomes list and refusals go to the log, so the tests can tell a failed load from a name
 * that was never accepted.
 */
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Sizzleton.Host.Logging;
using Sizzleton.Host.Resources;
using Sizzleton.Host.Tables;

namespace Sizzleton.Tests.Tables;

public sealed class DataTableExtensionTests : IDisposable
{
    private const string BurgerRow = "\t1\t101\t1\tBurger_101\t10.75\t1.15\t0\t1000\t1.2\n";

    private readonly string root = Directory.CreateTempSubdirectory("sizzleton-tables-").FullName;
    private readonly MemoryLog log = new();
    private readonly ResourceManager resources;
    private readonly DataTableManager tables;
    private readonly List<string> outcomes = [];
    private readonly TestServices services;

    public DataTableExtensionTests()
    {
        // WriteTable creates files but no folders, so this one must exist first.
        Directory.CreateDirectory(Path.Combine(root, AssetUtility.DataTableDir));
        resources = new ResourceManager(new ContentRoot(root), new TemplateRegistry(), NullLogger<ResourceManager>.Instance);
        tables = new DataTableManager(resources, NullLogger.Instance);
        tables.LoadDataTableSuccess += (_, e) => outcomes.Add($"ok {e.DataTableName} {e.AssetName} {e.UserData}");
        tables.LoadDataTableFailure += (_, e) => outcomes.Add($"failed {e.DataTableName} {e.UserData}");
        services = new TestServices(log);
        services.Services.DataTable = tables;
    }

    public void Dispose()
    {
        // The services that use the tables go before the folder beneath them is deleted.
        services.Dispose();
        Directory.Delete(root, recursive: true);
    }

    [Fact]
    public void Loads_the_file_of_the_name_into_its_row_class_and_reports_with_user_data()
    {
        WriteTable("Burger", "#\tId\tBurgerType\n" + BurgerRow);

        tables.LoadDataTable("Burger", "preload");
        resources.Update();

        Assert.Equal(["ok Burger Assets/Game/DataTables/Burger.txt preload"], outcomes);
        var burger = tables.GetRequiredDataTable<DRBurger>().GetDataRow(1)!;
        Assert.Equal((101, 1.15f), (burger.BurgerType, burger.ParamB));
        // ParamA is a whole number, so the row's 10.75 is read as 10.
        Assert.Equal(new BigInteger(10), burger.ParamA);
    }

    [Fact]
    public void Suffix_names_a_further_table_of_the_same_row_class()
    {
        WriteTable("Burger_Event", BurgerRow);

        tables.LoadDataTable("Burger_Event", null);
        resources.Update();

        // The part after the underscore becomes the table's name within DRBurger, so the unnamed
        // table stays absent.
        Assert.False(tables.HasDataTable<DRBurger>());
        Assert.Equal("Burger_Event", tables.GetRequiredDataTable<DRBurger>("Event").DataTableName);
    }

    /// <summary>
    /// Three parts are as invalid as none. DRBurgerLevel is refused with the same warning as the
    /// unknown DRNope.
    /// </summary>
    [Theory]
    [InlineData("", "Data table name is invalid.")]
    [InlineData("Burger_Event_Two", "Data table name is invalid.")]
    [InlineData("Nope", "Can not get data row type with class name 'Sizzleton.DRNope'.")]
    [InlineData("BurgerLevel", "Can not get data row type with class name 'Sizzleton.DRBurgerLevel'.")]
    public void Refused_names_warn_and_raise_no_event(string name, string warning)
    {
        tables.LoadDataTable(name, null);
        resources.Update();

        Assert.Equal([warning], log.Messages(LogLevel.Warning));
        Assert.Empty(outcomes);
    }

    [Fact]
    public void Missing_file_reports_failure()
    {
        // Unlike a refused name, Scene has a row class and lacks only its file, so the failure
        // event is raised and carries the user data 3.
        tables.LoadDataTable("Scene", 3);
        resources.Update();

        Assert.Equal(["failed Scene 3"], outcomes);
    }

    private void WriteTable(string name, string text) => File.WriteAllText(Path.Combine(root, AssetUtility.GetDataTableAsset(name)), text);
}
