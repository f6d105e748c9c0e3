/*
 * Runs the elevator through whole trips on an ElevatorRig and checks amounts, events, timing and
 * visuals. A typical test fills the cabinets, starts the cabin with TapManual or AutoWork,
 * advances frames until a state is reached, and then compares the recorded statuses, the cabinets
 * and the restaurant. The cabin climbs from line to line, loads at each halt, turns back when it
 * is full or no line is left, and unloads at the bottom. Many numbers follow from level 1, which
 * carries 450 and loads 112 a second. Value is neither lost nor made, so what leaves the cabinets
 * must arrive in the restaurant.
 */
using Microsoft.Extensions.Logging;
using Sizzleton.Host.Animation;
using Sizzleton.Host.Rendering;
using static Sizzleton.Elevator.RunningState;

namespace Sizzleton.Tests.Floor;

public sealed class ElevatorTripTests
{
    [Fact]
    public void A_full_cabinet_fills_the_first_level_elevator_and_it_heads_down_without_visiting_the_next_line()
    {
        using var rig = new ElevatorRig(600, 100);
        Assert.Equal(new BigInteger(450), rig.Elevator.MaxCapacity);
        Assert.Equal(new BigInteger(112), rig.Elevator.LoadSpeed);

        rig.TapManual();
        rig.RunTrip();

        // The cabin takes its limit of 450 from the first 600 and leaves 150. It is full by then,
        // so the 100 on the second line stay untouched.
        Assert.Equal([new BigInteger(150), new BigInteger(100)], rig.Cabinets);
        Assert.Equal(new BigInteger(450), rig.Restaurant);
        Assert.DoesNotContain(rig.Statuses, s => s.Index == 1);
        Assert.Equal(ElevatorRig.StartY, rig.Height, 3);
        Assert.True(rig.CabinetCueAsked, "Loading 450 at 112 a second lasts well over half a second.");
    }

    [Fact]
    public void A_trip_takes_what_each_unlocked_line_holds_skips_locked_lines_and_stops_when_full()
    {
        using var rig = new ElevatorRig([100, 300, 200, 500], [false, true, false, false]);

        rig.TapManual();
        rig.RunTrip();

        Assert.Equal([BigInteger.Zero, new BigInteger(300), BigInteger.Zero, new BigInteger(350)], rig.Cabinets);
        Assert.Equal(new BigInteger(450), rig.Restaurant);
        var stops = rig.Statuses.Where(s => s is { State: Stop, InPosition: true }).Select(s => s.Index);
        Assert.Equal([0, 2, 3], stops);
    }

    [Fact]
    public void The_events_carry_the_committed_total_the_value_on_board_and_each_step()
    {
        using var rig = new ElevatorRig(300);
        rig.TapManual();
        rig.RunTrip();

        var statuses = rig.Statuses;
        // A trip opens with a Moving event that still has index 0 and zero amounts, before
        // anything has been reached or loaded.
        Assert.Equal(new ElevatorRig.Status(Moving, VerticalDirection.DownToUp, 0, false, BigInteger.Zero, BigInteger.Zero, BigInteger.Zero), statuses[0]);
        var arrival = statuses.FindIndex(s => s is { State: Stop, InPosition: true });
        // Nothing but Moving may be reported until the cabin is in position, so a load can't begin
        // during the climb.
        Assert.All(statuses.Take(arrival), s => Assert.Equal(Moving, s.State));

        // Loading events may carry a zero step, which moves no value. They are left out so that
        // the sums and the last entry describe real transfers.
        var loads = statuses.Where(s => s.State == Loading && s.UpdateValue > BigInteger.Zero).ToList();
        // Total already holds the full 300 at the first step, whereas Storage is what is on board
        // after that step.
        Assert.All(loads, s => Assert.Equal(new BigInteger(300), s.Total));
        Assert.Equal(new BigInteger(300), loads[^1].Storage);
        Assert.Equal(new BigInteger(300), Sum(loads));
        // Storage must grow strictly from step to step. With a single step Zip yields no pairs and
        // the check holds by itself.
        Assert.True(loads.Zip(loads.Skip(1)).All(pair => pair.First.Storage < pair.Second.Storage));

        var unloads = statuses.Where(s => s.State == Unloading && s.UpdateValue > BigInteger.Zero).ToList();
        Assert.Equal(new BigInteger(300), Sum(unloads));
        Assert.Equal(BigInteger.Zero, unloads[^1].Storage);
        Assert.Contains(statuses, s => s is { State: Moving, Direction: VerticalDirection.UpToDown });
        Assert.Equal(Stop, statuses[^1].State);
        // The closing Stop reports a total of zero, so no amount is carried over into the next
        // trip.
        Assert.Equal(BigInteger.Zero, statuses[^1].Total);
    }

    [Theory]
    [InlineData(0.5)]
    [InlineData(0.01)]
    public void A_load_and_an_unload_each_move_their_whole_amount_in_one_step_as_they_end(double frameSeconds)
    {
        // The load lasts 450 / 112, about 4.02 seconds. That is some 9 frames of half a second or
        // 402 of a hundredth, yet both must give one transfer, so the number of events doesn't
        // depend on the frame rate.
        using var rig = new ElevatorRig(10_000);
        rig.Headless.FrameSeconds = frameSeconds;
        rig.TapManual();
        rig.RunTrip();

        var load = Assert.Single(rig.Statuses, s => s.State == Loading && s.UpdateValue > BigInteger.Zero);
        Assert.Equal(new BigInteger(450), load.UpdateValue);
        Assert.Equal(new BigInteger(450), load.Storage);
        var unload = Assert.Single(rig.Statuses, s => s.State == Unloading && s.UpdateValue > BigInteger.Zero);
        Assert.Equal(new BigInteger(450), unload.UpdateValue);
        Assert.Equal(BigInteger.Zero, unload.Storage);
        Assert.Equal(new BigInteger(10_000 - 450), rig.Cabinets[0]);
        Assert.Equal(new BigInteger(450), rig.Restaurant);
    }

    [Fact]
    public void While_it_loads_the_cabin_shows_its_count_and_bar_rising_and_the_cabinet_keeps_its_value_until_the_end()
    {
        using var rig = new ElevatorRig(10_000);
        var fill = rig.Tree.Find(ElevatorTemplate.FillPath)!.GetComponent<Image>()!;
        var count = rig.Tree.Find(ElevatorTemplate.CapacityTextPath)!.GetComponent<Label>()!;
        rig.TapManual();
        Assert.True(rig.Headless.RunUntil(() => rig.Elevator.State == Loading, 5000));

        // A level-1 cabin takes 450 at 112 a second: two seconds in, it shows about half of it.
        rig.Headless.Step(2.0);
        Assert.Equal(Loading, rig.Elevator.State);
        // Two seconds at 112 make 224 of 450, a fill of nearly 0.5. The count limits 180 and 270
        // are the same 0.4 and 0.6 of the capacity.
        Assert.InRange(fill.FillAmount, 0.4f, 0.6f);
        Assert.InRange(long.Parse(count.Text, System.Globalization.CultureInfo.InvariantCulture), 180, 270);
        // The rising count is display only: Current stays at zero and the cabinet stays full until
        // the load commits its amount.
        Assert.Equal(BigInteger.Zero, rig.Elevator.Current);
        Assert.Equal(new BigInteger(10_000), rig.Cabinets[0]);
    }

    [Fact]
    public void Losing_the_manager_mid_load_brings_home_what_was_loaded_and_leaves_the_rest_in_the_cabinet()
    {
        using var rig = new ElevatorRig(300);
        rig.Elevator.AutoWork = true;
        Assert.True(rig.Headless.RunUntil(() => rig.Elevator.State == Loading, 5000));
        rig.Headless.Step(1.0);

        // Taking the manager away during the load cuts it short and commits the part loaded so
        // far, after which the cabin goes home and unloads it.
        rig.Elevator.AutoWork = false;
        Assert.True(rig.Headless.RunUntil(() => rig.Elevator.State == Stop, 5000));

        // A second of loading at 112 a second (and the part of a frame since the stop) took 112 or 113 of the 300;
        // nothing is lost or made on the way.
        Assert.InRange(rig.Restaurant.ToInt(), 112, 113);
        // The exact split depends on the frame in which the load stopped, but the two parts must
        // still add up to the initial 300.
        Assert.Equal(new BigInteger(300), rig.Restaurant + rig.Cabinets[0]);
    }

    [Theory]
    [InlineData(1.0 / 144)]
    [InlineData(1.0 / 60)]
    [InlineData(0.5)]
    public void A_load_lasts_its_amount_over_the_load_speed_at_any_frame_rate(double frameSeconds)
    {
        using var rig = new ElevatorRig(10_000);
        rig.Headless.FrameSeconds = frameSeconds;
        rig.TapManual();
        Assert.True(rig.Headless.RunUntil(() => rig.Elevator.State == Loading, 5000));
        var seen = GameEntry.Time.Time;
        Assert.True(rig.Headless.RunUntil(() => rig.Elevator.State != Loading, 5000), "the load never ended");
        var lasted = GameEntry.Time.Time - seen;

        // A level-1 cabin takes 450 at 112 a second; the frames that saw it start and end are each up to one frame late.
        var expected = 450.0 / 112;
        // At half-second frames the window is 4.018 ± 0.5 seconds. The extra millionth absorbs
        // floating-point error in the summed time.
        Assert.InRange(lasted, expected - frameSeconds - 1e-6, expected + frameSeconds + 1e-6);
    }

    [Fact]
    public void An_empty_shaft_is_climbed_to_every_unlocked_line_and_the_cabin_comes_back_without_unloading()
    {
        using var rig = new ElevatorRig([0, 0, 0], [false, false, true]);
        rig.TapManual();
        rig.RunTrip();

        Assert.Equal([0, 1], rig.Statuses.Where(s => s is { State: Stop, InPosition: true }).Select(s => s.Index));
        Assert.DoesNotContain(rig.Statuses, s => s.State == Unloading);
        Assert.Equal(Stop, rig.Elevator.State);
    }

    [Fact]
    public void A_tap_anywhere_on_the_cabin_sends_it_up()
    {
        using var rig = new ElevatorRig(100);
        // A point well off the cabin's origin shows that the tap area covers the cabin and not
        // just its middle.
        var corner = rig.Tree.WorldPosition + new System.Numerics.Vector2(0.7f, 0.8f);
        var window = rig.Headless.Injector.WindowSize;
        // The injector expects window pixels, so the world point goes through the camera to design
        // coordinates and from there through the screen fit to the window.
        rig.Headless.Tap(new ScreenFit(window.X, window.Y, GameRoot.Canvas).DesignToScreen(rig.Headless.Host.Stage.Camera.WorldToDesign(corner)));

        Assert.True(rig.Elevator.ManualWork);
        Assert.Equal(Moving, rig.Elevator.State);
    }

    [Fact]
    public void A_tap_while_loading_is_ignored_and_a_tap_while_moving_restarts_nothing()
    {
        using var rig = new ElevatorRig(400);
        rig.TapManual();
        rig.Headless.RunFrames(5);
        var climbing = rig.Height;
        rig.TapManual();
        Assert.Equal(Moving, rig.Elevator.State);
        Assert.True(rig.Headless.RunUntil(() => rig.Elevator.State == Loading, 2000));
        // Remembers how many events came before the tap, so the Moving events of the climb are
        // skipped in the last check.
        var events = rig.Statuses.Count;

        rig.TapManual();
        rig.Headless.RunFrames(1);

        Assert.True(climbing > ElevatorRig.StartY);
        Assert.Equal(Loading, rig.Elevator.State);
        Assert.DoesNotContain(rig.Statuses.Skip(events), s => s.State == Moving);
    }

    [Fact]
    public void The_ropes_run_against_each_other_and_the_drum_turns_with_the_travel_and_all_rest_at_a_stop()
    {
        using var rig = new ElevatorRig(5000);
        var left = rig.Tree.Find(ElevatorTemplate.LeftRopePath)!.GetComponent<Rope>()!;
        var right = rig.Tree.Find(ElevatorTemplate.RightRopePath)!.GetComponent<Rope>()!;
        var drum = rig.Tree.Find(ElevatorTemplate.DrumPath)!;
        // The top of the rope is its node's height plus its length. It hangs 2.3 above the last
        // stop point and must stay there while the cabin moves, so the length has to change
        // against the cabin's height.
        Assert.Equal(rig.Elevator.StopPoints[^1] + 2.3f, left.Node.WorldPosition.Y + left.Length, 3);
        rig.TapManual();
        rig.Headless.RunFrames(10);

        Assert.True(left.IsRunningDown && right.IsRunningUp);
        Assert.True(drum.LocalRotation > 0f);
        // Rope speed is a distance per frame, so the cabin's speed per second is divided by the 60
        // frames.
        Assert.Equal(rig.Elevator.MoveSpeed / 60f, left.Speed, 3);
        var topOfShaft = left.Node.WorldPosition.Y + left.Length;

        Assert.True(rig.Headless.RunUntil(() => rig.Elevator.State == Loading, 2000));
        Assert.False(left.IsRunningDown || left.IsRunningUp || right.IsRunningDown || right.IsRunningUp);
        Assert.Equal(topOfShaft, left.Node.WorldPosition.Y + left.Length, 3);

        Assert.True(rig.Headless.RunUntil(() => rig.Elevator is { State: Moving, Direction: VerticalDirection.UpToDown }, 2000));
        // The drum angle grows on the way up and must shrink on the way down, so it is compared
        // with its value at the start of the descent.
        var turned = drum.LocalRotation;
        rig.Headless.RunFrames(3);
        Assert.True(left.IsRunningUp && right.IsRunningDown);
        Assert.True(drum.LocalRotation < turned);
    }

    [Fact]
    public void Unseen_the_cabin_still_moves_the_ropes_top_and_the_tiles_follow_on_the_next_drawn_frame()
    {
        using var rig = new ElevatorRig(5000);
        var left = rig.Tree.Find(ElevatorTemplate.LeftRopePath)!.GetComponent<Rope>()!;
        var clip = left.Node.GetComponent<Mask>()!;
        var start = left.Length;
        rig.Headless.PresentationEnabled = false;
        rig.Headless.RunFrames(1);
        rig.TapManual();
        rig.Headless.RunFrames(30);

        // Length follows the cabin even without presentation, because it belongs to the simulated
        // state. The clip size is a visual and keeps its old value until a frame is drawn.
        Assert.NotEqual(start, left.Length, 3);
        Assert.Equal(start, clip.Size.Y, 3);

        rig.Headless.PresentationEnabled = true;
        rig.Headless.RunFrames(1);
        Assert.Equal(left.Length, clip.Size.Y, 3);
    }

    [Fact]
    public void A_long_unload_plays_the_sparks_until_the_cabin_is_empty()
    {
        using var rig = new ElevatorRig(450);
        var sparks = rig.Tree.Find(ElevatorTemplate.UnloadParticlesPath)!.GetComponent<ParticleCue>()!;
        rig.TapManual();
        // Unloading starts with 450 on board, which leaves enough time to see the sparks two
        // frames later.
        Assert.True(rig.Headless.RunUntil(() => rig.Elevator.State == Unloading, 3000));
        rig.Headless.RunFrames(2);
        Assert.True(sparks.IsEmitting);

        // The cabin is already unloading here, so RunTrip passes its start check at once and waits
        // for the end of this trip.
        rig.RunTrip();
        Assert.False(sparks.IsEmitting);
    }

    [Fact]
    public void Piles_follow_the_load_by_thirds_of_the_capacity_and_vanish_when_unloaded()
    {
        using var rig = new ElevatorRig(1000);
        var piles = new List<int>();
        rig.TapManual();
        // Until the full cabin heads down: the frame it arrives home in may already unload some.
        while (rig.Statuses is not [.., { State: Moving, Direction: VerticalDirection.UpToDown }])
        {
            rig.Headless.RunFrames(1);
            piles.Add(rig.ShownPiles);
        }

        var fill = rig.Tree.Find(ElevatorTemplate.FillPath)!.GetComponent<Image>()!;
        Assert.Equal(1f, fill.FillAmount);
        // Distinct keeps the order of first appearance, so this shows that the count rises from 0
        // to 4 without skipping a number. It says nothing about how long each count was shown.
        Assert.Equal([0, 1, 2, 3, 4], piles.Distinct());
        Assert.Equal("450", rig.Tree.Find(ElevatorTemplate.CapacityTextPath)!.GetComponent<Label>()!.Text);

        rig.RunTrip();
        Assert.Equal(0, rig.ShownPiles);
        Assert.Equal(0f, fill.FillAmount);
    }

    [Fact]
    public void A_manager_keeps_the_elevator_going_and_losing_it_mid_climb_brings_the_load_home_and_stops()
    {
        using var rig = new ElevatorRig(600, 600, 600);
        var shine = rig.Elevator.GetManualButton().Node.GetComponent<ValueAnimator>()!;
        Assert.True(shine.IsPlaying(Elevator.ShineCue));
        rig.Elevator.AutoWork = true;
        Assert.False(rig.Elevator.GetManualButton().Interactable);
        Assert.False(shine.IsPlaying(Elevator.ShineCue));
        // Value in the restaurant together with Moving means that the first delivery is over and a
        // second trip has begun.
        Assert.True(rig.Headless.RunUntil(() => rig.Restaurant > BigInteger.Zero && rig.Elevator.State == Moving, 5000));
        Assert.True(rig.Headless.RunUntil(() => rig.Elevator.State == Loading, 5000), "A manager sends the elevator up again.");
        Assert.True(rig.Headless.RunUntil(() => rig.Elevator.State == Moving && rig.Elevator.Current > BigInteger.Zero, 5000));

        var carried = rig.Elevator.Current;
        var delivered = rig.Restaurant;
        rig.Elevator.AutoWork = false;
        Assert.True(rig.Elevator.GetManualButton().Interactable);
        Assert.True(rig.Headless.RunUntil(() => rig.Elevator.State == Stop, 5000));
        // Half a second more makes sure that the elevator stays at rest and doesn't set off again
        // without its manager.
        rig.Headless.RunFrames(30);

        Assert.Equal(Stop, rig.Elevator.State);
        // Only the load on board at the time of the loss is added, so the cabin turned back
        // without visiting another line.
        Assert.Equal(delivered + carried, rig.Restaurant);
        Assert.True(shine.IsPlaying(Elevator.ShineCue));
        Assert.Equal(ElevatorRig.StartY, rig.Height, 3);
        Assert.False(rig.Elevator.Restore);
    }

    [Fact]
    public void Losing_the_manager_at_rest_leaves_the_elevator_stopped()
    {
        using var rig = new ElevatorRig(100);
        rig.Elevator.AutoWork = false;
        rig.Headless.RunFrames(3);

        Assert.Equal(Stop, rig.Elevator.State);
        Assert.Equal(ElevatorRig.StartY, rig.Height, 3);
        Assert.DoesNotContain(rig.Statuses, s => s.State == Unloading);
    }

    [Fact]
    public void A_higher_level_carries_more_and_climbs_faster()
    {
        using var rig = new ElevatorRig(1_000_000);
        // Copies the level 1 values before Upgrade changes them, since the properties give the new
        // ones afterwards.
        var before = (rig.Elevator.MaxCapacity, rig.Elevator.MoveSpeed, rig.Elevator.LoadSpeed);
        var level = DRElevatorLevel.GetByLevel(30)!;

        rig.Elevator.Upgrade(level);
        rig.TapManual();
        rig.RunTrip();

        Assert.Equal(level.Storage, rig.Elevator.MaxCapacity);
        Assert.Equal(level.LoadSpeed, rig.Elevator.LoadSpeed);
        Assert.True(rig.Elevator.MaxCapacity > before.MaxCapacity && rig.Elevator.LoadSpeed > before.LoadSpeed);
        Assert.True(rig.Elevator.MoveSpeed > before.MoveSpeed);
        // Holds because the cabinet of 1,000,000 has more than one full cabin at this level; a
        // smaller one would limit the delivery instead.
        Assert.Equal(level.Storage, rig.Restaurant);
    }

    [Fact]
    public void A_factory_upgrade_repaints_the_cabin_and_widens_it_and_a_broken_skin_keeps_the_look()
    {
        using var rig = new ElevatorRig(100);
        var upgrade = DROperation.GetOperation(DROperation.OperationType.Elevator, 3)!;

        GameEntry.Event.Fire(this, FactoryUpgradeEvent.Fill(DROperation.OperationType.Elevator, 3));
        rig.Headless.RunFrames(1);

        var cabin = rig.Tree.Find(ElevatorTemplate.CabinRightPath)!.GetComponent<Sprite>()!;
        var board = rig.Tree.Find(ElevatorTemplate.BoardLeftPath)!.GetComponent<Sprite>()!;
        Assert.Equal(AssetUtility.GetSceneTextureAssets("Elevator_Cabin_3"), cabin.Texture);
        Assert.Equal(AssetUtility.GetSceneTextureAssets("Elevator_Board_3"), board.Texture);
        Assert.Equal(rig.Elevator.ElevatorInfo!.Storage.Multiply(1f + upgrade.Effect), rig.Elevator.MaxCapacity);

        GameEntry.Event.Fire(this, FactoryUpgradeEvent.Fill(DROperation.OperationType.Elevator, 99));
        rig.Headless.RunFrames(1);
        // For level 99 the cabin keeps the level 3 texture, and the failure shows up as a warning
        // in the log instead of an exception.
        Assert.Equal(AssetUtility.GetSceneTextureAssets("Elevator_Cabin_3"), cabin.Texture);
        Assert.Contains(rig.Log.Messages(LogLevel.Warning), m => m.Contains("level 99", StringComparison.Ordinal));
    }

    [Fact]
    public void Switching_the_elevator_off_clears_its_piles_and_stops_listening_for_upgrades_and_destroying_it_forgets_the_lines()
    {
        using var rig = new ElevatorRig(300);
        rig.TapManual();
        Assert.True(rig.Headless.RunUntil(() => rig.ShownPiles > 0, 2000));

        rig.Tree.SetActive(false);
        GameEntry.Event.Fire(this, FactoryUpgradeEvent.Fill(DROperation.OperationType.Elevator, 2));
        rig.Headless.RunFrames(1);

        // The piles must be removed from the tree, not just hidden, so the children are checked
        // and not ShownPiles.
        Assert.Empty(rig.Tree.Find(ElevatorTemplate.BurgersPath)!.Children);
        var cabin = rig.Tree.Find(ElevatorTemplate.CabinLeftPath)!.GetComponent<Sprite>()!;
        // The upgrade was fired while the elevator was inactive, so the cabin must still show the
        // level 1 texture.
        Assert.Equal(AssetUtility.GetSceneTextureAssets("Elevator_Cabin_1"), cabin.Texture);

        rig.Tree.Destroy();
        Assert.Empty(rig.Elevator.StopPoints);
    }

    [Fact]
    public void After_the_floor_stops_work_a_tap_brings_the_cabin_home_instead_of_looking_for_a_line()
    {
        using var rig = new ElevatorRig(300);
        // StopWork empties the stop points, so the following tap has no line to climb to. The
        // cabin must end at its start height within five frames.
        rig.Elevator.StopWork();

        rig.TapManual();
        rig.Headless.RunFrames(5);

        Assert.Equal(Stop, rig.Elevator.State);
        Assert.Equal(ElevatorRig.StartY, rig.Height, 3);
        Assert.Empty(rig.Elevator.StopPoints);
    }

    /// <summary>
    /// LINQ's Sum has no overload for BigInteger, hence the fold. It starts at zero, so an empty
    /// sequence gives zero.
    /// </summary>
    private static BigInteger Sum(IEnumerable<ElevatorRig.Status> statuses) =>
        statuses.Aggregate(BigInteger.Zero, (sum, s) => sum + s.UpdateValue);
}
