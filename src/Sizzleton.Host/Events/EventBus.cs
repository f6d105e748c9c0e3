using Microsoft.Extensions.Logging;

namespace Sizzleton.Host.Events;

/// <summary>
/// The game's notice board. Every fire is queued and delivered on the bus's next <see cref="Update"/>, which the frame
/// loop calls once per frame, so a notice fired in frame N reaches its handlers in frame N+1 and a fire made while
/// handlers run waits for the following update. Payloads come from a per-type reuse pool and return to it after
/// delivery.
/// </summary>
public sealed class EventBus
{
    private readonly ILogger logger;
    private readonly Dictionary<int, EventHandler<GameEventArgs>[]> handlersById = [];
    private readonly Dictionary<Type, Stack<GameEventArgs>> pools = [];
    private List<QueuedEvent> queued = [];
    private List<QueuedEvent> delivering = [];
    private bool isDelivering;

    // Counts removals, so a delivery asks whether its handlers are still subscribed only after one happened.
    private long unsubscribeCount;

    public EventBus(ILogger<EventBus> logger)
    {
        ArgumentNullException.ThrowIfNull(logger);
        this.logger = logger;
    }

    /// <summary>Number of notices waiting for the next update.</summary>
    public int QueuedCount => queued.Count;

    /// <summary>A payload of type <typeparamref name="T"/> from the pool, or a new one when the pool is empty.</summary>
    public T Acquire<T>()
        where T : GameEventArgs, new()
    {
        if (pools.TryGetValue(typeof(T), out var pool) && pool.Count > 0)
        {
            var payload = (T)pool.Pop();
            payload.IsPooled = false;
            return payload;
        }

        return new T();
    }

    public void Subscribe(int id, EventHandler<GameEventArgs> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (!handlersById.TryGetValue(id, out var handlers))
        {
            handlersById[id] = [handler];
            return;
        }

        if (Array.IndexOf(handlers, handler) >= 0)
        {
            logger.LogWarning("Handler '{0}' is already subscribed to event '{1}'.", handler.Method.Name, id);
            return;
        }

        // A new array rather than an edit in place: a delivery that is running keeps walking the array it started with.
        handlersById[id] = [.. handlers, handler];
    }

    public void Unsubscribe(int id, EventHandler<GameEventArgs> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (!handlersById.TryGetValue(id, out var handlers) || Array.IndexOf(handlers, handler) < 0)
        {
            logger.LogWarning("Handler '{0}' is not subscribed to event '{1}'.", handler.Method.Name, id);
            return;
        }

        unsubscribeCount++;
        if (handlers.Length == 1)
        {
            handlersById.Remove(id);
            return;
        }

        handlersById[id] = Array.FindAll(handlers, h => h != handler);
    }

    public bool IsSubscribed(int id, EventHandler<GameEventArgs> handler) =>
        handlersById.TryGetValue(id, out var handlers) && Array.IndexOf(handlers, handler) >= 0;

    /// <summary>Queues <paramref name="args"/> for delivery on the next update.</summary>
    public void Fire(object? sender, GameEventArgs args)
    {
        ArgumentNullException.ThrowIfNull(args);
        queued.Add(new QueuedEvent(sender, args));
    }

    /// <summary>Delivers what was queued before this call; fires made by the handlers wait for the next update.</summary>
    public void Update()
    {
        // A handler that updates the bus itself would deliver the next batch inside this one; it waits its turn instead.
        if (queued.Count == 0 || isDelivering)
        {
            return;
        }

        (delivering, queued) = (queued, delivering);
        isDelivering = true;
        try
        {
            foreach (var queuedEvent in delivering)
            {
                Deliver(queuedEvent.Sender, queuedEvent.Args);
            }
        }
        finally
        {
            // Pooled only once the whole batch is out, so a payload fired twice is delivered whole both times.
            foreach (var queuedEvent in delivering)
            {
                Release(queuedEvent.Args);
            }

            delivering.Clear();
            isDelivering = false;
        }
    }

    internal int PooledCount<T>()
        where T : GameEventArgs => pools.TryGetValue(typeof(T), out var pool) ? pool.Count : 0;

    private void Deliver(object? sender, GameEventArgs args)
    {
        var id = args.Id;
        if (!handlersById.TryGetValue(id, out var handlers))
        {
            return;
        }

        var removalsBefore = unsubscribeCount;
        foreach (var handler in handlers)
        {
            // A handler taken off by an earlier handler of this same delivery must not run any more.
            if (unsubscribeCount != removalsBefore && !ReferenceEquals(handlersById.GetValueOrDefault(id), handlers) && !IsSubscribed(id, handler))
            {
                continue;
            }

            try
            {
                handler(sender, args);
            }
            catch (Exception exception)
            {
                logger.LogError(exception, "Handler '{0}' failed on event '{1}'.", handler.Method.Name, args.GetType().Name);
            }
        }
    }

    private void Release(GameEventArgs args)
    {
        if (args.IsPooled)
        {
            return;
        }

        args.Clear();
        args.IsPooled = true;
        var type = args.GetType();
        if (!pools.TryGetValue(type, out var pool))
        {
            pool = new Stack<GameEventArgs>();
            pools[type] = pool;
        }

        pool.Push(args);
    }

    private readonly record struct QueuedEvent(object? Sender, GameEventArgs Args);
}
