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
    private static readonly Predicate<EventHandler<GameEventArgs>?> Removed = handler => handler is null;

    // Handlers are added and taken off in place, since entities subscribe as they show and unsubscribe as they hide.
    // A handler taken off while its list is being delivered leaves a hole there instead, closed once the delivery is
    // over, so the delivery walks on over the same places.
    private readonly Dictionary<int, List<EventHandler<GameEventArgs>?>> handlersById = [];
    private List<EventHandler<GameEventArgs>?>? deliveringHandlers;
    private bool deliveringHasHoles;
    private readonly Dictionary<Type, Stack<GameEventArgs>> pools = [];
    private List<QueuedEvent> queued = [];
    private List<QueuedEvent> delivering = [];
    private bool isDelivering;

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

        if (handlers.Contains(handler))
        {
            logger.LogWarning("Handler '{0}' is already subscribed to event '{1}'.", handler.Method.Name, id);
            return;
        }

        // Past the end of a delivery under way: it runs from the next notice on.
        handlers.Add(handler);
    }

    public void Unsubscribe(int id, EventHandler<GameEventArgs> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        var index = handlersById.TryGetValue(id, out var handlers) ? handlers.IndexOf(handler) : -1;
        if (index < 0)
        {
            logger.LogWarning("Handler '{0}' is not subscribed to event '{1}'.", handler.Method.Name, id);
            return;
        }

        if (ReferenceEquals(handlers, deliveringHandlers))
        {
            handlers![index] = null;
            deliveringHasHoles = true;
        }
        else
        {
            handlers!.RemoveAt(index);
        }
    }

    public bool IsSubscribed(int id, EventHandler<GameEventArgs> handler) =>
        handlersById.TryGetValue(id, out var handlers) && handlers.Contains(handler);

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
        if (!handlersById.TryGetValue(args.Id, out var handlers) || handlers.Count == 0)
        {
            return;
        }

        // Handlers added by this delivery's handlers wait for the next notice; those taken off by them leave holes.
        var count = handlers.Count;
        deliveringHandlers = handlers;
        try
        {
            for (var i = 0; i < count; i++)
            {
                if (handlers[i] is not { } handler)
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
        finally
        {
            deliveringHandlers = null;
            if (deliveringHasHoles)
            {
                handlers.RemoveAll(Removed);
                deliveringHasHoles = false;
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
