using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Sizzleton.Host.Events;
using Sizzleton.Host.Logging;
using Sizzleton.Host.Runtime;
using Sizzleton.Tests.Tables;

namespace Sizzleton.Tests.Services;

/// <summary>
/// A bridge on a fake host, with the event bus, clock, log, save and parameter table the bridge and the ad policy
/// read. Disposing it leaves the process-wide state as a fresh run has it.
/// </summary>
internal sealed class BridgeFixture : IDisposable
{
    private readonly ILoggerFactory previousLogger = GameEntry.Logger;
    private readonly EventBus previousBus = GameEntry.Event;
    private readonly ILocalClock previousClock = GameEntry.Clock;
    private readonly GameTime previousTime = GameEntry.Time;
    private readonly RoutineScheduler previousRoutine = GameEntry.Routine;

    public BridgeFixture(params string[] paramRows)
    {
        Tables = new FixtureTables().Add<DRParam>("Param", paramRows);
        GameEntry.Logger = Log;
        GameEntry.Event = Bus;
        GameEntry.Clock = Clock;
        Bridge = Host.Install();
    }

    public FakeHostActivity Host { get; } = new();

    public VantuSDKManager Bridge { get; }

    public FixtureTables Tables { get; }

    public MemoryLog Log { get; } = new();

    public EventBus Bus { get; } = new(NullLogger<EventBus>.Instance);

    public SettableLocalClock Clock { get; } = new(new DateTime(2026, 3, 14, 12, 0, 0));

    public void Dispose()
    {
        GameEntry.Logger = previousLogger;
        GameEntry.Event = previousBus;
        GameEntry.Clock = previousClock;
        GameEntry.Time = previousTime;
        GameEntry.Routine = previousRoutine;
        Global.SdkBridgeFactory = () => new VantuSDKManager(static () => null);
        Global.SDKOfflineNotified = false;
        Global.IntAdShowTime = DateTime.MinValue;
        Global.OfflineFormShown = false;
    }
}
