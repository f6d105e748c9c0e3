/*
 * Assembles and runs the game: data folder, folder lock, window, log, caches, save and host, in
 * that order, and then the frame loop. The early steps can refuse the start with a message and an
 * exit code of their own. Later objects depend on earlier ones, and the using declarations release
 * them in reverse, after the host has been shut down. An unexpected error during the start or the
 * loop is logged and passed on to the caller.
 */
using Microsoft.Extensions.Logging;
using Sizzleton.Desktop.Audio;
using Sizzleton.Desktop.Cli;
using Sizzleton.Desktop.HostActivity;
using Sizzleton.Desktop.Input;
using Sizzleton.Desktop.Rendering;
using Sizzleton.Desktop.Window;
using Sizzleton.Host.Logging;
using Sizzleton.Host.Runtime;
using Sizzleton.Host.Storage;

namespace Sizzleton.Desktop;

/// <summary>
/// The desktop run: opens the window, puts the framework host on the window's devices, starts the game
/// and runs frames until the window closes or the asked-for frame count is reached.
/// </summary>
internal static class DesktopGame
{
    public const string Title = "Sizzleton";
    public const string TitleTerm = "Game_Title";
    public const string SettingsFileName = "settings.json";
    public const string LogFileName = "sizzleton.log";

    /// <summary>Logged once, with the milliseconds since the process started: the start-up time players feel.</summary>
    public const string MainSceneReachedLog = "First frame of the main scene";

    // Above a 40 Hz display's frame: a window in the background at a quarter of the rate runs the floor in shorter
    // steps, so the factory earns what it earns in front.
    private const double LongestLogicStep = 1.0 / 40;

    private const string FontAsset = "Assets/Game/Localization/Fonts/NotoSansSC.TTF";

    /// <summary>
    /// Shared with the save transfer command, so both refusals read the same.
    /// </summary>
    public static string AlreadyRunningMessage(string dataDirectory) =>
        $"Sizzleton is already running on the data folder '{dataDirectory}': one game at a time plays on a save.";

    public static int Run(DesktopOptions options, TextWriter errors)
    {
        try
        {
            // Does nothing when the folder exists. It must come before the lock and the log, which
            // both live on this folder.
            Directory.CreateDirectory(options.DataDirectory);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"can not use the data folder '{options.DataDirectory}': {exception.Message}");
            return ExitCode.NotStarted;
        }

        if (!SaveFolderLock.TryAcquire(options.DataDirectory, out var folderLock))
        {
            errors.WriteLine(AlreadyRunningMessage(options.DataDirectory));
            return ExitCode.AlreadyRunning;
        }

        // Declared before the other disposables and so released last: the folder stays locked
        // until the save and the log are closed, and no second game can open them in between.
        using var heldLock = folderLock;
        // Opened before the textures, fonts and audio, so those are freed while the window still
        // exists. A null window means there is no display, and using accepts null.
        using var window = DesktopWindow.Open(options.Window, Title);
        if (window == null)
        {
            errors.WriteLine(DesktopWindow.NoDisplayMessage);
            return ExitCode.NoDisplay;
        }

        using var logs = HostLogging.Create(LogLevel.Information, Path.Combine(options.DataDirectory, LogFileName), console: false);
        var logger = logs.CreateLogger(nameof(DesktopGame));
        // The window is opened before the log exists, so its notice is kept on the window and
        // written here.
        if (window.FitNotice is { } fitNotice)
        {
            logger.LogWarning("{0}", fitNotice);
        }
        var contentRoot = AppContext.BaseDirectory;
        var content = new Host.Resources.ContentRoot(contentRoot);
        using var textures = new TextureCache(content, logs.CreateLogger<TextureCache>());
        // The font cache needs these before it is built: the characters are gathered from the
        // localization folder, and problems met there become log warnings.
        var codepoints = FontCodepoints.Collect(Path.Combine(contentRoot, "Assets", "Game", "Localization"), m => logger.LogWarning("{0}", m));
        // If the asset can not be resolved, the plain relative path is passed on instead of null.
        using var fonts = new FontCache(content.Resolve(FontAsset, out _) ?? FontAsset, codepoints, logs.CreateLogger<FontCache>());
        var renderer = new RaylibRenderBackend(textures, fonts);
        using var audio = new RaylibAudioBackend(logs.CreateLogger<RaylibAudioBackend>());
        using var keeper = SaveKeeper.Open(options.DataDirectory, logs.CreateLogger<SaveKeeper>());
        // One clock serves the saved times and the host activity, so both go by the same time.
        var clock = new SystemLocalClock();
        var storage = new SavedTimeStore(keeper.Store, clock, logs.CreateLogger<SavedTimeStore>());
        var host = new GameHost(
            new GameHostOptions
            {
                Canvas = GameRoot.Canvas,
                ContentRoot = contentRoot,
                SettingsFilePath = Path.Combine(options.DataDirectory, SettingsFileName),
                Storage = storage,
                SaveKeeper = keeper,
                MaxStepSeconds = LongestLogicStep,
                LoggerFactory = logs,
            },
            new GameHostBackends(new StopwatchFrameClock(), renderer, new RaylibInputSource(), audio));
        // Saved before the game starts, so the start-up already finds the chosen language and
        // later runs keep it. Without the option the stored setting is left alone.
        if (options.Language != null)
        {
            host.Settings.SetString(Constant.Setting.Language, options.Language);
            host.Settings.Save();
        }

        // Gives the keeper its turn at the end of the frame, with the time that frame took.
        host.Loop.Add(FramePhase.EndOfFrame, time => keeper.Tick(time.RealDeltaTime));
        // The window's state is passed as a function, so it is read when asked for and not fixed
        // at start-up.
        var hostActivity = HostActivityWiring.Attach(host, () => (window.Minimised, window.Focused), options.DataDirectory, storage, clock);
        try
        {
            GameRoot.Start(host, HostActivityWiring.Serve(hostActivity, clock));
            return new DesktopFrameLoop(window, host, renderer, audio, logger).Run(options.Frames, options.ScreenshotPath, errors);
        }
        catch (Exception exception)
        {
            // The player's only record of a crash is the log in the data folder.
            logger.LogCritical(exception, "The game stopped on an unexpected error.");
            // Rethrown after logging, so the caller still sees the failure with its stack trace.
            throw;
        }
        finally
        {
            // Runs on a normal end and on an error alike, before the using declarations dispose
            // the save, audio and window the host works with.
            host.Shutdown();
        }
    }
}
