using Sizzleton.Host.Events;
using Sizzleton.Host.UI;
using Sizzleton.Tests.Floor;
using Sizzleton.Tests.Services;

namespace Sizzleton.Tests.Managers;

/// <summary>
/// The real game on a save with its first line open, a local clock the test moves, a host activity that writes
/// down the analytics, and a record of the manager notices the forms fire.
/// </summary>
internal sealed class ManagerFormsGame : IDisposable
{
    public const int FirstBurger = 101;
    public const int SecondBurger = 102;
    public const int ThirdBurger = 103;

    private static readonly int[] HeardIds =
        [ManagerAssignEvent.EventId, ManagerBoostEvent.EventId, ManagerBoostAllEvent.EventId, ManagerFireEvent.EventId, SlotEvent.EventId];

    public ManagerFormsGame(Action<PersistentDataComponent>? save = null)
    {
        Game = new PlayThroughGame(
            data =>
            {
                data.SetBurgerStatus(FirstBurger, false);
                save?.Invoke(data);
            },
            services =>
            {
                services.Clock = Clock;
                Host.Serve(services);
            });
        foreach (var id in HeardIds)
        {
            GameEntry.Event.Subscribe(id, Record);
        }
    }

    public SettableLocalClock Clock { get; } = new(new DateTime(2026, 12, 24, 12, 0, 0));

    public FakeHostActivity Host { get; } = new();

    public PlayThroughGame Game { get; }

    /// <summary>The manager notices fired, in order, copied out of the bus's pool.</summary>
    public List<GameEventArgs> Heard { get; } = [];

    public IEnumerable<ManagerAssignEvent> Assigns => Heard.OfType<ManagerAssignEvent>();

    public static PersistentDataComponent Save => GameEntry.Storage;

    /// <summary>A new manager with the skill of that row, as a recruit would make it.</summary>
    public static ManagerData Manager(int skillId) =>
        ManagerData.CreateManagerData(DataTableExtension.Table<DRSkill>().GetDataRow(skillId)!);

    public static DRSkill SkillOf(ManagerData manager) => DataTableExtension.Table<DRSkill>().GetDataRow(manager.SkillId)!;

    public static IEnumerable<string> UnassignedIds() => ManagerRoster.Unassigned().Select(m => m.Id);

    public ManagerChooseForm OpenChoose(ManagerStation station, int lineNumber = 1)
    {
        UIFormId.ManagerChooseForm.Open(new ManagerChooseFormData(station.Kind, station.BurgerType) { LineNumber = lineNumber });
        Game.Run(0.6);
        return UIFormId.ManagerChooseForm.GetOpen<ManagerChooseForm>() ?? throw new InvalidOperationException("the manager choice did not open");
    }

    /// <summary>Opens the collection the way the player does: the HUD's managers tab.</summary>
    public ManagerCollectionForm OpenCollection()
    {
        Game.Tap(Game.Hud.ManagerCollectionButton.Node);
        Game.Run(0.3);
        return UIFormId.ManagerCollectionForm.GetOpen<ManagerCollectionForm>() ?? throw new InvalidOperationException("the manager collection did not open");
    }

    public void Tap(Button button) => Game.Tap(button);

    /// <summary>Moves the local clock on and lets the boards look at it.</summary>
    public void Wait(double seconds)
    {
        Clock.Now = Clock.Now.AddSeconds(seconds);
        Game.Headless.RunFrames(ManagerShowBoard.RefreshFrames + 1);
    }

    /// <summary>The host plays the video the game asked for to its end.</summary>
    public void FinishVideo()
    {
        Global.SDKManager.ReceiveCallback(HostMethods.OnRewardVideoCompleted, string.Empty);
        Game.Run(0.1);
    }

    public IEnumerable<string> EventNames => Host.Events.Select(e => e.Name);

    public void Dispose()
    {
        foreach (var id in HeardIds)
        {
            GameEntry.Event.Unsubscribe(id, Record);
        }

        Game.Dispose();
    }

    private void Record(object? sender, GameEventArgs e) => Heard.Add(e switch
    {
        ManagerAssignEvent a => new ManagerAssignEvent { Assign = a.Assign, SkillType = a.SkillType, ManagerData = a.ManagerData, BurgerType = a.BurgerType },
        ManagerBoostEvent b => new ManagerBoostEvent { SkillType = b.SkillType, ManagerData = b.ManagerData, BurgerType = b.BurgerType, Duration = b.Duration },
        ManagerBoostAllEvent all => new ManagerBoostAllEvent { Managers = new Dictionary<string, ManagerData>(all.Managers) },
        ManagerFireEvent f => new ManagerFireEvent { ManagerId = f.ManagerId },
        SlotEvent s => new SlotEvent { SlotEventType = s.SlotEventType },
        _ => e,
    });
}
