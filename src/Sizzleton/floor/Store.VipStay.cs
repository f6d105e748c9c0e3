/*
 * Drives a VIP's stay as a hand-written iterator that the routine scheduler resumes through
 * MoveNext once For has armed it. The first call reads the stay's figures, switches the skill on
 * and works out the pay per tick. That call and the later ones go through Stay, which adds up
 * frame time until duration is reached, then switches the skill off and sends the VIP away.
 * Dispose returns the object to store.spareVipStays for reuse.
 */
using Sizzleton.Host.Runtime;

namespace Sizzleton;

public sealed partial class Store
{
    /// <summary>
    /// A VIP's stay at the VIP counter: its skill holds while it stays, and its pay comes in ticks. Written out as
    /// steps so that a stay that has ended serves the next VIP rather than a new one being made for every VIP.
    /// </summary>
    private sealed class VipStay(Store store) : IEnumerator<Wait?>
    {
        private Customer? customer;
        private LobbyEmployer? waiter;
        private DRVip? vip;
        private Step step;
        private int heart;
        private int duration;
        private BigInteger tick = BigInteger.Zero;
        private bool extraCustomersSent;
        private float stay;
        private float tickTimer;
        private int frame;

        private enum Step
        {
            Arrived,
            Staying,
            Over,
        }

        /// <summary>
        /// Gives the scheduler no wait to honour, so the timing rests on the delta time that Stay
        /// adds up.
        /// </summary>
        public Wait? Current => null;

        object? System.Collections.IEnumerator.Current => Current;

        private Customer Customer => customer!;

        private LobbyEmployer Waiter => waiter!;

        private DRVip Vip => vip!;

        public VipStay For(Customer customer, LobbyEmployer waiter)
        {
            this.customer = customer;
            this.waiter = waiter;
            vip = null;
            step = Step.Arrived;
            return this;
        }

        public bool MoveNext()
        {
            switch (step)
            {
                case Step.Staying:
                    frame++;
                    return Stay();
                case Step.Over:
                    return false;
                default:
                    break;
            }

            // Set first, so the early exit below leaves the stay ended; only a readable record
            // moves it on to Staying.
            step = Step.Over;

            Waiter.Work();
            Waiter.ActiveProgress(true);
            vip = Customer.DRVip;
            // Without a record or readable figures the VIP leaves at once, with no skill applied
            // and no stop event fired.
            if (vip is null || !TryReadStay(vip, out heart, out var skillValue, out duration))
            {
                Waiter.ActiveProgress(false);
                Waiter.Wait();
                Customer.Turn();
                Customer.Walk();
                return false;
            }

            ApplyVipCustomerSkill(vip.SkillType, skillValue);
            var total = (store.Level?.Price ?? BigInteger.Zero) * Customer.BuyTimes;
            // Spreads the pay over the stay: a total of 1200 over 30 seconds, at 2 ticks a second,
            // would give 20 a tick. A duration of zero skips the division, and Stay then ends at
            // its first check.
            tick = duration > 0 ? total / (duration * VipTicksPerSecond) : BigInteger.Zero;
            extraCustomersSent = false;
            stay = 0f;
            tickTimer = 0f;
            frame = 1;
            step = Step.Staying;
            return Stay();
        }

        /// <summary>The scheduler is done with this stay: it goes back for the next VIP.</summary>
        public void Dispose()
        {
            // Only the first Dispose after For returns the object; another would put it in the
            // pool twice.
            if (customer is null)
            {
                return;
            }

            customer = null;
            waiter = null;
            vip = null;
            step = Step.Over;
            store.spareVipStays.Push(this);
        }

        public void Reset() => throw new NotSupportedException("A stay starts again only for a VIP.");

        private bool Stay()
        {
            // Checked before this frame's time is added, so the call that reaches duration can
            // still pay a tick and the next one ends the stay.
            if (stay >= duration)
            {
                Waiter.ActiveProgress(false);
                Waiter.Wait();
                Customer.Turn();
                Customer.Walk();
                // Replaces the factor set on arrival; 1 lies under VipBoostThreshold and so counts
                // as no boost.
                ApplyVipCustomerSkill(Vip.SkillType, 1f);
                GameEntry.Event.Fire(store, VipCustomerSkillStopEvent.Fill(Vip.SkillType));
                step = Step.Over;
                return false;
            }

            if (frame == VipStandingPoseFrame)
            {
                Customer.Wait(true);
            }

            if (Vip.SkillType == DRVip.VipSkillType.ExtraCustomer && !extraCustomersSent)
            {
                // Stay runs again and again, so the flag keeps the extra customers to one batch a
                // stay.
                extraCustomersSent = true;
                store.SendExtraCustomers(Vip, heart);
            }

            var elapsed = GameEntry.Time.DeltaTime;
            stay += elapsed;
            tickTimer += elapsed;
            Waiter.UpdateProgress(stay / duration);
            if (tickTimer >= VipTickSeconds)
            {
                // Restarts from zero, so time past the tick is not carried over and one long frame
                // pays one tick.
                tickTimer = 0f;
                SoundExtension.PlaySound(Constant.Sound.GotCoin);
                var at = Customer.Root.WorldPosition;
                store.ShowReward(StoreReward.VipTick, at with { Y = at.Y + VipTickRise }, store.payText.CharsOf(tick).Span);
                MainProcedure?.AddCoinCount(tick);
            }

            return true;
        }
    }
}
