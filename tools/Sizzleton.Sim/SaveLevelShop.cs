/*
 * Prices and buys single levels from the level tables, with the save storage as the record of what
 * is owned. NextLevel reads a station's present level from the scene and prices the one above it;
 * Buy then works from the offer alone and does not look at the scene again. An offer therefore has
 * to be bought while the station still stands at the level it was made for. The floor learns of
 * the purchase through the event Buy fires, not through a direct call.
 */
using Sizzleton.Host.Events;

namespace Sizzleton.Sim;

/// <summary>
/// Buys one level at a time as the panel's Up button does: coins down, level stored, burger points added, the level
/// notice fired for the floor and the coins-spent notice for the HUD. Boots diamonds are left out: nothing the bot
/// does spends them.
/// </summary>
public sealed class SaveLevelShop : ILevelShop
{
    public LevelOffer? NextLevel(GameScene scene, LevelKind kind, int burgerType = 0)
    {
        ArgumentNullException.ThrowIfNull(scene);
        switch (kind)
        {
            case LevelKind.Line:
                var station = scene.WorkStations.FirstOrDefault(line => line.BurgerType == burgerType);
                // Null covers three cases: no line makes this burger, the line has no level yet,
                // or the table has no row above the present level, which is how the top is
                // recognised.
                if (station?.CurrentBurgerLevel is not { } burger || DRBurgerLevel.GetByLevel(burger.Level + 1, burgerType) is null)
                {
                    return null;
                }

                // The discount is read now and fixed into the offer's price; a line at level 7 is
                // offered level 8 at the cost of reaching 8 times the factor.
                return new LevelOffer(kind, burgerType, burger.Level + 1, DRBurgerLevel.GetUpgradeCost(burgerType, burger.Level + 1).Multiply(station.CostFactor()));
            case LevelKind.Elevator:
                if (scene.Elevator is not { ElevatorInfo: { } lift } elevator || DRElevatorLevel.GetByLevel(lift.Level + 1) is null)
                {
                    return null;
                }

                return new LevelOffer(kind, 0, lift.Level + 1, DRElevatorLevel.GetUpgradeCost(lift.Level + 1).Multiply(elevator.CostFactor));
            // The restaurant shares this branch with any value outside the enum, so a new kind
            // needs its own case here and in Buy.
            default:
                if (scene.Store?.Level is not { } restaurant || DRResturantLevel.GetByLevel(restaurant.Level + 1) is null)
                {
                    return null;
                }

                return new LevelOffer(kind, 0, restaurant.Level + 1, DRResturantLevel.GetUpgradeCost(restaurant.Level + 1).Multiply(Store.CostFactor));
        }
    }

    public bool Buy(LevelOffer offer)
    {
        ArgumentNullException.ThrowIfNull(offer);
        var storage = GameEntry.Storage;
        var coins = storage.GetCoinCount();
        // Tested before anything is written, so a refusal leaves the save as it was. Coins equal
        // to the price are enough: 100 coins buy a level costing 100 and leave 0.
        if (coins < offer.Cost)
        {
            return false;
        }

        storage.SetCoinCount(coins - offer.Cost);
        // The points are counted over one step, from the level just below: an offer reaching level
        // 8 counts from 7 to 8.
        var from = offer.Level - 1;
        int points;
        GameEventArgs notice;
        switch (offer.Kind)
        {
            case LevelKind.Line:
                points = DRBurgerLevel.PointsByLevel(from, offer.Level, offer.BurgerType);
                storage.SetBurgerLevel(offer.BurgerType, offer.Level);
                var burger = GameEntry.Event.Acquire<BurgerLevelUpEvent>();
                // The row is taken to exist because NextLevel makes an offer only after finding
                // it.
                burger.BurgerLevel = DRBurgerLevel.GetByLevel(offer.Level, offer.BurgerType)!;
                notice = burger;
                break;
            case LevelKind.Elevator:
                points = DRElevatorLevel.PointsByLevel(from, offer.Level);
                var lift = GameEntry.Event.Acquire<ElevatorUpEvent>();
                lift.Elevator = DRElevatorLevel.GetByLevel(offer.Level)!;
                // The level is stored under the scene id of the new row, so the row has to be
                // looked up first.
                storage.SetElevetorLevel(lift.Elevator.SceneId, offer.Level);
                notice = lift;
                break;
            default:
                points = DRResturantLevel.PointsByLevel(from, offer.Level);
                storage.SetResturantLevel(offer.Level, 0);
                var restaurant = GameEntry.Event.Acquire<StoreEventArgs>();
                restaurant.Store = DRResturantLevel.GetByLevel(offer.Level)!;
                notice = restaurant;
                break;
        }

        // Fired only once the level is stored, so a handler that reads the save finds the new
        // level there.
        GameEntry.Event.Fire(this, notice);
        storage.SetBurgerPoint(storage.GetBurgerPoint() + points);
        var spent = GameEntry.Event.Acquire<CommonEvent>();
        spent.EventType = CommonEventType.CoinsSpent;
        GameEntry.Event.Fire(this, spent);
        return true;
    }
}
