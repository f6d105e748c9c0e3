/*
 * Follows an unlocked line from a tap, a manager or a level-up through its workers to the value in
 * its cabinet. Each test builds its own WorkStationFixture first and reads or writes GameEntry
 * only afterwards, then shows a station and drives it by taps, direct calls or fired events.
 * Workers and events need simulated time, so the tests run the clock or wait with a frame limit
 * before they check the station, its workers or the save.
 */
namespace Sizzleton.Tests.Floor;

public sealed class WorkStationProductionTests
{
    private const int Classic = 101;

    /// <summary>The making speed is a third of the price, cut to whole coins, so a plain burger takes about 3 seconds.</summary>
    [Theory]
    [InlineData(1, 1.0, 3.0)]
    [InlineData(5, 1.5, 4.5)]
    public void A_tap_makes_one_burger_per_idle_worker_worth_the_price_times_the_factor_in_its_making_time(int workerUpgrade, double factor, double about)
    {
        using var line = new WorkStationFixture();
        GameEntry.Storage.SetFactoryUpgradeLevel(DROperation.OperationType.Worker, workerUpgrade);
        var station = line.ShowUnlockedStation(0, Classic);
        var worker = Assert.Single(station.Employers);
        var level = DRBurgerLevel.GetByLevel(1, Classic)!;
        var worth = level.Price.Multiply((float)factor);
        // The making speed is the level's own and does not grow with the factor, so a burger worth
        // 1.5 times as much also takes 1.5 times as long: 3 seconds become 4.5.
        var seconds = worth.DivideFloat(level.MakingSpeed);
        // The tolerance lies only above the expected time, because cutting the speed to whole
        // coins can lengthen the making but not shorten it. A price of 100, for example, gives a
        // speed of 33 and 3.03 seconds.
        Assert.InRange(seconds, about, about * 1.05);

        line.Headless.Tap(WorkStationPath(station, WorkStationTemplate.ManualButtonPath));
        // The two runs bracket the end of the making: with 3 seconds the worker is checked at
        // about 2.9, still taking, and at about 3.1, already walking.
        line.Run(seconds - 0.1);
        Assert.Equal(Person.PersonState.Taking, worker.State);
        line.Run(0.2);
        Assert.Equal(Person.PersonState.Walking, worker.State);
        Assert.Equal(worth, worker.TotalPrice);

        Assert.True(line.Headless.RunUntil(() => worker.State == Person.PersonState.Waiting, 600), "the worker never came back");
        Assert.Equal(worth, station.Value);
        Assert.Equal(worth, GameEntry.Storage.GetWorkStationStorage(Classic));

        // Another making time passes with a second to spare and no new tap; an unchanged cabinet
        // shows that one tap stands for one burger and not for lasting work.
        line.Run(seconds + 1);
        Assert.Equal(worth, station.Value);
    }

    [Fact]
    public void Workers_walk_to_the_cabinet_and_back_to_their_slot_shifted_by_its_offset()
    {
        using var line = new WorkStationFixture();
        var station = line.ShowUnlockedStation(0, Classic, 60);
        Assert.True(station.Employers.Count > 3, "level 60 should employ more than three workers");
        Assert.All(station.Employers, worker => Assert.False(worker.IsProgressBarVisible));
        // Slot 3 is picked because its place carries an offset. Single also fails the test if two
        // workers share the slot.
        var slot3 = station.Employers.Single(worker => worker.Slot == 3);
        Assert.Equal(-0.32f, slot3.Root.LocalPosition.X, 3);

        station.ManualMake();
        // The worker turns back in the same moment it reaches the cabinet.
        Assert.True(line.Headless.RunUntil(() => slot3.MoveDirection == HorizontalDirection.RightToLeft, 1200), "slot 3 never reached the cabinet");
        Assert.True(slot3.Root.LocalPosition.X <= WorkStationEmployer.EndPosX, "a worker never walks past the cabinet");
        Assert.True(line.Headless.RunUntil(() => slot3.State == Person.PersonState.Waiting, 1200), "slot 3 never came back");
        // The worker stood at -0.32 before the trip and rests at -0.17 after it, so the place it
        // returns to is not the one it first stood at.
        Assert.Equal(-0.17f, slot3.Root.LocalPosition.X, 3);
        Assert.Equal(HorizontalDirection.RightToLeft, slot3.MoveDirection);
        // MoveDirection still names the last way walked, so the facing has to be read from the
        // sign of the X scale.
        Assert.True(slot3.Root.LocalScale.X > 0f, "a worker back at its slot faces the table again");
    }

    [Fact]
    public void A_level_up_adds_a_worker_for_each_added_concurrent_count_and_a_carried_burger_keeps_its_worth()
    {
        using var line = new WorkStationFixture();
        var station = line.ShowUnlockedStation(0, Classic, 9);
        var first = Assert.Single(station.Employers);
        station.ManualMake();
        // A short run lets the worker take up the burger, so that TotalPrice is already fixed at
        // level 9 when the level-up comes.
        line.Run(0.1);
        var carried = first.TotalPrice;

        var next = DRBurgerLevel.GetByLevel(10, Classic)!;
        var levelUp = GameEntry.Event.Acquire<BurgerLevelUpEvent>();
        levelUp.BurgerLevel = next;
        // The event is fired directly, with no purchase, so what follows is the station's answer
        // to the event alone.
        GameEntry.Event.Fire(this, levelUp);
        // This relies on level 10 having a higher concurrent count than the single worker of level
        // 9; with equal counts the wait would end at once and prove nothing.
        Assert.True(line.Headless.RunUntil(() => station.Employers.Count == next.ConcurrentCount, 120), "no worker was added");
        Assert.Same(next, station.CurrentBurgerLevel);
        Assert.True(station.Ready());

        // The wait stops as soon as the cabinet holds anything, so the value compared is that of
        // the first delivery, which must be the worth noted before the level-up.
        Assert.True(line.Headless.RunUntil(() => !station.Value.IsZero, 1200), "the first burger never arrived");
        Assert.Equal(carried, station.Value);
    }

    [Fact]
    public void A_level_up_of_another_line_and_a_worker_of_another_line_change_nothing_here()
    {
        using var line = new WorkStationFixture();
        var here = line.ShowUnlockedStation(0, Classic);
        var there = line.ShowUnlockedStation(1, 102);

        var levelUp = GameEntry.Event.Acquire<BurgerLevelUpEvent>();
        levelUp.BurgerLevel = DRBurgerLevel.GetByLevel(10, 102)!;
        GameEntry.Event.Fire(this, levelUp);
        // The sender decides whose cabinet is filled. The 500 come from a worker of the other line
        // and must land there; the 700 come from the test itself, which is no worker, and must
        // land nowhere, so the other cabinet ends at 500 and not at 1200.
        GameEntry.Event.Fire(there.Employers[0], PutInCabinetEvent.Fill(new BigInteger(500), GameEntry.Time.Time));
        GameEntry.Event.Fire(this, PutInCabinetEvent.Fill(new BigInteger(700), GameEntry.Time.Time));
        line.Run(0.5);

        Assert.Single(here.Employers);
        Assert.Equal(1, here.CurrentBurgerLevel!.Level);
        Assert.True(here.Value.IsZero);
        Assert.Equal(new BigInteger(500), there.Value);
    }

    [Fact]
    public void The_cabinet_keeps_its_value_over_a_restart_and_clearing_empties_it_and_its_save()
    {
        using var line = new WorkStationFixture();
        var station = line.ShowUnlockedStation(0, Classic);
        station.AddWorkStationStorage(new BigInteger(1234));
        // A negative amount takes value out again: 1234 - 200 leaves the 1034 expected after the
        // restart.
        station.AddWorkStationStorage(new BigInteger(-200));

        line.Restart();
        // The station is shown anew after the restart and nothing is added to it, so its value can
        // only come from the save.
        var again = line.ShowStation(0, Classic);
        Assert.Equal(new BigInteger(1034), again.Value);

        again.ClearWorkStationStorage();
        Assert.True(again.Value.IsZero);
        Assert.True(GameEntry.Storage.GetWorkStationStorage(Classic).IsZero);
    }

    [Fact]
    public void The_affordability_hint_shows_exactly_when_the_next_level_costs_no_more_than_the_coins()
    {
        using var line = new WorkStationFixture();
        var station = line.ShowUnlockedStation(1, Classic, 3);
        var tip = station.Root.Find(WorkStationTemplate.LevelUpTipPath)!;
        var cost = DRBurgerLevel.GetUpgradeCost(Classic, 4);

        // One coin short and the exact cost are tried in turn, which pins the comparison as
        // inclusive.
        station.UpdateTips(cost - 1);
        Assert.False(tip.ActiveSelf);
        station.UpdateTips(cost);
        Assert.True(tip.ActiveSelf);

        Global.VipCost = 0.2f;
        // A VipCost of 0.2 takes a fifth off. Of a cost of 1000, 800 coins are then enough while
        // 700 are not.
        station.UpdateTips(cost.Multiply(0.8f));
        Assert.True(tip.ActiveSelf, "a VIP discount lowers what the level costs");
        station.UpdateTips(cost.Multiply(0.7f));
        Assert.False(tip.ActiveSelf);

        var top = DataTableExtension.Table<DRBurgerPara>().MaxIdDataRow!.Level;
        GameEntry.Storage.SetBurgerLevel(Classic, top);
        // The coins are far beyond the cost, so only the top level, just written to the save, can
        // keep the hint hidden.
        station.UpdateTips(cost * 1_000_000_000);
        Assert.False(tip.ActiveSelf, "a line at its top level has nothing to buy");
    }

    [Fact]
    public void A_saved_manager_stands_at_the_line_and_keeps_it_working_until_taken_off()
    {
        using var line = new WorkStationFixture();
        // The manager is saved before the station is shown, because the test expects the station
        // to find it there without any assign event.
        GameEntry.Storage.SetBurgerManager(Classic, new ManagerData { SkillId = 11, SkillType = SkillType.Workstation });
        var station = line.ShowUnlockedStation(0, Classic);
        var lockImage = station.Root.Find(WorkStationTemplate.ManagerLockPath)!;
        Assert.True(station.AutoMaking);
        Assert.False(lockImage.ActiveSelf);

        // A plain burger takes about 3 seconds to make, so 12 seconds leave room for two of them
        // and their walks.
        line.Run(12);
        var price = station.CurrentBurgerLevel!.Price;
        Assert.True(station.Value >= price * 2, "a managed line makes burger after burger without a tap");

        Assign(false, station.ManagerData!);
        Assert.True(line.Headless.RunUntil(() => !station.AutoMaking, 30), "the manager stayed");
        Assert.True(lockImage.ActiveSelf);
        Assert.DoesNotContain(station.Children, child => child is WorkStationManager);

        Assign(true, new ManagerData { SkillId = 12, SkillType = SkillType.Workstation });
        Assert.True(line.Headless.RunUntil(() => station.AutoMaking, 60), "the new manager never came");
        Assert.False(lockImage.ActiveSelf);
        // Single makes sure that the new manager did not join a leftover one, and skill 12 tells
        // it from the first, which had 11.
        Assert.Equal(12, Assert.Single(station.Children.OfType<WorkStationManager>()).ManagerData!.SkillId);
    }

    /// <summary>
    /// The rows fit a backdrop number of index / 4, cut to a whole number, modulo 6, plus 1: index
    /// 23 gives 5 and so scene 6, while index 24 gives 6, which wraps round to scene 1.
    /// </summary>
    [Theory]
    [InlineData(3, "S_Scene1")]
    [InlineData(4, "S_Scene2")]
    [InlineData(23, "S_Scene6")]
    [InlineData(24, "S_Scene1")]
    public void Lines_higher_up_change_their_backdrop_every_four_lines(int index, string backdrop)
    {
        using var line = new WorkStationFixture();
        var station = line.ShowStation(index, 102);
        var background = station.Root.Find(WorkStationTemplate.BackgroundPath)!.GetComponent<Host.Rendering.Sprite>()!;
        Assert.Equal(AssetUtility.GetSceneTextureAssets(backdrop), background.Texture);
    }

    /// <summary>
    /// Takes an event from the pool, fills it and fires it for the Classic line. The station's
    /// answer is not awaited here, so callers must run frames before they check it.
    /// </summary>
    private void Assign(bool assign, ManagerData manager)
    {
        var e = GameEntry.Event.Acquire<ManagerAssignEvent>();
        e.Assign = assign;
        e.SkillType = SkillType.Workstation;
        e.ManagerData = manager;
        e.BurgerType = Classic;
        GameEntry.Event.Fire(this, e);
    }

    /// <summary>The path of a station's node under the world root, as a tap names it.</summary>
    internal static string WorkStationPath(WorkStation station, string path) => station.Root.Path[(station.Root.Path.IndexOf('/') + 1)..] + "/" + path;
}
