using System.Text.Json;
using Microsoft.Extensions.Logging;
using Sizzleton.Host.Flow;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Resources;
using Sizzleton.Host.Runtime;

namespace Sizzleton;

/// <summary>
/// Puts the game together on a framework host: makes one <see cref="GameServices"/> of the host's services current for
/// the game's life, registers the
/// game's languages, display groups and templates, and starts the flow in <see cref="ProcedureLaunch"/>. The window
/// and the headless tests both start the game through here.
/// </summary>
public static class GameRoot
{
    public const string BuildInfoAsset = AssetUtility.ConfigDir + "BuildInfo.json";
    public const string DeviceModelConfigAsset = AssetUtility.ConfigDir + "DeviceModelConfig.json";

    /// <summary>
    /// Display groups of the forms, back to front, as the form table names them. Pages lie under the HUD, so the
    /// status and tab bars stay on top of whichever page a tab opened; dialogs and tips cover both.
    /// </summary>
    public static readonly IReadOnlyList<string> UIGroups = ["Page", "HUD", "Dialog", "Tip"];

    /// <summary>The portrait surface the game is laid out on, for the host it runs on.</summary>
    public static DesignCanvas Canvas => new(Constant.Size.DesignWidth, Constant.Size.DesignHeight);

    /// <param name="configure">Replaces services (the host activity's bridge, the clock) before anything reads them.</param>
    public static FlowMachine Start(GameHost host, Action<GameServices>? configure = null)
    {
        ArgumentNullException.ThrowIfNull(host);

        // A game starts from nothing loaded and nothing counted, even when an earlier one ran in this process.
        var services = CreateServices(host);
        configure?.Invoke(services);
        services.MakeCurrent();

        foreach (var language in GameLanguages.All)
        {
            host.Localization.AddLanguage(language.Name, language.Code);
        }

        for (var depth = 0; depth < UIGroups.Count; depth++)
        {
            host.Forms.AddUIGroup(UIGroups[depth], depth);
        }

        host.Entities.AddEntityGroup(EntityExtension.BackgroundGroup);
        host.Entities.AddEntityGroup(EntityExtension.CustomerGroup);
        host.Stage.SetSortingLayers(Constant.Layer.Names);
        RegisterTemplates(host);
        SaveNoticeTemplate.Build(host.Stage.UiRoot, Constant.Layer.Names);

        var flow = host.StartFlow(
            [
                new ProcedureLaunch(), new ProcedureSplash(), new ProcedurePreload(), new ProcedureChangeScene(),
                new ProcedureMain(), new ProcedureMenu(),
            ],
            typeof(ProcedureLaunch));
        services.Procedure = flow;
        return flow;
    }

    /// <summary>The dictionary file of a language.</summary>
    public static string GetDefaultDictionaryAsset(string language) =>
        AssetUtility.LocalizationDir + "Dictionaries/" + language + ".xml";

    /// <summary>A game's services on the host's, with a fresh save view, random source and clock; not yet current.</summary>
    public static GameServices CreateServices(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var logger = host.LoggerFactory.CreateLogger(nameof(GameRoot));
        return new GameServices
        {
            Logger = host.LoggerFactory,
            Event = host.Events,
            Time = host.Time,
            Input = host.Input,
            Routine = host.Routines,
            Stage = host.Stage,
            Resource = host.Resources,
            Scene = host.Scenes,
            DataTable = host.DataTables,
            Config = host.Config,
            Setting = host.Settings,
            Sound = host.Sound,
            Localization = host.Localization,
            Form = host.Forms,
            Entity = host.Entities,
            Storage = new PersistentDataComponent(host.Storage, host.LoggerFactory.CreateLogger<PersistentDataComponent>(), host.SaveKeeper),
            Random = new SeededRandomSource(),
            Clock = new SystemLocalClock(),
            BuildData = new BuildDataComponent(
                ReadDeviceModelConfig(host.Content, logger),
                ReadText(host.Content, BuildInfoAsset, logger),
                ReadDictionaries(host.Content, logger),
                host.LoggerFactory.CreateLogger<BuildDataComponent>()),
        };
    }

    private static void RegisterTemplates(GameHost host)
    {
        host.Templates.Register(SplashSceneTemplate.AssetPath, SplashSceneTemplate.Build);
        host.Templates.Register(MainSceneTemplate.AssetPath, MainSceneTemplate.Build);
        host.Templates.Register(LoadingFormTemplate.AssetPath, LoadingFormTemplate.Build);
        host.Forms.RegisterLogic<LoadingForm>(LoadingFormTemplate.AssetPath);
        SharedItemTemplates.Register(host.Templates);
        host.Templates.Register(GameSceneTemplate.AssetPath, GameSceneTemplate.Build);
        host.Templates.Register(ManagerFigureTemplate.AssetPath, ManagerFigureTemplate.Build);
        StoreTemplate.RegisterFigures(host.Templates);
        UIForms.Register(host.Templates, host.Forms);
        host.Templates.Register(WorkStationTemplate.AssetPath, WorkStationTemplate.Build);
        host.Templates.Register(WorkStationEmployerTemplate.AssetPath, WorkStationEmployerTemplate.Build);
        GuideHandTemplate.Register(host.Templates);
    }

    private static Dictionary<string, string> ReadDictionaries(ContentRoot content, ILogger logger)
    {
        var dictionaries = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var language in GameLanguages.All)
        {
            if (ReadText(content, GetDefaultDictionaryAsset(language.Name), logger) is { } text)
            {
                dictionaries[language.Name] = text;
            }
        }

        return dictionaries;
    }

    private static DeviceModelConfig ReadDeviceModelConfig(ContentRoot content, ILogger logger)
    {
        var text = ReadText(content, DeviceModelConfigAsset, logger);
        if (text is null)
        {
            return new DeviceModelConfig();
        }

        try
        {
            return JsonSerializer.Deserialize<DeviceModelConfig>(text) ?? new DeviceModelConfig();
        }
        catch (JsonException exception)
        {
            logger.LogWarning("Device model config '{0}' can not be read ({1}); the default quality is used.", DeviceModelConfigAsset, exception.Message);
            return new DeviceModelConfig();
        }
    }

    /// <summary>
    /// Reads what must be at hand before the resource service has started; a file that is missing or cannot be read
    /// is logged and stands as absent, for the reader to report in its own words.
    /// </summary>
    private static string? ReadText(ContentRoot content, string assetPath, ILogger logger)
    {
        var file = content.Resolve(assetPath, out var error);
        if (file is null)
        {
            logger.LogWarning("{0}", error);
            return null;
        }

        try
        {
            return File.ReadAllText(file);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            logger.LogWarning("Asset '{0}' can not be read: {1}", assetPath, exception.Message);
            return null;
        }
    }
}
