using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Sizzleton.Host.Events;
using Sizzleton.Host.Runtime;
using Sizzleton.Host.Tables;
using Sizzleton.Host.Storage;

namespace Sizzleton;

/// <summary>
/// Where the game reaches the framework's services. The composition root fills every property at start; tests fill
/// what they use. The defaults keep a lone piece of the game usable without a running framework.
/// </summary>
public static class GameEntry
{
    public static EventBus Event { get; set; } = new(NullLogger<EventBus>.Instance);

    public static DataTableManager DataTable { get; set; } = new(NullLogger<DataTableManager>.Instance);

    public static ILoggerFactory Logger { get; set; } = NullLoggerFactory.Instance;

    public static IRandomSource Random { get; set; } = new SeededRandomSource();

    public static ILocalClock Clock { get; set; } = new SystemLocalClock();

    /// <summary>The save: every piece of progress is read and written through its typed accessors.</summary>
    public static PersistentDataComponent Storage { get; set; } = new(new InMemoryKeyValueStore(), NullLogger.Instance);
}
