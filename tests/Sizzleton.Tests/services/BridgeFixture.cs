using Microsoft.Extensions.Logging.Abstractions;
using Sizzleton.Host.Events;
using Sizzleton.Host.Logging;
using Sizzleton.Tests.Tables;

namespace Sizzleton.Tests.Services;

/// <summary>
/// A bridge on a fake host, with the event bus, clock, log, save and parameter table the bridge and the ad policy
/// read, in the test's own game services.
/// </summary>
internal sealed class BridgeFixture
{
    public BridgeFixture(params string[] paramRows)
    {
        Tables = new FixtureTables().Add<DRParam>("Param", paramRows);
        Tables.Services.Logger = Log;
        Tables.Services.Event = Bus;
        Tables.Services.Clock = Clock;
        Bridge = Host.Install();
    }

    public FakeHostActivity Host { get; } = new();

    public VantuSDKManager Bridge { get; }

    public FixtureTables Tables { get; }

    public MemoryLog Log { get; } = new();

    public EventBus Bus { get; } = new(NullLogger<EventBus>.Instance);

    public SettableLocalClock Clock { get; } = new(new DateTime(2026, 3, 14, 12, 0, 0));
}
