/*
 * Starts a whole game for the level-up tests and records the notices they count. The constructor
 * builds the game on a save with one line unlocked, then subscribes Heard, sets the coins and
 * installs the fake host; Dispose removes the subscriptions before it disposes the game. Open and
 * Buy work the panel through the running game, while Coins reads and writes the static storage
 * directly.
 */
using Sizzleton.Host.Events;
using Sizzleton.Tests.Floor;
using Sizzleton.Tests.Services;

namespace Sizzleton.Tests.Progression;

/// <summary>The real game on a save with the first line open, and the level-up panel opened over it.</summary>
internal sealed class LevelUpGame : IDisposable
{
    public const int Burger = 101;

    private readonly List<GameEventArgs> heard = [];

    public LevelUpGame(Action<PersistentDataComponent>? save = null, long coins = 0)
    {
        Game = new PlayThroughGame(data =>
        {
            // Runs before the test's own save action, so that action can still change this line's
            // status.
            data.SetBurgerStatus(Burger, false);
            save?.Invoke(data);
        });
        foreach (var id in new[] { CommonEvent.EventId, BackgroundCommentEvent.EventId })
        {
            GameEntry.Event.Subscribe(id, Heard);
        }

        // Written after the game has started, so it replaces any coins the save action set, with 0
        // when no amount is given.
        Coins = new BigInteger(coins);
        Host.Install();
    }

    /// <summary>The host activity the analytics go to.</summary>
    public FakeHostActivity Host { get; } = new();

    public PlayThroughGame Game { get; }

    public static BigInteger Coins
    {
        get => GameEntry.Storage.GetCoinCount();
        set => GameEntry.Storage.SetCoinCount(value);
    }

    public LevelUpBase? Panel => UIFormId.BurgerForm.GetOpen<LevelUpBase>();

    public int CoinsSpentNotices => heard.Count(e => e is CommonEvent { EventType: CommonEventType.CoinsSpent });

    public IEnumerable<BackgroundEventType> ClosedNotices => heard.OfType<BackgroundCommentEvent>().Select(e => e.EventType);

    /// <summary>Opens the panel with a level record and lets its opening finish.</summary>
    public LevelUpBase Open(object row)
    {
        UIFormId.BurgerForm.Open(row);
        Game.Run(0.5);
        return Panel ?? throw new InvalidOperationException("the level-up panel did not open");
    }

    public void Buy(LevelUpBase panel) => Game.Tap(panel.UpButton);

    public void Dispose()
    {
        foreach (var id in new[] { CommonEvent.EventId, BackgroundCommentEvent.EventId })
        {
            GameEntry.Event.Unsubscribe(id, Heard);
        }

        Game.Dispose();
    }

    /// <summary>The levels reported as bought of one kind, in order.</summary>
    public IEnumerable<int> Reported(SDKStatisticsEventType type) =>
        Host.Events.Where(e => e.Name == VantuSDKManager.EventName(type)).Select(e => e.Payload.GetProperty("GR_level").GetInt32());

    /// <summary>
    /// Stores a new event holding just the EventType the tests read, so the list does not depend on
    /// what becomes of the fired event after its handlers return.
    /// </summary>
    private void Heard(object? sender, GameEventArgs e) => heard.Add(e switch
    {
        CommonEvent common => new CommonEvent { EventType = common.EventType },
        BackgroundCommentEvent comment => new BackgroundCommentEvent { EventType = comment.EventType },
        _ => e,
    });
}
