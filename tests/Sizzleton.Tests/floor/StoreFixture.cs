using System.Numerics;
using Sizzleton.Host.Entities;
using Sizzleton.Host.Events;
using Sizzleton.Host.Scene;
using Sizzleton.Tests.Flow;
using Sizzleton.Tests.Guide;

namespace Sizzleton.Tests.Floor;

/// <summary>
/// The game started to its main state with the restaurant alone on a floor of its own, so a test sees only the
/// restaurant's work: customers, waiters, storage and the coins they earn.
/// </summary>
internal sealed class StoreFixture : IDisposable
{
    public const string FloorAsset = "Assets/Game/Tests/StoreFloor.prefab";
    public static readonly Vector2 ResturantPosition = new(0f, -4.6f);

    private readonly List<(string Kind, object? Extra)> fired = [];
    private readonly EventHandler<GameEventArgs> record;

    /// <param name="arrange">Writes the save the restaurant is shown with, before it is shown.</param>
    public StoreFixture(Action<PersistentDataComponent>? arrange = null)
    {
        Game = new StartedGame();
        Game.RunUntilState<ProcedureMain>();
        Game.Headless.RunFrames(2);
        GameEntry.Entity.HideAllLoadedEntities();
        GameEntry.Services.Random = Random;
        TutorialSave.Played(GameEntry.Storage);
        arrange?.Invoke(GameEntry.Storage);

        // The bus takes payloads back to its pool after delivery, so only copies of what they carry are kept.
        record = (_, e) => fired.Add(e switch
        {
            CommonEvent common => (common.EventType.ToString(), common.ExtraData),
            VipCustomerSkillStopEvent stop => (nameof(VipCustomerSkillStopEvent), stop.SkillType),
            GameFormEvent form => (form.EventType.ToString(), null),
            _ => (e.GetType().Name, null),
        });
        foreach (var id in new[] { CommonEvent.EventId, VipCustomerSkillStopEvent.EventId, GameFormEvent.EventId })
        {
            GameEntry.Event.Subscribe(id, record);
        }

        Game.Headless.Host.Templates.Register(FloorAsset, BuildFloor);
        FloorId = EntityExtension.GenerateSerialId();
        GameEntry.Entity.ShowEntity<StoreFloor>(FloorId, FloorAsset, EntityExtension.BackgroundGroup);
        Assert.True(Game.Headless.RunUntil(() => GameEntry.Entity.HasEntity(FloorId), 10), "the floor was not shown");
        Store = ((StoreFloor)GameEntry.Entity.GetEntity(FloorId)!).Store;
        Store.OnShow(FloorId);
        Game.Headless.RunUntil(() => Store.GetWaiter(0) is not null, 10);
    }

    public StartedGame Game { get; }

    public int FloorId { get; }

    public Store Store { get; }

    public ScriptedRandom Random { get; } = new();

    public BigInteger Coins => GameEntry.Storage.GetCoinCount();

    /// <summary>Every restaurant notice delivered since the floor was shown, in order.</summary>
    public IReadOnlyList<(string Kind, object? Extra)> Fired => fired;

    public IEnumerable<Customer> Customers => GameEntry.Entity.AllLoadedEntities.OfType<Customer>();

    public void Step(double seconds) => Game.Headless.Step(seconds);

    public bool RunUntil(Func<bool> condition, double maxSeconds = 30) =>
        Game.Headless.RunUntil(condition, (int)(maxSeconds * 60));

    /// <summary>Sends one customer the way the HUD does and waits until it stands in the world.</summary>
    public Customer SendCustomer()
    {
        var before = Customers.Select(c => c.Id).ToHashSet();
        FireBackground(BackgroundEventType.ShowCustomer);
        Assert.True(RunUntil(() => Customers.Any(c => !before.Contains(c.Id)), 1), "no customer came");
        return Customers.Single(c => !before.Contains(c.Id));
    }

    public void FireBackground(BackgroundEventType type, object? extra = null)
    {
        var notice = GameEntry.Event.Acquire<BackgroundCommentEvent>();
        notice.EventType = type;
        notice.ExtraData = extra;
        GameEntry.Event.Fire(this, notice);
    }

    /// <summary>The purchases paid so far, in order.</summary>
    public List<BigInteger> Payments() =>
        [.. fired.Where(e => e.Kind == nameof(CommonEventType.CustomerGotPrice)).Select(e => (BigInteger)e.Extra!)];

    public void Dispose()
    {
        foreach (var id in new[] { CommonEvent.EventId, VipCustomerSkillStopEvent.EventId, GameFormEvent.EventId })
        {
            GameEntry.Event.Unsubscribe(id, record);
        }

        Global.ClearVipSkillEffect();
        BurgerUtility.AdEarning = 1;
        Game.Dispose();
    }

    private static Node BuildFloor()
    {
        var root = new Node("StoreFloor");
        var resturant = new Node("Resturant") { LocalPosition = ResturantPosition };
        root.AddChild(resturant);
        StoreTemplate.Build(resturant);
        return root;
    }

    /// <summary>Stands in for the game scene: holds the restaurant and hands it every entity attached.</summary>
    private sealed class StoreFloor : EntityLogic
    {
        public Store Store => Root.Find("Resturant")!.GetComponent<Store>()!;

        protected override void OnAttached(EntityLogic child, Node parentNode, object? userData) => Store.OnAttached(child);
    }
}
