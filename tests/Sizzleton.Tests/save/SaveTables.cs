/*
 * Builds a fresh DataTableManager from a few tab-separated rows and puts it into the current game
 * services, so a test gets known defaults and a known set of skills, employers and levels. Load
 * needs the test's services to be current first, which making a SaveFixture does; calling it again
 * replaces all the tables.
 */
using Microsoft.Extensions.Logging.Abstractions;
using Sizzleton.Host.Tables;

namespace Sizzleton.Tests;

/// <summary>Small tables that the save reads its defaults from and that the migration walks.</summary>
internal static class SaveTables
{
    public const int PlayerLevels = 20;

    /// <summary>
    /// Given rows replace the whole Param table and are not added to the default ones, so a test
    /// can leave a parameter out.
    /// </summary>
    public static void Load(params string[] paramRows)
    {
        var tables = new DataTableManager(NullLogger.Instance);
        Add<DRParam>(tables, "Param", paramRows.Length > 0 ? paramRows : ["1\tDefalut_Resource\t500,20", "2\tManager_Slot_Default\t4", "3\tOffline_Reward\t60"]);
        Add<DRSkill>(tables, "Skill", "3\tCommon\t1\tWorkstation\tMakingSpeedup\t2\tDesc\tIcon\t600\t30\t10\t1", "15\tEpic\t3\tElevator\tEMovingSpeedup\t1.5\tDesc\tIcon\t600\t30\t10\t1");
        Add<DRName>(tables, "Name", "1\tMale\t1\tKim", "2\tMale\t2\tPark", "3\tFamle\t1\tAda", "4\tFamle\t2\tStone");
        Add<DREmployer>(tables, "Employer", "7\tMale\tHead_7\t1\tB\tA\tL\tIdle\tSkill", "8\tFamle\tHead_8\t1\tB\tA\tL\tIdle\tSkill", "9\tFamle\tHead_9\t3\tB\tA\tL\tIdle\tSkill", "10\tMale\tHead_10\t3\tB\tA\tL\tIdle\tSkill");
        Add<DRBurger>(tables, "Burger", "1\t101\t1\tClassic\t10\t1.1\t5\t3\t1.2", "2\t102\t1\tCheese\t20\t1.1\t5\t3\t1.2", "3\t201\t2\tOther\t20\t1.1\t5\t3\t1.2");
        Add<DRDirector>(tables, "Director", "1\tProduction\tP\tI\tD\t1\t0.1\t10", "2\tProduction\tP\tI\tD\t2\t0.2\t20", "3\tOffline\tO\tI\tD\t1\t0.1\t10", "4\tHuman\tH\tI\tD\t1\t0.1\t10");
        // Level 2, for example, becomes the row 2, 200, 20, 7200, 5, 1.
        Add<DRPlayerLevel>(tables, "PlayerLevel", [.. Enumerable.Range(1, PlayerLevels).Select(level => $"{level}\t{level * 100}\t{level * 10}\t{level * 3600}\t5\t1")]);
        GameEntry.Services.DataTable = tables;
    }

    /// <summary>
    /// The tab put before each row leaves the first column empty, so the id stands in the second.
    /// </summary>
    private static void Add<T>(DataTableManager tables, string name, params string[] rows)
        where T : class, IDataRow, new() =>
        tables.AddDataTable<T>(name, "", $"Assets/Game/DataTables/{name}.txt", string.Join("\n", rows.Select(row => "\t" + row)));
}
