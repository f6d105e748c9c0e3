using Sizzleton.Tests.Floor;
using Sizzleton.Tests.Services;

namespace Sizzleton.Tests.Progression;

/// <summary>The real game on a save a test wrote, with the rebuild page opened from the HUD's tab.</summary>
internal sealed class RebuildGame : IDisposable
{
    public RebuildGame(Action<PersistentDataComponent>? save = null)
    {
        Game = new PlayThroughGame(save);
        Host.Install();
    }

    public FakeHostActivity Host { get; } = new();

    public PlayThroughGame Game { get; }

    public static RebuildForm? Page => UIFormId.RebuildForm.GetOpen<RebuildForm>();

    public static WarningForm? Warning => UIFormId.WarningForm.GetOpen<WarningForm>();

    /// <summary>Presses the HUD's rebuild tab and waits until every stage has its page.</summary>
    public RebuildForm Open()
    {
        Game.Hud.RebornButton.IsOn = true;
        Game.RunUntil(() => Page is { } page && page.RebuildItems.Count == page.PageImages.Count, 3, "the rebuild page never opened");
        Game.Run(0.2);
        return Page!;
    }

    /// <summary>Presses a rebuild button and confirms in the dialog it opens.</summary>
    public void RebuildWith(Host.UI.Button button)
    {
        Game.Tap(button);
        Game.RunUntil(() => Warning is not null, 2, "the rebuild was not asked for");
        Game.Run(0.5);
        Game.Tap(Warning!.ConfirmButton);
    }

    /// <summary>Waits for the doors to close on the old floor and open on the new one.</summary>
    public void WaitForFreshFloor(GameScene old) =>
        Game.RunUntil(() => Game.Game.State is ProcedureMain { GameScene: { } scene } && scene != old && scene.Ready() && !Game.Game.Flow.GetBool(ProcedureMain.kReborn), 6, "the floor never came back");

    public IEnumerable<string> Rebuilds =>
        Host.Events.Where(e => e.Name == VantuSDKManager.EventName(SDKStatisticsEventType.Rebuild)).Select(e => e.Payload.GetRawText());

    public void Dispose() => Game.Dispose();
}
