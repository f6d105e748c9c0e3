using Sizzleton.Host.Forms;
using Sizzleton.Host.Headless;
using Sizzleton.Host.Storage;
using Sizzleton.Tests.Flow;
using Sizzleton.Tests.Guide;

namespace Sizzleton.Tests.Ui;

/// <summary>The game started headless into the main state, with its HUD open over a save the test wrote first.</summary>
internal sealed class HudGame : IDisposable
{
    /// <param name="services">Replaces the game's services before it starts.</param>
    /// <param name="settingsJson">The settings file the game starts with, or none for a fresh one.</param>
    public HudGame(Action<IKeyValueStore>? save = null, Action<GameServices>? services = null, string? settingsJson = null, bool tutorialPlayed = true)
    {
        var store = new InMemoryKeyValueStore();
        if (tutorialPlayed)
        {
            TutorialSave.Played(store);
        }

        using (var scope = new TestServices())
        {
            scope.Services.DataTable = ShippedTables.Loaded;
            save?.Invoke(store);
        }

        Game = new StartedGame(settingsJson, storage: store, services: services);
        Game.RunUntilState<ProcedureMain>();
        // The main state opens the HUD itself; a HUD of the test's own is only for a main state that does not.
        if (Find<GameForm>(UIFormId.GameForm) is null && !GameEntry.Form.IsLoadingUIForm(UIForms.AssetPath(UIFormId.GameForm)))
        {
            UIFormId.GameForm.Open(Game.State);
        }

        Assert.True(Headless.RunUntil(() => Find<GameForm>(UIFormId.GameForm) is not null, 120), "the HUD never opened");
    }

    public StartedGame Game { get; }

    public HeadlessHost Headless => Game.Headless;

    public GameForm Hud => Find<GameForm>(UIFormId.GameForm)!;

    public static string Path(string hudPath) => "HUD/GameForm/" + hudPath;

    public static T? Find<T>(UIFormId id)
        where T : UIFormLogic => GameEntry.Form.GetUIForm(UIForms.AssetPath(id)) as T;

    /// <summary>Opens a form and steps until it is open.</summary>
    public T Open<T>(UIFormId id, object? userData = null)
        where T : UIFormLogic
    {
        id.Open(userData);
        Assert.True(Headless.RunUntil(() => Find<T>(id) is not null, 60), $"{id} never opened");
        return Find<T>(id)!;
    }

    public void RunSeconds(double seconds) => Headless.RunFrames((int)Math.Ceiling(seconds / Headless.FrameSeconds));

    public void Dispose() => Game.Dispose();
}
