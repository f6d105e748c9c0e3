using Sizzleton.Host.UI;

namespace Sizzleton.Sim;

/// <summary>
/// A steady, attentive player: keeps every open line and the elevator busy by hand, calls customers in, recruits and
/// assigns managers and starts their skills, unlocks the next line as soon as it can pay for it, and otherwise buys
/// the cheapest level that relieves a bottleneck.
/// </summary>
public sealed class SimBot
{
    // More buys than this in one look at the coins would mean a cost read wrong, not a rich player.
    private const int MaxBuysPerAct = 50;

    // Prices change only with a purchase, but a bottleneck can move at any time: look again every few acts.
    private const int ActsBetweenFreshLooks = 8;

    private readonly ILevelShop shop;
    private BigInteger? cheapestSeen;
    private int actsSinceLook;

    // Which lines are locked, read once for each look at the coins: only the bot unlocks a line, and it looks no
    // further once it has.
    private bool[] locked = [];

    public SimBot(ILevelShop shop, double saveForUnlockSeconds = 120)
    {
        this.shop = shop ?? throw new ArgumentNullException(nameof(shop));
        SaveForUnlockSeconds = saveForUnlockSeconds;
    }

    /// <summary>A line whose unlock the income pays within this many seconds is saved for instead of buying levels.</summary>
    public double SaveForUnlockSeconds { get; }

    public event Action<WorkStation>? LineUnlocked;

    public event Action<LevelOffer>? LevelBought;

    /// <summary>Recruits, assigns and starts the skills of the managers.</summary>
    public SimManagers Managers { get; } = new();

    /// <summary>One look at the floor: taps, calls, managers and, when <paramref name="spend"/>, purchases.</summary>
    /// <param name="coinsPerSecond">The recent income, for deciding whether to save for the next line.</param>
    public void Act(GameScene scene, GameForm hud, double coinsPerSecond, bool spend = true)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(hud);
        TapStations(scene);
        hud.CustomerButton.Click();

        // The level's reward, taken as it is: the bot watches no videos.
        UIFormId.LevelUpForm.GetOpen<LevelUpForm>()?.CloseButton?.Click();
        if (hud.LevelButtonCont.ActiveInHierarchy)
        {
            hud.LevelButton.Click();
        }

        Managers.Act(scene);
        if (spend)
        {
            Spend(scene, coinsPerSecond);
        }
    }

    private static void TapStations(GameScene scene)
    {
        var lines = scene.WorkStations;
        for (var i = 0; i < lines.Count; i++)
        {
            // As a player would: a tap when a worker stands idle, not on every look.
            var line = lines[i];
            if (!line.AutoMaking && AnyWaiting(line.Employers) && !line.IsLocked())
            {
                Press(line.GetManualButton());
            }
        }

        if (scene.Elevator is { AutoWork: false, State: Elevator.RunningState.Stop } elevator)
        {
            Press(elevator.GetManualButton());
        }
    }

    private static void Press(Button? button) => button?.Click();

    private static bool AnyWaiting(IReadOnlyList<WorkStationEmployer> workers)
    {
        for (var i = 0; i < workers.Count; i++)
        {
            if (workers[i].State == Person.PersonState.Waiting)
            {
                return true;
            }
        }

        return false;
    }

    private void Spend(GameScene scene, double coinsPerSecond)
    {
        var lines = scene.WorkStations;
        if (locked.Length != lines.Count)
        {
            locked = new bool[lines.Count];
        }

        for (var i = 0; i < lines.Count; i++)
        {
            locked[i] = lines[i].IsLocked();
        }

        if (NextLockedLine(scene, locked) is { } next && UnlockCost(next) is { } unlockCost)
        {
            var coins = GameEntry.Storage.GetCoinCount();
            if (coins >= unlockCost)
            {
                next.GetCoinButton()!.Click();
                if (!next.IsLocked())
                {
                    LineUnlocked?.Invoke(next);
                }

                return;
            }

            var shortfall = AmountMath.ToDouble(unlockCost - coins);
            if (shortfall <= coinsPerSecond * SaveForUnlockSeconds)
            {
                return;
            }
        }

        // Pricing every station is the bot's dearest step; while the coins cannot pay the cheapest, it waits.
        var wallet = GameEntry.Storage.GetCoinCount();
        if (cheapestSeen is { } cheapest && wallet < cheapest && ++actsSinceLook < ActsBetweenFreshLooks)
        {
            return;
        }

        actsSinceLook = 0;
        var offers = UsefulOffers(scene);

        // Levels of one station bought in a row go through as one purchase, as the panel's bulk choices buy them, at
        // the prices the levels have one by one: the same coins for the same levels, with fewer notices for the floor.
        LevelOffer? pending = null;
        for (var i = 0; i < MaxBuysPerAct && CheapestUseful(offers, wallet) is { } offer; i++)
        {
            LevelBought?.Invoke(offer);
            wallet -= offer.Cost;
            if (pending?.Then(offer) is { } joined)
            {
                pending = joined;
            }
            else
            {
                if (pending is not null && !shop.Buy(pending))
                {
                    return;
                }

                pending = offer;
            }

            // No frame runs between two buys, so only the station just raised has a new price.
            Reprice(offers, offer);
        }

        if (pending is not null)
        {
            shop.Buy(pending);
        }
    }

    /// <summary>The cheapest level the bot priced when it last looked, or null before it has looked.</summary>
    internal BigInteger? CheapestSeen => cheapestSeen;

    /// <summary>The first locked line whose unlock button the player can see and press.</summary>
    internal static WorkStation? NextLockedLine(GameScene scene) => NextLockedLine(scene, null);

    /// <param name="locked">Which lines are locked, by index; null reads each line's state.</param>
    private static WorkStation? NextLockedLine(GameScene scene, bool[]? locked)
    {
        var lines = scene.WorkStations;
        for (var i = 0; i < lines.Count; i++)
        {
            if ((locked?[i] ?? lines[i].IsLocked()) && lines[i].GetCoinButton() is { IsInteractable: true, IsActiveAndEnabled: true })
            {
                return lines[i];
            }
        }

        return null;
    }

    internal static BigInteger? UnlockCost(WorkStation line) =>
        GameEntry.DataTable.GetRequiredDataTable<DRBurgerUnlock>().GetDataRow(row => row.BurgerTypeId == line.BurgerType)?.UnlockCost;

    private LevelOffer? CheapestUseful(List<LevelOffer> offers, BigInteger coins)
    {
        LevelOffer? best = null;
        cheapestSeen = null;
        foreach (var offer in offers)
        {
            if (cheapestSeen is null || offer.Cost < cheapestSeen)
            {
                cheapestSeen = offer.Cost;
            }

            if (offer.Cost <= coins && (best is null || offer.Cost < best.Cost))
            {
                best = offer;
            }
        }

        return best;
    }

    /// <summary>The levels worth buying, in floor order: every open line, then the elevator and the restaurant when they hold the floor back.</summary>
    private List<LevelOffer> UsefulOffers(GameScene scene)
    {
        var offers = new List<LevelOffer>();
        var lines = scene.WorkStations;
        for (var i = 0; i < lines.Count; i++)
        {
            if (!locked[i] && shop.NextLevel(scene, LevelKind.Line, lines[i].BurgerType) is { } offer)
            {
                offers.Add(offer);
            }
        }

        if (UsefulLift(scene) is { } lift)
        {
            offers.Add(lift);
        }

        if (UsefulRestaurant(scene) is { } restaurant)
        {
            offers.Add(restaurant);
        }

        return offers;
    }

    private void Reprice(List<LevelOffer> offers, LevelOffer bought)
    {
        var index = offers.IndexOf(bought);
        var next = shop.NextAfter(bought);
        if (next is null)
        {
            offers.RemoveAt(index);
        }
        else
        {
            offers[index] = next;
        }
    }

    // The elevator is worth raising once the cabinets hold more than one trip can carry.
    private LevelOffer? UsefulLift(GameScene scene)
    {
        if (scene.Elevator is not { } elevator)
        {
            return null;
        }

        // The stocks are never negative: once their sum passes one trip, the rest cannot bring it back.
        var capacity = elevator.MaxCapacity;
        var waiting = BigInteger.Zero;
        var lines = scene.WorkStations;
        for (var i = 0; i < lines.Count; i++)
        {
            if (!locked[i])
            {
                waiting += lines[i].Value;
                if (waiting > capacity)
                {
                    return shop.NextLevel(scene, LevelKind.Elevator);
                }
            }
        }

        return null;
    }

    // The restaurant is worth raising once more than one purchase waits in its storage.
    private LevelOffer? UsefulRestaurant(GameScene scene) =>
        scene.Store is { Level: { } level } store && store.Storage > level.LoadCapacity ? shop.NextLevel(scene, LevelKind.Restaurant) : null;
}
