using Microsoft.Extensions.Logging;
using Sizzleton.Host.Logging;
using Sizzleton.Host.Runtime;
using Sizzleton.Host.Storage;

namespace Sizzleton.Tests;

/// <summary>
/// A save over a host store that outlives it, so a test can restart the game and read the same entries, with the
/// test's own game services made current.
/// </summary>
internal sealed class SaveFixture
{
    public SaveFixture()
    {
        Services.Clock = Clock;
        Services.Random = new SeededRandomSource(7);
        Data = new PersistentDataComponent(Store, Log.CreateLogger("save"));
    }

    /// <summary>The test's own game services, current from the fixture's making.</summary>
    public GameServices Services { get; } = new TestServices().Services;

    public SettableLocalClock Clock { get; } = new(new DateTime(2026, 3, 14, 12, 0, 0));

    public InMemoryKeyValueStore Store { get; } = new();

    public MemoryLog Log { get; } = new();

    public PersistentDataComponent Data { get; private set; }

    public IEnumerable<string> Warnings => Log.Messages(LogLevel.Warning);

    /// <summary>A new run: the caches and in-memory entries are gone, the host store stays.</summary>
    public PersistentDataComponent Restart() => Data = new PersistentDataComponent(Store, Log.CreateLogger("save"));
}

internal sealed class SettableLocalClock(DateTime now) : ILocalClock
{
    public DateTime Now { get; set; } = now;
}
