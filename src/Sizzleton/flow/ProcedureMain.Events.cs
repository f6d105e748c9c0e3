/*
 * Turns game notices into saves and HUD refreshes while the main state is current; Listen
 * subscribes the handlers on entering and drops them on leaving. Payments, level bonuses and
 * rebuild requests share one event class, told apart by EventType, and their loosely typed
 * ExtraData is checked before use. Amounts are stored before the counter is refreshed, because the
 * refresh calls carry no value. Until the HUD has opened, those refreshes do nothing.
 */
using Microsoft.Extensions.Logging;
using Sizzleton.Host.Events;

namespace Sizzleton;

// Currency, bonus and dismissal notices turned into saves and counter refreshes.
public sealed partial class ProcedureMain
{
    private void OnCommonEvent(object? sender, GameEventArgs e)
    {
        var common = (CommonEvent)e;
        switch (common.EventType)
        {
            case CommonEventType.CoinsSpent:
            case CommonEventType.GotOfflineBonus:
            case CommonEventType.CoinChanged:
                UpdateCoinCount();
                break;
            case CommonEventType.GotLevelBonus:
                UpdateCoinCount();
                // Matches only a boxed false: null, true or a value of another type skips the ad.
                if (common.ExtraData is false)
                {
                    GameScene?.ShowInterstitialAd(true, 0);
                }

                break;
            case CommonEventType.DiamondChanged:
                UpdateDiamondCount();
                break;
            case CommonEventType.ContractChanged:
                UpdateContractCount();
                break;
            case CommonEventType.MedalChanged:
                UpdateMedalCount();
                break;
            case CommonEventType.CustomerGotPrice:
                OnCustomerGotPrice(common.ExtraData);
                break;
            case CommonEventType.Reborn:
                OnReborn(common.ExtraData);
                break;
        }
    }

    /// <summary>The lifetime score counts what customers pay once the tutorial has shown the managers.</summary>
    private void OnCustomerGotPrice(object? paid)
    {
        // Until that guide step is passed, a payment adds nothing to the score and is not kept for
        // later.
        if (!GuideHelper.Instance.HasPassGuide(GuideStep.ManagerBoost))
        {
            return;
        }

        if (paid is not BigInteger amount)
        {
            Logger.LogWarning("A customer's payment came as '{0}', not as an amount; the score stays as it was.", paid?.GetType().Name ?? "nothing");
            return;
        }

        GameEntry.Storage.AddScore(amount);
        UpdateCoinCount();
    }

    private void OnBonusFormClosed(object? sender, GameEventArgs e)
    {
        var bonus = (BonusFormClosedEvent)e;
        var storage = GameEntry.Storage;
        // The flag picks the currency: 0 coins, 1 diamonds, 2 contracts, and every other value,
        // negative ones included, medals. With 5 diamonds held, flag 1 and a bonus of 3 store 8.
        switch (bonus.Flag)
        {
            case 0:
                // AddCoinCount refreshes the counter itself, so this case needs no call of its
                // own.
                AddCoinCount(bonus.Bonus);
                break;
            case 1:
                storage.SetDiamondCount(storage.GetDiamondCount() + bonus.Bonus.ToInt());
                UpdateDiamondCount();
                break;
            case 2:
                storage.SetContractCount(storage.GetContractCount() + bonus.Bonus.ToInt());
                UpdateContractCount();
                break;
            default:
                storage.SetMedalCount(storage.GetMedalCount() + bonus.Bonus.ToInt());
                UpdateMedalCount();
                break;
        }
    }

    private void OnManagerFire(object? sender, GameEventArgs e) => UpdateContractCount();
}
