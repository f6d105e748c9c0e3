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
/// Where the game reaches the framework's services: each property reads the current <see cref="GameServices"/>, which
/// the composition root makes current at start. Reaching one with no set current is an error naming it.
/// </summary>
public static class GameEntry
{
    /// <summary>The current set itself, for the few places that replace a service while the game runs.</summary>
    public static GameServices Services => GameServices.Require("GameEntry.Services");

    public static EventBus Event => GameServices.Require("GameEntry.Event").Event;

    public static DataTableManager DataTable => GameServices.Require("GameEntry.DataTable").DataTable;

    public static ResourceManager Resource => GameServices.Require("GameEntry.Resource").Resource;

    /// <summary>The world and interface trees the frame draws, and the camera on the world.</summary>
    public static Stage Stage => GameServices.Require("GameEntry.Stage").Stage;

    public static GameTime Time => GameServices.Require("GameEntry.Time").Time;

    /// <summary>The finger and the wheel as this frame reads them; null where nothing reads the devices.</summary>
    public static InputSystem? Input => GameServices.Require("GameEntry.Input").Input;

    public static RoutineScheduler Routine => GameServices.Require("GameEntry.Routine").Routine;

    public static SceneManager Scene => GameServices.Require("GameEntry.Scene").Scene;

    public static FormManager Form => GameServices.Require("GameEntry.Form").Form;

    public static EntityManager Entity => GameServices.Require("GameEntry.Entity").Entity;

    public static ConfigStore Config => GameServices.Require("GameEntry.Config").Config;

    public static SettingStore Setting => GameServices.Require("GameEntry.Setting").Setting;

    public static LocalizationManager Localization => GameServices.Require("GameEntry.Localization").Localization;

    public static SoundManager Sound => GameServices.Require("GameEntry.Sound").Sound;

    /// <summary>The build's own description and the texts read before anything loads.</summary>
    public static BuildDataComponent BuildData => GameServices.Require("GameEntry.BuildData").BuildData;

    /// <summary>The graphics quality the player chose, or the device's default.</summary>
    public static int QualityLevel => GameServices.Require("GameEntry.QualityLevel").QualityLevel;

    /// <summary>The game's flow machine; its current state is the procedure being played.</summary>
    public static FlowMachine? Procedure => GameServices.Require("GameEntry.Procedure").Procedure;

    public static ILoggerFactory Logger => GameServices.Require("GameEntry.Logger").Logger;

    public static IRandomSource Random => GameServices.Require("GameEntry.Random").Random;

    public static ILocalClock Clock => GameServices.Require("GameEntry.Clock").Clock;

    /// <summary>The save: every piece of progress is read and written through its typed accessors.</summary>
    public static PersistentDataComponent Storage => GameServices.Require("GameEntry.Storage").Storage;
}
