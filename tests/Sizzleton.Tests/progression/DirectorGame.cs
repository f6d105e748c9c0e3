using Sizzleton.Tests.Floor;
using Sizzleton.Tests.Services;

namespace Sizzleton.Tests.Progression;

/// <summary>The real game on a save a test wrote, with the directors' page opened over it.</summary>
internal sealed class DirectorGame : IDisposable
{
    public DirectorGame(Action<PersistentDataComponent>? save = null)
    {
        Game = new PlayThroughGame(data =>
        {
            data.SetMigrateFlag();
            save?.Invoke(data);
        });
        Host.Install();
    }

    public FakeHostActivity Host { get; } = new();

    public PlayThroughGame Game { get; }

    public static DirectorForm? Page => UIFormId.DirectorForm.GetOpen<DirectorForm>();

    /// <summary>Opens the page and waits until its offices are shown.</summary>
    public DirectorForm Open()
    {
        UIFormId.DirectorForm.Open();
        Game.RunUntil(() => Page is { Loading: false }, 3, "the directors' offices never showed: " + string.Join(" | ", Game.Game.Messages(Microsoft.Extensions.Logging.LogLevel.Error).Take(3)));
        return Page!;
    }

    public void Close()
    {
        Page!.Close();
        Game.Run(0.2);
    }

    public IEnumerable<string> Purchases =>
        Host.Events.Where(e => e.Name == VantuSDKManager.EventName(SDKStatisticsEventType.GM)).Select(e => e.Payload.GetRawText());

    public void Dispose() => Game.Dispose();
}
