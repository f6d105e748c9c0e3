/*
 * Checks the payload classes that travel over the EventBus: their ids, the mapping of arguments to
 * fields, and their reuse after delivery. The constructor puts a real bus into the test services,
 * and Dispose releases those services after each test, since xUnit builds a new instance for each
 * one.
 */
using Microsoft.Extensions.Logging.Abstractions;
using Sizzleton.Host.Events;

namespace Sizzleton.Tests.Flow.Events;

public sealed class GameEventPayloadTests : IDisposable
{
    private readonly TestServices services = new();
    private readonly EventBus bus = new(NullLogger<EventBus>.Instance);

    public GameEventPayloadTests() => services.Services.Event = bus;

    public void Dispose() => services.Dispose();

    [Fact]
    public void Every_payload_type_has_its_own_id_and_reports_it()
    {
        // Found by reflection, so a new payload class is covered without a change here. It needs a
        // public parameterless constructor, or CreateInstance throws.
        var payloadTypes = typeof(CommonEvent).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(GameEventArgs)) && !t.IsAbstract)
            .ToList();

        var ids = payloadTypes.ToDictionary(t => t, t => ((GameEventArgs)Activator.CreateInstance(t)!).Id);

        // Guards the search itself, as the checks below would pass on an empty list.
        Assert.Contains(typeof(ManagerAssignEvent), payloadTypes);
        Assert.Equal(ids.Count, ids.Values.Distinct().Count());
        // FlattenHierarchy also finds a static EventId inherited from a base class.
        Assert.All(payloadTypes, t => Assert.Equal(t.GetField("EventId", System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.FlattenHierarchy)!.GetValue(null), ids[t]));
    }

    [Fact]
    public void Elevator_fill_puts_each_argument_in_its_own_field()
    {
        // The three amounts differ, so two swapped arguments cannot go unnoticed.
        var payload = ElevatorStatusChangedEvent.Fill(
            Elevator.RunningState.Unloading, VerticalDirection.UpToDown, 3, true, total: 10, storage: 20, updateValue: 30);

        Assert.Equal(Elevator.RunningState.Unloading, payload.State);
        Assert.Equal(VerticalDirection.UpToDown, payload.Direction);
        Assert.Equal(3, payload.Index);
        Assert.True(payload.InPosition);
        Assert.Equal(new BigInteger(10), payload.Total);
        Assert.Equal(new BigInteger(20), payload.Storage);
        Assert.Equal(new BigInteger(30), payload.UpdateValue);
    }

    [Fact]
    public void Fill_reuses_the_delivered_payload_with_fresh_fields()
    {
        var levels = new List<int>();
        // Copies the level at delivery; keeping the payload would read 8 twice once it is
        // refilled.
        bus.Subscribe(PlayerLevelUpEvent.EventId, (_, e) => levels.Add(((PlayerLevelUpEvent)e).Level));
        var first = PlayerLevelUpEvent.Fill(7);
        bus.Fire(this, first);
        bus.Update();

        var second = PlayerLevelUpEvent.Fill(8);
        bus.Fire(this, second);
        bus.Update();

        Assert.Same(first, second);
        Assert.Equal([7, 8], levels);
    }
}
