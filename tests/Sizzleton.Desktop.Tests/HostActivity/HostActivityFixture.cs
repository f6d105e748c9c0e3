using Microsoft.Extensions.Logging.Abstractions;
using Sizzleton.Desktop.HostActivity;
using Sizzleton.Host.Localization;
using Sizzleton.Host.Logging;
using Sizzleton.Host.Runtime;
using Sizzleton.Host.Scene;

namespace Sizzleton.Desktop.Tests.HostActivity;

/// <summary>The desktop host activity on a bare stage and a data folder of its own, with every callback written down.</summary>
internal sealed class HostActivityFixture : IDisposable
{
    public static readonly IReadOnlyDictionary<string, float> Prices = new Dictionary<string, float>
    {
        ["grillmoor.diamond.1"] = 0.99f,
        ["grillmoor.manager.epic"] = 9.99f,
    };

    public HostActivityFixture()
    {
        Localization = new LocalizationManager("English", NullLogger<LocalizationManager>.Instance);
        Localization.ParseDictionary(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Assets", "Game", "Localization", "Dictionaries", "English.xml")));
        Activity = Start();
    }

    public string DataDir { get; } = Directory.CreateTempSubdirectory("sizzleton-host-").FullName;

    public Stage Stage { get; } = new(GameRoot.Canvas);

    public LocalizationManager Localization { get; }

    public SettableClock Clock { get; } = new(new DateTime(2026, 3, 14, 12, 0, 0));

    public MemoryLog Log { get; } = new();

    public List<(string Method, string? Text)> Callbacks { get; } = [];

    /// <summary>When the previous run last saved, as the next start finds it.</summary>
    public DateTime? LastSaved { get; set; }

    /// <summary>Where the callbacks go; by default they are only written down.</summary>
    public Action<string, string?>? Forward { get; set; }

    public DesktopHostActivity Activity { get; private set; }

    public IEnumerable<string?> TextsOf(string method) => Callbacks.Where(c => c.Method == method).Select(c => c.Text);

    /// <summary>A new run of the host on the same data folder, which <paramref name="betweenRuns"/> may change first.</summary>
    public DesktopHostActivity Restart(Action? betweenRuns = null)
    {
        betweenRuns?.Invoke();
        return Activity = Start();
    }

    public void Frames(float seconds, int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Stage.Update(seconds);
        }
    }

    public void Dispose()
    {
        Directory.Delete(DataDir, recursive: true);
    }

    private DesktopHostActivity Start() => new(
        Stage,
        Localization,
        Clock,
        DataDir,
        LastSaved,
        id => Prices.TryGetValue(id, out var price) ? price : null,
        id => id,
        (method, text) =>
        {
            Callbacks.Add((method, text));
            Forward?.Invoke(method, text);
        },
        Log);
}

internal sealed class SettableClock(DateTime now) : ILocalClock
{
    public DateTime Now { get; set; } = now;
}
