/*
 * Checks the queued delivery of EventBus: Fire stores a payload, and the next Update hands it to
 * the handlers subscribed to its id, then clears it and returns it to a pool. Handlers append to a
 * shared list, so each test reads the order and number of deliveries from it. Payloads come from
 * the Ping helper, which takes them from the bus's own pool. Several tests change subscriptions,
 * fire or call Update from inside a handler, where the order of effects matters most.
 */
using Microsoft.Extensions.Logging.Abstractions;
using Sizzleton.Host.Events;

namespace Sizzleton.Host.Tests.Events;

public sealed class EventBusTests
{
    /// <summary>
    /// Bus and list are new for each test, as xUnit creates the class anew per test.
    /// </summary>
    private readonly EventBus bus = new(NullLogger<EventBus>.Instance);
    private readonly List<string> seen = [];

    [Fact]
    public void Fire_is_delivered_on_the_next_update_only_with_its_sender()
    {
        var sender = new object();
        object? gotSender = null;
        bus.Subscribe(PingEvent.EventId, (s, e) =>
        {
            gotSender = s;
            seen.Add(((PingEvent)e).Text);
        });

        bus.Fire(sender, Ping("a"));
        Assert.Empty(seen);

        bus.Update();
        Assert.Equal(["a"], seen);
        Assert.Same(sender, gotSender);

        // A second update with nothing fired in between shows that the notice left the queue when
        // it was delivered.
        bus.Update();
        Assert.Equal(["a"], seen);
    }

    [Fact]
    public void Fire_during_delivery_waits_for_the_following_update()
    {
        bus.Subscribe(PingEvent.EventId, (_, e) =>
        {
            var text = ((PingEvent)e).Text;
            seen.Add(text);
            if (text == "first")
            {
                bus.Fire(this, Ping("second"));
            }
        });

        bus.Fire(this, Ping("first"));
        bus.Update();
        Assert.Equal(["first"], seen);

        bus.Update();
        Assert.Equal(["first", "second"], seen);
    }

    /// <summary>
    /// Each delivery fires another "later" and calls Update from within. Were the nested call to
    /// deliver, it would recurse without end. Instead "a" and "b" arrive in the outer update and
    /// their two follow-ups stay queued.
    /// </summary>
    [Fact]
    public void Update_called_from_a_handler_leaves_the_next_batch_for_later()
    {
        bus.Subscribe(PingEvent.EventId, (_, e) =>
        {
            seen.Add(((PingEvent)e).Text);
            bus.Fire(this, Ping("later"));
            bus.Update();
        });

        bus.Fire(this, Ping("a"));
        bus.Fire(this, Ping("b"));
        bus.Update();

        Assert.Equal(["a", "b"], seen);
        Assert.Equal(2, bus.QueuedCount);
    }

    [Fact]
    public void Only_handlers_of_the_payloads_id_run()
    {
        bus.Subscribe(PingEvent.EventId, (_, _) => seen.Add("ping"));
        bus.Subscribe(PongEvent.EventId, (_, _) => seen.Add("pong"));

        bus.Fire(this, new PongEvent());
        bus.Update();

        Assert.Equal(["pong"], seen);
        Assert.NotEqual(PingEvent.EventId, PongEvent.EventId);
    }

    /// <summary>
    /// On the first notice the first handler removes second and adds late, and neither runs. On the
    /// next notice first and late run, giving first, first, late in total.
    /// </summary>
    [Fact]
    public void Handler_removed_during_a_delivery_does_not_run_and_one_added_runs_from_the_next_notice()
    {
        EventHandler<GameEventArgs> late = (_, _) => seen.Add("late");
        EventHandler<GameEventArgs> second = (_, _) => seen.Add("second");
        EventHandler<GameEventArgs> first = (_, _) =>
        {
            seen.Add("first");
            bus.Unsubscribe(PingEvent.EventId, second);
            if (!bus.IsSubscribed(PingEvent.EventId, late))
            {
                bus.Subscribe(PingEvent.EventId, late);
            }
        };
        bus.Subscribe(PingEvent.EventId, first);
        bus.Subscribe(PingEvent.EventId, second);

        bus.Fire(this, Ping("1"));
        bus.Update();
        Assert.Equal(["first"], seen);

        bus.Fire(this, Ping("2"));
        bus.Update();
        Assert.Equal(["first", "first", "late"], seen);
    }

    /// <summary>
    /// During notice 1, a removes b, which is next in line, and c removes itself while running; d
    /// must still be reached, so the order is a, c, d. Notice 2 finds a and d left, and a's
    /// repeated removal of b does nothing.
    /// </summary>
    [Fact]
    public void Handlers_taken_off_during_a_delivery_leave_the_others_in_order_and_coming_and_going_makes_no_garbage()
    {
        EventHandler<GameEventArgs> b = (_, _) => seen.Add("b");
        EventHandler<GameEventArgs> d = (_, _) => seen.Add("d");
        // Declared before it is assigned because the lambda refers to its own variable in order to
        // unsubscribe.
        EventHandler<GameEventArgs>? c = null;
        c = (_, _) =>
        {
            seen.Add("c");
            bus.Unsubscribe(PingEvent.EventId, c!);
        };
        bus.Subscribe(PingEvent.EventId, (_, _) =>
        {
            seen.Add("a");
            bus.Unsubscribe(PingEvent.EventId, b);
        });
        foreach (var handler in new[] { b, c, d })
        {
            bus.Subscribe(PingEvent.EventId, handler);
        }

        bus.Fire(this, Ping("1"));
        bus.Update();
        bus.Fire(this, Ping("2"));
        bus.Update();

        Assert.Equal(["a", "c", "d", "a", "d"], seen);
        // One round before the counter is read, so that a first-time allocation is not charged to
        // the loop.
        bus.Unsubscribe(PingEvent.EventId, d);
        bus.Subscribe(PingEvent.EventId, d);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            bus.Unsubscribe(PingEvent.EventId, d);
            bus.Subscribe(PingEvent.EventId, d);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Both notices are queued before the update, so the removal made during the first must already
    /// hold for the second within the same batch.
    /// </summary>
    [Fact]
    public void Handler_that_unsubscribes_itself_sees_nothing_more()
    {
        EventHandler<GameEventArgs>? once = null;
        once = (_, _) =>
        {
            seen.Add("once");
            bus.Unsubscribe(PingEvent.EventId, once!);
        };
        bus.Subscribe(PingEvent.EventId, once);

        bus.Fire(this, Ping("1"));
        bus.Fire(this, Ping("2"));
        bus.Update();

        Assert.Equal(["once"], seen);
    }

    /// <summary>
    /// Subscribers are looked up at delivery, not at the time of Fire, so a handler that is gone by
    /// then receives nothing.
    /// </summary>
    [Fact]
    public void Unsubscribing_in_the_frame_of_the_fire_misses_the_notice()
    {
        EventHandler<GameEventArgs> handler = (_, _) => seen.Add("x");
        bus.Subscribe(PingEvent.EventId, handler);

        bus.Fire(this, Ping("1"));
        bus.Unsubscribe(PingEvent.EventId, handler);
        bus.Update();

        Assert.Empty(seen);
    }

    /// <summary>
    /// Handlers form a set per id: the second subscribe adds no second call, and removing one that
    /// was never added does not throw.
    /// </summary>
    [Fact]
    public void Duplicate_subscribe_and_unknown_unsubscribe_are_ignored()
    {
        EventHandler<GameEventArgs> handler = (_, _) => seen.Add("x");
        bus.Unsubscribe(PingEvent.EventId, handler);
        bus.Subscribe(PingEvent.EventId, handler);
        bus.Subscribe(PingEvent.EventId, handler);

        bus.Fire(this, Ping("1"));
        bus.Update();

        Assert.Equal(["x"], seen);
    }

    /// <summary>
    /// Nobody is subscribed here, yet the payload is still cleared and pooled. A payload must
    /// therefore not be kept after delivery, because the next Acquire hands out the same object.
    /// </summary>
    [Fact]
    public void Delivered_payload_is_cleared_and_reused_by_the_next_acquire()
    {
        var payload = Ping("a");
        bus.Fire(this, payload);
        bus.Update();

        Assert.Equal(string.Empty, payload.Text);
        Assert.Equal(1, bus.PooledCount<PingEvent>());
        Assert.Same(payload, bus.Acquire<PingEvent>());
        Assert.Equal(0, bus.PooledCount<PingEvent>());
        Assert.NotSame(payload, bus.Acquire<PingEvent>());
    }

    /// <summary>
    /// The same object sits in the queue twice. Clearing it after the first delivery would make the
    /// second text empty, and pooling it twice would give one object to two later callers.
    /// </summary>
    [Fact]
    public void Payload_fired_twice_is_delivered_whole_twice_and_pooled_once()
    {
        bus.Subscribe(PingEvent.EventId, (_, e) => seen.Add(((PingEvent)e).Text));
        var payload = Ping("a");

        bus.Fire(this, payload);
        bus.Fire(this, payload);
        bus.Update();

        Assert.Equal(["a", "a"], seen);
        Assert.Equal(1, bus.PooledCount<PingEvent>());
    }

    /// <summary>
    /// The throwing handler is subscribed first, so "after" is seen only if the bus catches the
    /// exception and goes on. The exception does not reach the caller of Update either.
    /// </summary>
    [Fact]
    public void Failing_handler_does_not_stop_the_others()
    {
        bus.Subscribe(PingEvent.EventId, (_, _) => throw new InvalidOperationException("boom"));
        bus.Subscribe(PingEvent.EventId, (_, _) => seen.Add("after"));

        bus.Fire(this, Ping("1"));
        bus.Update();

        Assert.Equal(["after"], seen);
        Assert.Equal(0, bus.QueuedCount);
    }

    /// <summary>
    /// Uses Acquire instead of new, so payloads take part in pooling. Text has to be set on each
    /// call, as a reused payload arrives cleared.
    /// </summary>
    private PingEvent Ping(string text)
    {
        var payload = bus.Acquire<PingEvent>();
        payload.Text = text;
        return payload;
    }

    /// <summary>
    /// Passing itself as the type argument gives the event an EventId apart from that of PongEvent,
    /// as a test above asserts.
    /// </summary>
    private sealed class PingEvent : GameEventArgs<PingEvent>
    {
        public string Text { get; set; } = string.Empty;

        /// <summary>
        /// Resets the data so that the next user of the pooled object does not see the previous
        /// text.
        /// </summary>
        public override void Clear() => Text = string.Empty;
    }

    private sealed class PongEvent : GameEventArgs<PongEvent>
    {
        /// <summary>
        /// Carries no data, so there is nothing to reset.
        /// </summary>
        public override void Clear()
        {
        }
    }
}
