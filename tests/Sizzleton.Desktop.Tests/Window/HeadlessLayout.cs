using System.Numerics;
using Sizzleton.Host.Headless;
using Sizzleton.Host.Runtime;
using Sizzleton.Host.Scene;
using Sizzleton.Host.Storage;

namespace Sizzleton.Desktop.Tests.Window;

/// <summary>
/// A save laid out headless in a window of the real one's size, up to a ready floor: a window test asks it where each
/// control lands, so its clicks follow the layout wherever it moves.
/// </summary>
internal sealed class HeadlessLayout : IDisposable
{
    public static readonly Vector2 WindowSize = new(540f, 960f);

    // The tab bar lays its shown tabs out on the frames after the HUD opens.
    private const int SettleFrames = 30;

    private readonly InputInjector injector;

    public HeadlessLayout(IKeyValueStore store, string settingsPath)
    {
        Headless = new HeadlessHost(new GameHostOptions
        {
            Canvas = GameRoot.Canvas,
            ContentRoot = AppContext.BaseDirectory,
            SettingsFilePath = settingsPath,
            Storage = store,
        });
        try
        {
            GameRoot.Start(Headless.Host);
            var ready = Headless.RunUntil(() => GameEntry.Procedure?.CurrentState is ProcedureMain { GameScene: { } scene, GameForm: not null } && scene.Ready(), 1200);
            Assert.True(ready, "the floor never got ready headless");
            Headless.RunFrames(SettleFrames);
        }
        catch
        {
            Dispose();
            throw;
        }

        injector = new InputInjector(Headless.Host.Stage, WindowSize);
    }

    public HeadlessHost Headless { get; }

    public ProcedureMain Main => (ProcedureMain)GameEntry.Procedure!.CurrentState!;

    /// <summary>Where <paramref name="node"/> lands in the real window, in its pixels.</summary>
    public Vector2 At(Node? node) => injector.ScreenPointOf(node ?? throw new InvalidOperationException("a control the test clicks is missing"));

    /// <summary>Runs frames until a form opened meanwhile has laid itself out.</summary>
    public void Settle() => Headless.RunFrames(SettleFrames);

    public void Dispose() => Headless.Host.Shutdown();
}
