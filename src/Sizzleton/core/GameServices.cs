using Microsoft.Extensions.Logging;
using Sizzleton.Host.Audio;
using Sizzleton.Host.Config;
using Sizzleton.Host.Entities;
using Sizzleton.Host.Events;
using Sizzleton.Host.Flow;
using Sizzleton.Host.Forms;
using Sizzleton.Host.Input;
using Sizzleton.Host.Localization;
using Sizzleton.Host.Resources;
using Sizzleton.Host.Runtime;
using Sizzleton.Host.Scene;
using Sizzleton.Host.Settings;
using Sizzleton.Host.Tables;

namespace Sizzleton;

/// <summary>
/// Everything one running game reaches through <see cref="GameEntry"/> and <see cref="Global"/>. The composition root
/// builds one and makes it current for the game's life; a test makes its own current for its own scope. The current
/// set follows the flow of execution, so games and tests running side by side never see each other's services.
/// </summary>
public sealed class GameServices
{
    private static readonly AsyncLocal<GameServices?> CurrentServices = new();

    /// <summary>The set made current on this flow of execution, or null before any was.</summary>
    public static GameServices? Current => CurrentServices.Value;

    public required EventBus Event { get; set; }

    public required DataTableManager DataTable { get; set; }

    public required ResourceManager Resource { get; set; }

    /// <summary>The world and interface trees the frame draws, and the camera on the world.</summary>
    public required Stage Stage { get; set; }

    public required GameTime Time { get; set; }

    /// <summary>The finger and the wheel as this frame reads them; null where nothing reads the devices.</summary>
    public InputSystem? Input { get; set; }

    public required RoutineScheduler Routine { get; set; }

    public required SceneManager Scene { get; set; }

    public required FormManager Form { get; set; }

    public required EntityManager Entity { get; set; }

    public required ConfigStore Config { get; set; }

    public required SettingStore Setting { get; set; }

    public required LocalizationManager Localization { get; set; }

    public required SoundManager Sound { get; set; }

    /// <summary>The build's own description and the texts read before anything loads.</summary>
    public required BuildDataComponent BuildData { get; set; }

    /// <summary>The graphics quality the player chose, or the device's default.</summary>
    public int QualityLevel { get; set; }

    /// <summary>The game's flow machine; its current state is the procedure being played.</summary>
    public FlowMachine? Procedure { get; set; }

    public required ILoggerFactory Logger { get; set; }

    public required IRandomSource Random { get; set; }

    public required ILocalClock Clock { get; set; }

    /// <summary>The save: every piece of progress is read and written through its typed accessors.</summary>
    public required PersistentDataComponent Storage { get; set; }

    /// <summary>The little state the game shares for its whole run and never saves.</summary>
    public GlobalValues Globals { get; } = new();

    /// <summary>The game's sprite and template caches, made on first use.</summary>
    internal ItemResourceHelper? ItemResources { get; set; }

    /// <summary>The last entity id handed out; ids count down from zero.</summary>
    internal int LastSerialId { get; set; }

    internal GuideHelper? Guide { get; set; }

    /// <summary>The current set, or an error naming <paramref name="service"/> when none was made current.</summary>
    public static GameServices Require(string service) => CurrentServices.Value ?? throw NoneCurrent(service);

    /// <summary>As <see cref="Require(string)"/> for <paramref name="owner"/>.<paramref name="member"/>, whose name is only put together for the error.</summary>
    public static GameServices Require(string owner, string member) => CurrentServices.Value ?? throw NoneCurrent(owner + "." + member);

    private static InvalidOperationException NoneCurrent(string service) => new(
        $"'{service}' was reached with no game services current: start the game through {nameof(GameRoot)}, or make a {nameof(GameServices)} current first.");

    /// <summary>Makes this set current on this flow of execution until the returned scope ends, which brings back the one before.</summary>
    public IDisposable MakeCurrent()
    {
        var scope = new Scope(CurrentServices.Value);
        CurrentServices.Value = this;
        return scope;
    }

    private sealed class Scope(GameServices? previous) : IDisposable
    {
        private bool ended;

        public void Dispose()
        {
            if (!ended)
            {
                ended = true;
                CurrentServices.Value = previous;
            }
        }
    }
}
