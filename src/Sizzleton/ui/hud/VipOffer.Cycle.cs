/*
 * Drives the VIP offer as a hand-written enumerator: each MoveNext does the work now due, stores
 * the next step and leaves the wait before it in Current. After the table is read, the steps loop
 * through progress check, random pause, entrance and drain. MoveNext never returns false, so the
 * loop ends only when its routine is stopped or a step throws. VipOffer reads the same slider to
 * tell whether an offer is running.
 */
using Sizzleton.Host.Runtime;
using T = Sizzleton.GameFormTemplate;

namespace Sizzleton;

internal sealed partial class VipOffer
{
    /// <summary>
    /// The offer's cycle, written out as steps: it starts again from the beginning whenever a VIP has gone, and one
    /// cycle kept for the offer serves every start.
    /// </summary>
    private sealed class OfferCycle : IEnumerator<Wait?>
    {
        /// <summary>
        /// Either condition is enough: level 4 passes without a rebuild, and level 1 passes once
        /// the rebuild level is 2.
        /// </summary>
        private static readonly Wait FarEnough = Wait.Until(() => RebuildLevel > 1 || PlayerLevel >= 4);
        private static readonly Wait PanelIn = Wait.GameSeconds(PanelInSeconds);

        private readonly VipOffer offer;
        private readonly Wait.SettableGameSecondsWait pause = Wait.SettableGameSeconds();
        private readonly Action hidePanel;
        private int[]? interval;
        private int disappear;
        private Step step;
        private float shown;

        public OfferCycle(VipOffer offer)
        {
            this.offer = offer;
            hidePanel = () => offer.Panel.SetActive(false);
        }

        /// <summary>
        /// Each value after Begin names the wait last handed out, so its case in MoveNext runs once
        /// that wait is over.
        /// </summary>
        private enum Step
        {
            Begin,
            AwaitingProgress,
            Pausing,
            PanelComingIn,
            Draining,
        }

        public Wait? Current { get; private set; }

        object? System.Collections.IEnumerator.Current => Current;

        private static int PlayerLevel => GameEntry.Storage.GetPlayerLevel();

        private static int RebuildLevel => GameEntry.Storage.GetNewRebuildLevel();

        public OfferCycle FromTheStart()
        {
            step = Step.Begin;
            Current = null;
            return this;
        }

        public bool MoveNext()
        {
            switch (step)
            {
                case Step.Begin:
                    // The table does not change while the game runs; a damaged row stops the cycle here, each start.
                    interval ??= DRParam.GetIntList("Advertisement_Time_Interval");
                    disappear = DRParam.GetInt("Advertisement_Time_Disppear");
                    return Yield(Step.AwaitingProgress, FarEnough);
                case Step.AwaitingProgress:
                    // Only the first and last entries count: a list of 30, 45, 60 asks for
                    // Range(30, 61).
                    pause.Seconds = GameEntry.Random.Range(interval![0], interval[^1] + 1);
                    return Yield(Step.Pausing, pause);
                case Step.Pausing:
                    // Filled on other tabs too, so that ShowOnHome brings the panel in if the
                    // player returns while time remains.
                    offer.Slider.Value = 1f;
                    if (offer.onHome())
                    {
                        offer.Panel.SetActive(true);
                    }

                    ValueAnimationExtension.RestartValueAnimationById(offer.Panel, T.BonusAdIn);
                    // The half second outlasts the 0.45 second entrance, so the bar drains on a
                    // panel at full size.
                    return Yield(Step.PanelComingIn, PanelIn);
                case Step.PanelComingIn:
                    shown = 0f;
                    return Drain();
                default:
                    shown += GameEntry.Time.DeltaTime;
                    return Drain();
            }
        }

        public void Dispose()
        {
        }

        public void Reset() => FromTheStart();

        private bool Drain()
        {
            // With 20 seconds to show, 5 elapsed leave the bar at 0.75; a duration of zero goes
            // straight to the exit and never divides.
            if (shown < disappear)
            {
                offer.Slider.Value = 1f - (shown / disappear);
                return Yield(Step.Draining, null);
            }

            // Emptied before the exit plays, so a switch back to the home tab cannot show the
            // offer again.
            offer.Slider.Value = 0f;
            if (offer.Panel.ActiveSelf)
            {
                ValueAnimationExtension.RestartValueAnimationById(offer.Panel, T.BonusAdOut, hidePanel);
            }

            return Yield(Step.AwaitingProgress, FarEnough);
        }

        private bool Yield(Step next, Wait? wait)
        {
            step = next;
            Current = wait;
            return true;
        }
    }
}
