/*
 * Drives the main state through events and checks what it remembers, pays out, reports and resets.
 * Skill, bonus, payment and reward tests fire an event and read the result after the frame that
 * Fire runs. The rebuild tests go further: a Reborn event closes the doors, the save is reset once
 * they are shut, and a new scene then replaces the old one while they open. Because of that
 * replacement, those tests keep the old scene only to recognise the new one and read everything
 * else through the game again.
 */
using Microsoft.Extensions.Logging;
using Sizzleton.Host.Animation;
using Sizzleton.Tests.Services;

namespace Sizzleton.Tests.Floor;

public sealed class ProcedureMainTests
{
    /// <summary>
    /// Sets just the skill and its type, which is enough for events; nothing places this manager in
    /// the save unless a test does so.
    /// </summary>
    private static ManagerData Manager(int skillId, SkillType type) => new() { SkillId = skillId, SkillType = type };

    private static DRSkill Skill(int id) => DataTableExtension.Table<DRSkill>().GetDataRow(id)!;

    [Fact]
    public void A_later_skill_start_replaces_the_stations_skill_and_taking_the_manager_off_or_a_stop_removes_it()
    {
        using var game = new PlayThroughGame();
        var main = game.Main;

        // Station 101 is boosted twice, so the second skill must win. The elevator and the
        // restaurant have no burger type and pass -1.
        game.Fire(ManagerBoostEvent.Fill(SkillType.Workstation, Manager(1, SkillType.Workstation), 30, 101));
        game.Fire(ManagerBoostEvent.Fill(SkillType.Workstation, Manager(2, SkillType.Workstation), 30, 101));
        game.Fire(ManagerBoostEvent.Fill(SkillType.Elevator, Manager(21, SkillType.Elevator), 30, -1));
        game.Fire(ManagerBoostEvent.Fill(SkillType.Store, Manager(41, SkillType.Store), 30, -1));
        Assert.Equal(2, main.GetActivedWorkStationSkill(101)?.Id);
        Assert.Null(main.GetActivedWorkStationSkill(102));
        Assert.Equal(21, main.GetActivedElevatorSkill()?.Id);
        Assert.Equal(41, main.GetActivedLobbySkill()?.Id);

        // Assign is not set, and the event is expected to act as a removal for station 101 alone.
        var takenOff = GameEntry.Event.Acquire<ManagerAssignEvent>();
        takenOff.SkillType = SkillType.Workstation;
        takenOff.BurgerType = 101;
        game.Fire(takenOff);
        // A Running notice must leave the elevator's skill in place while a Stop clears the
        // restaurant's, so the two statuses are fired side by side.
        game.Fire(SkillStatusChangeEvent.Fill(Skill(21), SkillStatusChangeEvent.SkillStatus.Running, -1));
        game.Fire(SkillStatusChangeEvent.Fill(Skill(41), SkillStatusChangeEvent.SkillStatus.Stop, -1));

        Assert.Null(main.GetActivedWorkStationSkill(101));
        Assert.Equal(21, main.GetActivedElevatorSkill()?.Id);
        Assert.Null(main.GetActivedLobbySkill());
    }

    [Fact]
    public void Boosting_all_starts_every_listed_skill_and_a_skill_without_a_row_leaves_its_station_with_none()
    {
        using var game = new PlayThroughGame();
        var host = new FakeHostActivity();
        // Installed after the start, so only reports sent from here on are collected and the exact
        // list below stays short.
        host.Install();
        game.Fire(ManagerBoostEvent.Fill(SkillType.Elevator, Manager(22, SkillType.Elevator), 30, -1));

        game.Fire(ManagerBoostAllEvent.Fill(new Dictionary<string, ManagerData>
        {
            [ProcedureMain.WorkStationKey(103)] = Manager(3, SkillType.Workstation),
            [ProcedureMain.kElevator] = Manager(9999, SkillType.Elevator),
            [ProcedureMain.kLobby] = Manager(42, SkillType.Store),
        }));

        Assert.Equal(3, game.Main.GetActivedWorkStationSkill(103)?.Id);
        Assert.Null(game.Main.GetActivedElevatorSkill());
        Assert.Equal(42, game.Main.GetActivedLobbySkill()?.Id);
        var reported = host.Events
            .Where(sent => sent.Name == VantuSDKManager.EventName(SDKStatisticsEventType.ManagerSkill))
            .Select(sent => (sent.Payload.GetProperty("GR_type").GetInt32(), sent.Payload.GetProperty("GR_from").GetString()));
        // Compared in order: the single boost is marked Each and the joint ones All. The skill
        // without a row is not reported.
        Assert.Equal([(22, "Each"), (3, "All"), (42, "All")], reported);
    }

    /// <summary>
    /// Flags 0, 1 and 2 select coins, diamonds and contracts. Flag 3 gives medals, and so does the
    /// unlisted 9, which shows that medals are the fallback.
    /// </summary>
    [Theory]
    [InlineData(0, 250, 0, 0, 0)]
    [InlineData(1, 0, 7, 0, 0)]
    [InlineData(2, 0, 0, 7, 0)]
    [InlineData(3, 0, 0, 0, 7)]
    [InlineData(9, 0, 0, 0, 7)]
    public void A_collected_bonus_goes_to_the_currency_its_flag_names(int flag, int coins, int diamonds, int contracts, int medals)
    {
        using var game = new PlayThroughGame();
        var storage = GameEntry.Storage;
        // The balances are taken first because a new game may not start at zero; all four are
        // compared afterwards, so a bonus paid into a second currency would fail too.
        var before = (Coins: storage.GetCoinCount(), Diamonds: storage.GetDiamondCount(), Contracts: storage.GetContractCount(), Medals: storage.GetMedalCount());
        var bonus = GameEntry.Event.Acquire<BonusFormClosedEvent>();
        bonus.Flag = flag;
        bonus.Bonus = new BigInteger(flag == 0 ? 250 : 7);

        game.Fire(bonus);

        Assert.Equal(before.Coins + new BigInteger(coins), storage.GetCoinCount());
        Assert.Equal(before.Diamonds + diamonds, storage.GetDiamondCount());
        Assert.Equal(before.Contracts + contracts, storage.GetContractCount());
        Assert.Equal(before.Medals + medals, storage.GetMedalCount());
    }

    [Fact]
    public void A_customers_payment_adds_to_the_lifetime_score_and_a_payment_that_is_no_amount_is_refused()
    {
        using var game = new PlayThroughGame();
        GameEntry.Storage.SetScore(new BigInteger(40));

        game.Fire(Common(CommonEventType.CustomerGotPrice, new BigInteger(2)));
        // The same amount as text must be refused and not parsed: the score goes from 40 to 42,
        // not 44, and the warning names the type received.
        game.Fire(Common(CommonEventType.CustomerGotPrice, "2"));

        Assert.Equal(new BigInteger(42), GameEntry.Storage.GetScore());
        Assert.Contains(game.Game.Messages(LogLevel.Warning), message => message.Contains("'String', not as an amount", StringComparison.Ordinal));
    }

    /// <summary>
    /// An interstitial follows only a level bonus taken without watching a video. A watched one, or
    /// an event of another type, brings none.
    /// </summary>
    [Theory]
    [InlineData(CommonEventType.GotLevelBonus, false, true)]
    [InlineData(CommonEventType.GotLevelBonus, true, false)]
    [InlineData(CommonEventType.CoinChanged, false, false)]
    public void A_level_reward_taken_without_a_video_may_be_followed_by_an_interstitial(CommonEventType type, bool watched, bool shown)
    {
        var host = new FakeHostActivity();
        var now = new SettableLocalClock(new DateTime(2026, 12, 23, 6, 0, 0));
        using var game = new PlayThroughGame(save => save.SetPlayerLevel(9), services =>
        {
            // The host and the clock replace the game's services before it starts, so the scene's
            // interval is measured on a clock the test can move.
            host.Serve(services);
            services.Clock = now;
        });
        // One second past the interval, so waiting time cannot be the reason when no advertisement
        // is shown.
        now.Now = now.Now.AddSeconds(game.Scene.IntAdInterval + 1);

        game.Fire(Common(type, watched));

        Assert.Equal(shown ? 1 : 0, host.ArgumentsOf(HostMethods.ShowInterstitialAD).Count());
    }

    [Fact]
    public void A_normal_start_never_touches_the_doors()
    {
        using var game = new PlayThroughGame();

        Assert.False(game.Headless.NodeAt(DoorPanel).ActiveSelf);
        Assert.False(game.Game.Flow.GetBool(ProcedureMain.kReborn));
    }

    /// <summary>
    /// Saves a well-advanced floor so that a value the reset forgets would show, then checks three
    /// moments: right after the event, once the doors are shut, and when the new floor stands.
    /// </summary>
    [Fact]
    public void A_rebuild_closes_the_doors_resets_the_scene_comes_back_and_opens_them_on_a_fresh_floor()
    {
        // Three managers hold seats and a fourth waits idle in the list; the rebuild must bring
        // all four together without losing or doubling one.
        var returned = new[] { Manager(1, SkillType.Workstation), Manager(21, SkillType.Elevator), Manager(41, SkillType.Store) };
        var idle = Manager(2, SkillType.Workstation);
        using var game = new PlayThroughGame(save =>
        {
            save.SetBurgerStatus(101, false);
            save.SetBurgerStatus(102, false);
            save.SetBurgerLevel(101, 30);
            save.SetBurgerLevel(102, 12);
            save.SetWorkStationStorage(101, new BigInteger(999));
            save.SetBurgerManager(101, returned[0]);
            save.SetManagerByUnlockFree(101, true);
            save.SetElevatorManager(returned[1], 1);
            save.SetElevatorManagerByUnlockFree(1, true);
            save.SetElevetorLevel(1, 9);
            save.SetStoreManager(returned[2], 1);
            save.SetStoreManagerByUnlockFree(1, true);
            save.SetResturantLevel(7, 1);
            save.SetStorePrice(new BigInteger(500), 1);
            save.SetManagerMaxSlot(10, 1);
            save.AddManager(idle, 1);
            save.SetManagerBoostTime(idle.Id);
            save.SetPlayerLevel(9);
            save.SetIntValue("Medal_Count", 4);
            save.SetIntValue("Burger_Points", 120);
        });
        // Kept to tell the new scene from this one, since the main state is current before and
        // after the rebuild.
        var firstScene = game.Scene;

        game.Fire(Common(CommonEventType.Reborn, 5));
        Assert.True(game.Game.Flow.GetBool(ProcedureMain.kReborn));
        Assert.True(game.Headless.NodeAt(DoorPanel).ActiveSelf);
        Assert.True(Panel(game).IsPlaying(MainSceneTemplate.DoorInPreset));
        // Medals and points change at once, 4 plus the event's 5 making 9, while the burger level
        // is still 30 because the reset waits for the doors.
        Assert.Equal(9, GameEntry.Storage.GetMedalCount());
        Assert.Equal(0, GameEntry.Storage.GetBurgerPoint());
        Assert.Equal(30, GameEntry.Storage.GetBurgerLevel(101));

        game.RunUntil(() => game.Main.RebornCompleted, 3, "the doors never closed");
        var storage = GameEntry.Storage;
        Assert.Equal([1, 1], new[] { storage.GetBurgerLevel(101), storage.GetBurgerLevel(102) });
        // The first line was open before and stays open at level 1; the second is locked again.
        Assert.False(storage.BurgerLocked(101));
        Assert.True(storage.BurgerLocked(102));
        Assert.Null(storage.GetBurgerManager(101));
        Assert.Null(storage.GetElevatorManager(1));
        Assert.Null(storage.GetStoreManager(1));
        Assert.False(storage.GotManagerByUnlockFree(101) || storage.GotElevatorManagerByUnlockFree(1) || storage.GotStoreManagerByUnlockFree(1));
        Assert.Equal(BigInteger.Zero, storage.GetWorkStationStorage(101));
        Assert.Equal(BigInteger.Zero, storage.GetStorePrice(1));
        Assert.Equal(1, storage.GetElevetorLevel(1));
        Assert.Equal(1, storage.GetResturantLevel(1));
        Assert.Equal(1, storage.GetPlayerLevel());
        // The slots shrink by the managers that came back from their seats: 10 less 3 leaves 7.
        Assert.Equal(10 - returned.Length, storage.GetManagerMaxSlot(1));
        // Both sides are sorted, as the order in which managers return does not matter.
        Assert.Equal(
            returned.Select(m => m.Id).Append(idle.Id).Order(),
            storage.AllManagers(1)!.Select(m => m.Id).Order());
        Assert.Equal(DateTime.MinValue, storage.GetManagerBoostTime(idle.Id));

        // A different scene alone is not enough: the rebuild flag must also be cleared, or the
        // next start would still count as a rebuild.
        game.RunUntil(() => game.Game.State is ProcedureMain { GameScene: { } scene } && scene != firstScene && !game.Game.Flow.GetBool(ProcedureMain.kReborn), 5, "the floor never came back");
        Assert.True(Panel(game).IsPlaying(MainSceneTemplate.DoorOutPreset));
        var sounds = game.Headless.Audio.Played.Select(played => Path.GetFileName(played.FilePath)).ToList();
        // The door sound is heard twice, once for closing and once for opening.
        Assert.Equal(2, sounds.Count(name => name == SoundFile(Constant.Sound.DoorSound)));
        Assert.Contains(SoundFile(Constant.Sound.Rebuild), sounds);
        Assert.True(game.Line(0).IsLocked() is false);
        Assert.True(game.Line(1).IsLocked());
        Assert.Equal(BigInteger.Zero, game.Line(0).Value);
        Assert.Empty(game.Game.Messages(LogLevel.Error));
    }

    /// <summary>
    /// Covers the gap between the reset and the new scene, when an event from the old floor can
    /// still arrive and must not write its amount into the cleared save.
    /// </summary>
    [Fact]
    public void An_unload_the_old_floor_announced_before_its_reset_leaves_the_fresh_restaurant_empty()
    {
        using var game = new PlayThroughGame(save => save.SetStorePrice(new BigInteger(500), 1));
        game.Fire(Common(CommonEventType.Reborn, 5));
        game.RunUntil(() => game.Main.RebornCompleted, 3, "the doors never closed");

        // Announces an unload of 300 after the saved 500 has been reset to zero; were it still
        // handled, the storage would read 300.
        game.Fire(ElevatorStatusChangedEvent.Fill(Elevator.RunningState.Unloading, VerticalDirection.UpToDown, -1, true, new BigInteger(300), BigInteger.Zero, new BigInteger(300)));

        Assert.Equal(BigInteger.Zero, GameEntry.Storage.GetStorePrice(1));
        var old = game.Scene;
        // Waits for Ready as well, because the restaurant's storage is read from the new floor
        // next.
        game.RunUntil(() => game.Game.State is ProcedureMain { GameScene: { } scene } && scene != old && scene.Ready(), 5, "the floor never came back");
        Assert.Equal(BigInteger.Zero, game.Restaurant.Storage);
    }

    [Fact]
    public void A_rebuild_without_its_medals_is_refused_and_changes_nothing()
    {
        using var game = new PlayThroughGame(save => save.SetBurgerLevel(101, 8));

        // The medals arrive as text instead of a number, so the rebuild has no usable amount.
        game.Fire(Common(CommonEventType.Reborn, "5"));
        // Two seconds are run before checking, so that a reset delayed by the doors would have had
        // time to show.
        game.Run(2);

        Assert.Equal(8, GameEntry.Storage.GetBurgerLevel(101));
        Assert.False(game.Game.Flow.GetBool(ProcedureMain.kReborn));
        Assert.Contains(game.Game.Messages(LogLevel.Warning), message => message.Contains("the rebuild is refused", StringComparison.Ordinal));
    }

    private const string DoorPanel = MainSceneTemplate.TransitionPath;

    /// <summary>
    /// Looks the panel up anew at each call, so the animation is read from the node present at that
    /// moment.
    /// </summary>
    private static ValueAnimator Panel(PlayThroughGame game) => game.Headless.NodeAt(DoorPanel).GetComponent<ValueAnimator>()!;

    /// <summary>
    /// Turns a sound's table row into a bare file name, the form in which played sounds are
    /// compared, so folders do not matter.
    /// </summary>
    private static string SoundFile(int id) => Path.GetFileName(AssetUtility.GetSoundAsset(DataTableExtension.Table<DRSound>().GetDataRow(id)!.AssetName));

    /// <summary>
    /// The extra data is passed on as the object given, and its type decides the outcome: 5 starts
    /// a rebuild, while the text "5" is refused.
    /// </summary>
    private static CommonEvent Common(CommonEventType type, object? extra)
    {
        var common = GameEntry.Event.Acquire<CommonEvent>();
        common.EventType = type;
        common.ExtraData = extra;
        return common;
    }
}
