namespace Sizzleton.Sim;

/// <summary>
/// Buys levels through the level-up panel's own operations, in the order its Up button runs them: coins down, the
/// level stored, the floor told, the purchase reported, burger points added, the coins-spent notice, and a
/// milestone's diamonds. Each level is priced under the station's cost factor on its own. The panel itself stays
/// closed: opening and closing a form for every purchase would cost the bot frames of game time and nothing else.
/// </summary>
public sealed class PanelLevelShop : ILevelShop
{
    // The bot prices every station at every look, and most were not bought since the last: a station's offer stands
    // while its level record and its discount do.
    private readonly Dictionary<(LevelKind Kind, int BurgerType), KnownOffer> known = [];

    public LevelOffer? NextLevel(GameScene scene, LevelKind kind, int burgerType = 0)
    {
        ArgumentNullException.ThrowIfNull(scene);
        object? row = kind switch
        {
            LevelKind.Line => LineOf(scene, burgerType)?.CurrentBurgerLevel,
            LevelKind.Elevator => scene.Elevator?.ElevatorInfo,
            _ => scene.Store?.Level,
        };
        if (row is null)
        {
            return null;
        }

        var main = GameEntry.Procedure?.CurrentState as ProcedureMain;
        (LevelKind Kind, int BurgerType) key = (kind, kind == LevelKind.Line ? burgerType : 0);
        if (known.TryGetValue(key, out var last) && ReferenceEquals(last.Row, row))
        {
            var factor = last.Target.CostFactor(last.Target.ActiveSkill(main));
            if (factor.Equals(last.Factor))
            {
                return last.Offer;
            }

            var repriced = last with { Factor = factor, Offer = Offer(kind, key.BurgerType, last.Target, last.TopLevel, factor) };
            known[key] = repriced;
            return repriced.Offer;
        }

        if (LevelUpTarget.For(row) is not { } target)
        {
            return null;
        }

        var top = target.MaxLevel;
        var discount = target.CostFactor(target.ActiveSkill(main));
        var fresh = new KnownOffer(row, target, top, discount, Offer(kind, key.BurgerType, target, top, discount));
        known[key] = fresh;
        return fresh.Offer;
    }

    public LevelOffer? NextAfter(LevelOffer offer)
    {
        ArgumentNullException.ThrowIfNull(offer);

        // No frame runs between the bot's buys: the station's top and its discount are those of the offer.
        return offer.Level < offer.TopLevel && offer.Current.At(offer.Level) is { } next
            ? Offer(offer.Kind, offer.BurgerType, next, offer.TopLevel, offer.Factor)
            : null;
    }

    private static WorkStation? LineOf(GameScene scene, int burgerType)
    {
        var lines = scene.WorkStations;
        for (var i = 0; i < lines.Count; i++)
        {
            if (lines[i].BurgerType == burgerType)
            {
                return lines[i];
            }
        }

        return null;
    }

    private static LevelOffer? Offer(LevelKind kind, int burgerType, LevelUpTarget current, int topLevel, float factor)
    {
        if (current.Level >= topLevel)
        {
            return null;
        }

        // The panel's x1 price: the next level's own, discounted. Summing the curve's levels above for one of them
        // would walk every row of the curve.
        return new LevelOffer(kind, burgerType, current, current.UpgradeCost(current.Level + 1).Multiply(factor)) { TopLevel = topLevel, Factor = factor };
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

    private sealed record KnownOffer(object Row, LevelUpTarget Target, int TopLevel, float Factor, LevelOffer? Offer);
}
