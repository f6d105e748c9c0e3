/*
 * Works through a customer's purchases as a hand-written iterator, which For must arm before the
 * routine scheduler drives it through MoveNext. A purchase waits for stock, runs its timed
 * service, takes the burgers, pays, pauses and hands over to the next; stages whose time has
 * already passed run on within the same call. The field at carries the planned time from stage to
 * stage, so lateness is caught up rather than added. Dispose puts the object back on
 * store.spareOrders, after which it may belong to another customer.
 */
using Sizzleton.Host.Runtime;

namespace Sizzleton;

public sealed partial class Store
{
    /// <summary>
    /// Serves one customer's purchases one after another, each from the moment the one before ended (the first from
    /// the customer's arrival), so a frame that outlasts a purchase does not lengthen it. Written out as steps so that
    /// an order that has ended serves the next customer rather than a new one being made for every customer.
    /// </summary>
    private sealed class Serving(Store store) : IEnumerator<Wait?>
    {
        private readonly Wait.SettableGameSecondsWait pause = Wait.SettableGameSeconds();
        private Customer? customer;
        private LobbyEmployer? waiter;
        private Step step;
        private BigInteger maxCapacity = BigInteger.Zero;
        /// <summary>
        /// Starts at the store's capacity and drops to what is on hand when that is less; a lowered
        /// value stays for this customer's later purchases.
        /// </summary>
        private BigInteger need = BigInteger.Zero;
        private BigInteger speed = BigInteger.Zero;
        private BigInteger needAtLeast = BigInteger.Zero;
        /// <summary>
        /// Kept in a field because a pause can lie between earning it and the event in EndPurchase
        /// that reports it.
        /// </summary>
        private BigInteger pay = BigInteger.Zero;
        private double at;
        private double done;
        private float seconds;
        private int purchase;
        private int frame;

        private enum Step
        {
            Arrived,
            AwaitingStock,
            Serving,
            Pausing,
            Over,
        }

        public Wait? Current { get; private set; }

        object? System.Collections.IEnumerator.Current => Current;

        private Customer Customer => customer!;

        private LobbyEmployer Waiter => waiter!;

        private static GameTime Clock => GameEntry.Time;

        /// <summary>
        /// Arms a new or recycled order. The other fields keep the last customer's values until the
        /// Arrived step overwrites them.
        /// </summary>
        public Serving For(Customer customer, LobbyEmployer waiter)
        {
            this.customer = customer;
            this.waiter = waiter;
            step = Step.Arrived;
            Current = null;
            return this;
        }

        public bool MoveNext()
        {
            switch (step)
            {
                case Step.Arrived:
                    maxCapacity = store.MaxCapacity;
                    need = maxCapacity;
                    speed = store.OrderSpeed;
                    needAtLeast = store.counters.NeedBefore(Customer, maxCapacity);
                    // Caps the arrival time at the present, so the first purchase cannot start in
                    // the future.
                    at = Math.Min(Customer.ArrivedAt, Clock.Time);
                    purchase = 0;
                    return NextPurchase();
                case Step.AwaitingStock:
                    needAtLeast = store.counters.NeedBefore(Customer, maxCapacity);
                    // Time spent waiting for stock is not service time, so the start moves up to
                    // now.
                    at = Clock.Time;
                    return AwaitStock();
                case Step.Serving:
                    frame++;
                    return Serve();
                case Step.Pausing:
                    return EndPurchase();
                default:
                    return false;
            }
        }

        /// <summary>The scheduler is done with this order: it goes back for the next customer.</summary>
        public void Dispose()
        {
            // A second Dispose would push the same object twice and let two customers share it.
            if (customer is null)
            {
                return;
            }

            customer = null;
            waiter = null;
            step = Step.Over;
            store.spareOrders.Push(this);
        }

        public void Reset() => throw new NotSupportedException("An order starts again only for a customer.");

        private bool NextPurchase()
        {
            if (purchase < Customer.BuyTimes)
            {
                return AwaitStock();
            }

            Customer.Turn();
            // The walk and the queue are given the planned end of the last purchase, which may lie
            // before this frame.
            Customer.Walk(since: at);
            store.counters.Leave(Customer, at);
            store.UpdateCustomerCount(true);
            step = Step.Over;
            return false;
        }

        private bool AwaitStock()
        {
            // Waiting until the storage holds more than the earlier customers may take (not merely as much) keeps a
            // later customer from starting on burgers an earlier one then takes, and leaving with nothing.
            if (store.OnHand.CompareTo(needAtLeast) <= 0)
            {
                // Equal stock still waits: with 100 due to earlier customers, 100 on hand is too
                // little and 101 goes ahead.
                Waiter.ShowBurger();
                return Yield(Step.AwaitingStock, DemandRecheck);
            }

            Waiter.HideBurger();
            Waiter.Work();
            Waiter.ActiveProgress(true);
            // Less than a full load is sold as it is: with need 50 and 30 on hand, need becomes 30
            // and the service time is worked out from that.
            if (store.OnHand.CompareTo(need) < 0)
            {
                need = store.Storage;
            }

            seconds = PurchaseSeconds(need, speed);
            done = at + seconds;
            frame = 1;
            return Serve();
        }

        private bool Serve()
        {
            // The tolerance lets a frame that falls just short of done finish the purchase. With
            // at 10 and seconds 4, done is 14, and a frame at 11 shows a progress of 0.25.
            if (Clock.Time < done - OrderTolerance)
            {
                if (frame == StandingPoseFrame)
                {
                    Customer.Wait(true);
                }

                Waiter.UpdateProgress((float)((Clock.Time - at) / seconds));
                return Yield(Step.Serving, null);
            }

            // Other counters may have drawn on the storage during the service, so need is cut
            // again before it is taken and paid for.
            if (store.OnHand.CompareTo(need) < 0)
            {
                need = store.Storage;
            }

            Waiter.ActiveProgress(false);
            Waiter.Wait();
            store.TakeValue(need);
            pay = store.Pay(need);
            var extra = store.GrantCustomerSkill(Customer, need);
            if (!extra.IsZero)
            {
                pay += extra;
            }

            store.ShowReward(StoreReward.Coins, Customer.Root.WorldPosition, store.payText.CharsOf(pay).Span);
            MainProcedure?.AddCoinCount(pay);

            // Counted from done, not from the clock: if done is 14 and the frame comes at 14.3,
            // the pause is 0.3 seconds shorter, and lateness beyond the pause comes off the next
            // purchase.
            at = done + PauseAfterPurchaseSeconds;
            if (Clock.Time < at - OrderTolerance)
            {
                pause.Seconds = (float)(at - Clock.Time);
                return Yield(Step.Pausing, pause);
            }

            return EndPurchase();
        }

        private bool EndPurchase()
        {
            if (!GuideHelper.Instance.HasPassGuide(GuideStep.BurgerLevelupFormShow))
            {
                GuideHelper.Instance.Guide(GuideStep.BurgerLevelupFormShow);
            }

            var gotPrice = GameEntry.Event.Acquire<CommonEvent>();
            gotPrice.EventType = CommonEventType.CustomerGotPrice;
            gotPrice.ExtraData = pay;
            GameEntry.Event.Fire(store, gotPrice);
            // Must rise before NextPurchase, which compares it with BuyTimes to choose between
            // another round and leaving.
            purchase++;
            return NextPurchase();
        }

        private bool Yield(Step next, Wait? wait)
        {
            step = next;
            Current = wait;
            return true;
        }
    }
}
