namespace Sizzleton.Sim.Analytic;

/// <summary>
/// How long the manned floor may run in closed form before the bot has something new to decide: the coins reach
/// the next price it waits for, the score reaches the next player level, or a manager's skill's countdown stops or it is ready again.
/// </summary>
public static class DecisionHorizon
{
    // A skill's change is read from the clock: a moment past it, the state has surely turned.
    private const double PastSkillChange = 1e-3;

    public static double Seconds(GameScene scene, SimBot bot, double coinsPerSecond)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(bot);
        var storage = GameEntry.Storage;
        var horizon = NextSkillChange();
        if (coinsPerSecond <= 0)
        {
            return horizon;
        }

        var coins = AmountMath.ToDouble(storage.GetCoinCount());
        foreach (var price in Prices(scene, bot))
        {
            var wanted = AmountMath.ToDouble(price);
            if (wanted > coins)
            {
                horizon = Math.Min(horizon, (wanted - coins) / coinsPerSecond);
            }
        }

        // Every coin a customer pays counts to the score as well.
        if (DataTableExtension.Table<DRPlayerLevel>().GetDataRow(storage.GetPlayerLevel() + 1) is { } next)
        {
            var score = AmountMath.ToDouble(storage.GetScore());
            var target = AmountMath.ToDouble(next.Target);
            if (target > score)
            {
                horizon = Math.Min(horizon, (target - score) / coinsPerSecond);
            }
        }

        return horizon;
    }

    // The prices the bot compares its coins with: the cheapest level it last priced, and the next line's unlock.
    private static IEnumerable<BigInteger> Prices(GameScene scene, SimBot bot)
    {
        if (bot.CheapestSeen is { } cheapest)
        {
            yield return cheapest;
        }

        if (SimBot.NextLockedLine(scene) is { } line && SimBot.UnlockCost(line) is { } unlock)
        {
            yield return unlock;
        }
    }

    private static double NextSkillChange()
    {
        var next = double.PositiveInfinity;
        foreach (var station in ManagerRoster.Stations())
        {
            if (ManagerRoster.At(station) is { } manager && ManagerRoster.ReadSkill(manager) is { State: not SkillState.Ready } reading)
            {
                // A run's effect goes as its countdown stops; the bot starts a skill again once the clock says ready.
                var change = reading.State == SkillState.Skill ? Math.Max(0, reading.Remaining - SkillReading.StopsWithSecondsLeft) : reading.Remaining;
                next = Math.Min(next, change + PastSkillChange);
            }
        }

        return next;
    }
}
