namespace Sizzleton;

/// <summary>
/// The restaurant's counters: the waiter behind each, the customers sent to each and the queue in front of it, and
/// the order across all counters in which customers reached their buy points, which is the order they are served in.
/// </summary>
internal sealed class CounterQueues
{
    // An entry is reserved when a waiter is sent for, before the waiter attaches.
    private readonly Dictionary<int, LobbyEmployer?> waiters = [];
    private readonly Dictionary<int, List<Customer>> queues = [];
    private readonly Dictionary<int, int> counts = [];

    // When each counter's last customer left it, so the queue behind steps up from that moment.
    private readonly Dictionary<int, double> movedOn = [];
    private readonly List<Customer> order = [];

    // What a number of purchases ahead takes, at the capacity they were worked out for.
    private readonly Dictionary<long, BigInteger> needs = [];
    private BigInteger? needCapacity;

    /// <summary>Ordinary customers in the order they reached their counters.</summary>
    public IReadOnlyList<Customer> Order => order;

    /// <summary>The counters that have a waiter entry (possibly still on its way), ascending.</summary>
    public IEnumerable<int> Indices => waiters.Keys.Order();

    public int Total
    {
        get
        {
            var total = 0;
            foreach (var count in counts.Values)
            {
                total += count;
            }

            return total;
        }
    }

    public LobbyEmployer? GetWaiter(int index) => waiters.GetValueOrDefault(index);

    /// <summary>Customers sent to a counter and not gone yet (walking in or queued).</summary>
    public int GetCount(int index) => counts.GetValueOrDefault(index);

    public bool IsOpen(int index) => waiters.ContainsKey(index);

    /// <summary>Opens a counter with nobody at it; its waiter is on the way.</summary>
    public void Open(int index)
    {
        waiters[index] = null;
        counts[index] = 0;
        queues[index] = [];
    }

    public void Attach(LobbyEmployer waiter) => waiters[waiter.Index] = waiter;

    /// <summary>Puts a customer that has arrived at the back of its counter's queue.</summary>
    public void Enqueue(Customer customer)
    {
        if (!queues.TryGetValue(customer.WaiterIndex, out var queue))
        {
            queue = [];
            queues[customer.WaiterIndex] = queue;
        }

        queue.Add(customer);
    }

    /// <summary>
    /// The counter with the fewest customers among those below <paramref name="maxCustomer"/>, the lowest on a tie,
    /// and counter 0 when every counter is full.
    /// </summary>
    public int Available(int maxCustomer, int serviceNum)
    {
        var best = 0;
        var fewest = maxCustomer;
        for (var k = 0; k < serviceNum && k < counts.Count; k++)
        {
            var count = counts.GetValueOrDefault(k);
            if (count < fewest)
            {
                best = k;
                fewest = count;
            }
        }

        return best;
    }

    /// <summary>Counts one more customer sent to a counter, and gives the place in its queue it takes.</summary>
    public int Send(int index)
    {
        var place = counts.GetValueOrDefault(index);
        counts[index] = place + 1;
        return place;
    }

    /// <summary>A customer at its buy point joins the order of service.</summary>
    public void Ready(Customer customer) => order.Add(customer);

    /// <summary>What the customers served before <paramref name="customer"/> may still take, so they go first when burgers run short.</summary>
    public BigInteger NeedBefore(Customer customer, BigInteger maxCapacity)
    {
        ArgumentNullException.ThrowIfNull(maxCapacity);
        var purchases = 0L;
        foreach (var earlier in order)
        {
            if (earlier == customer)
            {
                break;
            }

            purchases += earlier.BuyTimes;
        }

        if (purchases == 0)
        {
            return BigInteger.Zero;
        }

        // Waiting customers ask again and again while the queue ahead of them stays the same.
        if (!ReferenceEquals(maxCapacity, needCapacity))
        {
            needCapacity = maxCapacity;
            needs.Clear();
        }

        if (!needs.TryGetValue(purchases, out var need))
        {
            need = maxCapacity * purchases;
            needs[purchases] = need;
        }

        return need;
    }

    /// <summary>A served customer leaves its counter at <paramref name="at"/>; the queue behind steps up from then.</summary>
    public void Leave(Customer customer, double at)
    {
        order.Remove(customer);
        if (queues.TryGetValue(customer.WaiterIndex, out var queue))
        {
            queue.Remove(customer);
            movedOn[customer.WaiterIndex] = at;
        }

        counts[customer.WaiterIndex] = Math.Max(0, counts.GetValueOrDefault(customer.WaiterIndex) - 1);
    }

    /// <summary>When a counter's head has stepped up to a stop short of the counter, the whole queue walks on.</summary>
    public void Advance()
    {
        foreach (var (index, queue) in queues)
        {
            if (GetWaiter(index) is null || queue.Count == 0)
            {
                continue;
            }

            var head = queue[0];
            if (head.State != Person.PersonState.Waiting || head.StopPtEqualsBuyPt())
            {
                continue;
            }

            // Each steps up from the moment the counter came free, or from its own arrival when that was later.
            var since = movedOn.GetValueOrDefault(index, GameEntry.Time.Time);
            for (var i = 0; i < queue.Count; i++)
            {
                var customer = queue[i];
                customer.UpdateSortOrder(i);
                customer.Walk(customer.State == Person.PersonState.Waiting ? Math.Max(since, customer.ArrivedAt) : null);
            }
        }
    }

    /// <summary>Forgets every counter, waiter and customer, as the restaurant goes out of view.</summary>
    public void Clear()
    {
        waiters.Clear();
        queues.Clear();
        counts.Clear();
        order.Clear();
    }
}
