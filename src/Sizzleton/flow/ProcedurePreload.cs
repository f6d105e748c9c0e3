/*
 * Starts the config, table and shared item loads together on entry, and moves on only when each
 * has succeeded. A load has a key in m_LoadedFlag, false from its start until MarkLoaded sets it
 * and adds one step to the global progress. OnUpdate polls these flags and, once they are all
 * true, migrates the save, resumes the guide and changes state. Config and table answers arrive
 * through events held from OnEnter to OnLeave, shared items through callbacks. A failure is shown
 * on the splash but leaves its flag false, so the state keeps waiting.
 */
using System.Globalization;
using Microsoft.Extensions.Logging;
using Sizzleton.Host.Config;
using Sizzleton.Host.Flow;
using Sizzleton.Host.Tables;

namespace Sizzleton;

/// <summary>
/// Loads the configuration, every table and the items many forms share while the splash bar fills, then moves an
/// earlier save over once and hands on to the change of scene. A load that fails keeps the splash up: the game
/// cannot be played without it.
/// </summary>
public sealed class ProcedurePreload : ProcedureBase
{
    /// <summary>The steps the main state reports itself once the floor stands.</summary>
    public const int MainStateSteps = 2;

    public const string DefaultConfigName = "DefaultConfig";
    public const string MainSceneConfigKey = "Scene.Main";

    private const string ConfigKeyFormat = "Config.{0}";
    private const string DataTableKeyFormat = "DataTable.{0}";

    /// <summary>
    /// Each name becomes a flag key such as "DataTable.Scene" that must turn true, so a name that
    /// cannot be loaded holds up the whole start-up.
    /// </summary>
    public static readonly IReadOnlyList<string> DataTableNames =
    [
        "Scene", "Entity", "Burger", "BurgerPara", "BurgerMats", "Customer", "Param", "PlayerLevel", "Elevator",
        "BurgerUnlock", "UIForm", "Coin", "Diamond", "IAP", "Sound", "Music", "Resturant", "Skill", "Name",
        "Director", "Operation", "Rebuild", "Employer", "Vip",
    ];

    public static readonly IReadOnlyList<string> SharedItemAssets =
    [
        AssetUtility.GetUIItemAssets("DirectorItem"),
        AssetUtility.GetEffectAssets("P_GetReward_Coin"),
        AssetUtility.GetEffectAssets("P_GetReward_Diamond"),
        AssetUtility.GetUIItemAssets("Item_Diamond"),
        AssetUtility.GetUIItemAssets("Item_Manager_ShowBoard"),
        AssetUtility.GetUIItemAssets("Panel_Customer"),
    ];

    /// <summary>
    /// Keys are "Config.{name}", "DataTable.{name}" or, for a shared item, its asset path. An empty
    /// dictionary must not count as loaded, though All is true for no elements.
    /// </summary>
    private readonly Dictionary<string, bool> m_LoadedFlag = new(StringComparer.Ordinal);
    /// <summary>
    /// Set from OnEnter to OnLeave; while it is null, ReportFailure does nothing, which covers an
    /// item callback that answers after the state was left.
    /// </summary>
    private FlowMachine? owner;

    private static ILogger Logger => GameEntry.Logger.CreateLogger(nameof(ProcedurePreload));

    /// <summary>Whether every load has reported; false while any is outstanding or has failed.</summary>
    public bool IsEverythingLoaded => m_LoadedFlag.Count > 0 && m_LoadedFlag.Values.All(done => done);

    protected override void OnEnter(FlowMachine machine)
    {
        base.OnEnter(machine);
        owner = machine;
        // The handlers are in place before the first load starts, so even an answer given during
        // the load call is heard.
        GameEntry.Config.LoadConfigSuccess += OnLoadConfigSuccess;
        GameEntry.Config.LoadConfigFailure += OnLoadConfigFailure;
        GameEntry.DataTable.LoadDataTableSuccess += OnLoadDataTableSuccess;
        GameEntry.DataTable.LoadDataTableFailure += OnLoadDataTableFailure;
        m_LoadedFlag.Clear();

        LoadConfig(DefaultConfigName);
        foreach (var name in DataTableNames)
        {
            LoadDataTable(name);
        }

        foreach (var path in SharedItemAssets)
        {
            LoadSharedItem(path);
        }

        // One config, 24 tables and 6 items give 31 flags, so the total is 33 and one step is
        // about 3.03% of it.
        Global.TotalPreloadCount = m_LoadedFlag.Count + MainStateSteps;
    }

    protected override void OnUpdate(FlowMachine machine, float elapsedSeconds, float realElapsedSeconds)
    {
        base.OnUpdate(machine, elapsedSeconds, realElapsedSeconds);
        if (!IsEverythingLoaded)
        {
            return;
        }

        // The guide passes its steps for a moved-over player once it exists; until then there is nothing to pass.
        GameEntry.Storage.MigrateOldSave(GuideHelper.Instance.PassAll);
        // Runs after the migration, which may pass guide steps, so that the guide resumes from the
        // moved-over state.
        GuideHelper.Instance.ResumeSavedProgress();
        // The scene id comes from the config loaded above, so it can only be read here, and it is
        // stored before the state changes.
        SetNextSceneId(machine, GameEntry.Config.GetInt(MainSceneConfigKey));
        ChangeState<ProcedureChangeScene>(machine);
    }

    protected override void OnLeave(FlowMachine machine, bool isShutdown)
    {
        GameEntry.Config.LoadConfigSuccess -= OnLoadConfigSuccess;
        GameEntry.Config.LoadConfigFailure -= OnLoadConfigFailure;
        GameEntry.DataTable.LoadDataTableSuccess -= OnLoadDataTableSuccess;
        GameEntry.DataTable.LoadDataTableFailure -= OnLoadDataTableFailure;
        owner = null;
        base.OnLeave(machine, isShutdown);
    }

    private void LoadConfig(string configName)
    {
        // The flag is entered before the load starts, because MarkLoaded ignores a key it does not
        // know.
        m_LoadedFlag[string.Format(CultureInfo.InvariantCulture, ConfigKeyFormat, configName)] = false;
        GameEntry.Config.LoadConfig(configName, AssetUtility.GetConfigAsset(configName), Constant.AssetPriority.ConfigAsset, this);
    }

    private void LoadDataTable(string dataTableName)
    {
        m_LoadedFlag[string.Format(CultureInfo.InvariantCulture, DataTableKeyFormat, dataTableName)] = false;
        GameEntry.DataTable.LoadDataTable(dataTableName, this);
    }

    private void LoadSharedItem(string path)
    {
        m_LoadedFlag[path] = false;
        ItemResourceHelper.SharedInstance().LoadTemplate(
            path,
            template =>
            {
                // A load that ends without a template counts as failed, just like the error
                // callback.
                if (template is not null)
                {
                    MarkLoaded(path);
                }
                else
                {
                    ReportFailure(path);
                }
            },
            _ => ReportFailure(path));
    }

    private void OnLoadConfigSuccess(object? sender, LoadConfigSuccessEventArgs e)
    {
        // The event also reports loads requested elsewhere; the user data given to LoadConfig
        // marks this state's own.
        if (e.UserData != this)
        {
            return;
        }

        MarkLoaded(string.Format(CultureInfo.InvariantCulture, ConfigKeyFormat, e.ConfigName));
        Logger.LogInformation("Load config '{0}' OK.", e.ConfigName);
    }

    private void OnLoadConfigFailure(object? sender, LoadConfigFailureEventArgs e)
    {
        if (e.UserData != this)
        {
            return;
        }

        Logger.LogError("Can not load config '{0}' from '{1}' with error message '{2}'.", e.ConfigName, e.AssetName, e.ErrorMessage);
        ReportFailure(e.AssetName);
    }

    private void OnLoadDataTableSuccess(object? sender, LoadDataTableSuccessEventArgs e)
    {
        if (e.UserData != this)
        {
            return;
        }

        // The key must be built exactly as in LoadDataTable, or the flag would stay false and the
        // preload would never end.
        MarkLoaded(string.Format(CultureInfo.InvariantCulture, DataTableKeyFormat, e.DataTableName));
        Logger.LogInformation(
            "Load data table '{0}' OK.",
            e.DataTableName + GameEntry.Clock.Now.ToString("T", CultureInfo.InvariantCulture));
    }

    private void OnLoadDataTableFailure(object? sender, LoadDataTableFailureEventArgs e)
    {
        if (e.UserData != this)
        {
            return;
        }

        Logger.LogError("Can not load data table '{0}' from '{1}' with error message '{2}'.", e.DataTableName, e.AssetName, e.ErrorMessage);
        ReportFailure(e.AssetName);
    }

    private void MarkLoaded(string key)
    {
        // A late answer for a load of an earlier visit, or a second answer for the same key, is no new step.
        if (!m_LoadedFlag.TryGetValue(key, out var done) || done)
        {
            return;
        }

        m_LoadedFlag[key] = true;
        Global.PreloadAssetLoaded(1);
    }

    /// <summary>
    /// Takes an asset name or path for display, not a flag key, and starts no second try.
    /// </summary>
    private void ReportFailure(string assetPath)
    {
        if (owner is not null)
        {
            SplashFailureLine.Show(owner, assetPath);
        }
    }
}
