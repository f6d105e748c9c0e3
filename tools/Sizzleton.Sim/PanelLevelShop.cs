namespace Sizzleton.Sim;

/// <summary>
/// Buys levels through the level-up panel's own operations, in the order its Up button runs them: coins down, the
/// level stored, the floor told, the purchase reported, burger points added, the coins-spent notice, and a
/// milestone's diamonds. Each level is priced under the station's cost factor on its own. The panel itself stays
/// closed: opening and closing a form for every purchase would cost the bot frames of game time and nothing else.
/// </summary>
public sealed class PanelLevelShop : ILevelShop
{
    public LevelOffer? NextLevel(GameScene scene, LevelKind kind, int burgerType = 0)
    {
        ArgumentNullException.ThrowIfNull(scene);
        object? row = kind switch
        {
            LevelKind.Line => scene.WorkStations.FirstOrDefault(line => line.BurgerType == burgerType)?.CurrentBurgerLevel,
            LevelKind.Elevator => scene.Elevator?.ElevatorInfo,
            _ => scene.Store?.Level,
        };
        return Offer(kind, burgerType, LevelUpTarget.For(row));
    }

    public LevelOffer? NextAfter(LevelOffer offer)
    {
        ArgumentNullException.ThrowIfNull(offer);
        return Offer(offer.Kind, offer.BurgerType, offer.Current.At(offer.Level));
    }

    private LevelOffer? Offer(LevelKind kind, int burgerType, LevelUpTarget? target)
    {
        if (target is not { RemainingLevels: > 0 } current)
        {
            return null;
        }

        var main = GameEntry.Procedure?.CurrentState as ProcedureMain;
        var factor = current.CostFactor(current.ActiveSkill(main));
        var type = kind == LevelKind.Line ? burgerType : 0;

        // The panel's x1 price: the next level's own, discounted. Summing the curve's levels above for one of them
        // would walk every row of the curve.
        return new LevelOffer(kind, type, current, current.UpgradeCost(current.Level + 1).Multiply(factor));
    }

    public bool Buy(LevelOffer offer)
    {
        ArgumentNullException.ThrowIfNull(offer);
        var storage = GameEntry.Storage;
        var coins = storage.GetCoinCount();
        if (coins < offer.Cost || offer.Current.At(offer.Level) is not { } next)
        {
            return false;
        }

        storage.SetCoinCount(coins - offer.Cost);
        next.StoreLevel();
        var points = storage.GetBurgerPoint();
        var gained = offer.Current.PointsBetween(offer.Current.Level, next.Level);
        next.FireLevelUp(this);
        next.SendAnalytics(Global.SDKManager);
        storage.SetBurgerPoint(points + gained);
        var spent = GameEntry.Event.Acquire<CommonEvent>();
        spent.EventType = CommonEventType.CoinsSpent;
        GameEntry.Event.Fire(this, spent);
        if (offer.ReachesMilestone)
        {
            storage.SetDiamondCount(storage.GetDiamondCount() + DRParam.GetInt(offer.Current.DiamondParamKey, LevelUpBase.DefaultMedalRewardCnt));
            (GameEntry.Procedure?.CurrentState as ProcedureMain)?.UpdateDiamondCount();
        }

        return true;
    }
}
