using Sizzleton.Host.Runtime;

namespace Sizzleton;

internal sealed partial class FlyingBonus
{
    /// <summary>
    /// The wait for the next bonus, written out as steps: it starts again after every bonus that flew past, and one
    /// wait kept for the bonus serves every start.
    /// </summary>
    private sealed class BonusWait(FlyingBonus bonus) : IEnumerator<Wait?>
    {
        private readonly Wait.SettableGameSecondsWait interval = Host.Runtime.Wait.SettableGameSeconds();
        private bool waited;

        public Wait? Current => interval;

        object? System.Collections.IEnumerator.Current => Current;

        public BonusWait FromTheStart()
        {
            waited = false;
            return this;
        }

        public bool MoveNext()
        {
            // A whole interval again and again until the player has come far enough.
            if (!waited || GameEntry.Storage.GetPlayerLevel() < DRParam.GetInt("Bonus_Start"))
            {
                waited = true;
                interval.Seconds = DRParam.GetInt("Bonus_Show");
                return true;
            }

            bonus.Arrive();
            return false;
        }

        public void Dispose()
        {
        }

        public void Reset() => FromTheStart();
    }
}
