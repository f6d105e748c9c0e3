using Sizzleton.Tests.Floor;

namespace Sizzleton.Tests.Managers;

public sealed class ManagerFigureTests
{
    private const int Line = 101;

    // Skill 1: a line skill of D = 30 s and C = 900 s.
    private const int SkillId = 1;

    private readonly SettableLocalClock clock = new(new DateTime(2026, 3, 14, 12, 0, 0));

    private static ManagerData Manager() => new()
    {
        SkillId = SkillId,
        SkillType = SkillType.Workstation,
        Name = "Ada Stone",
        EmployerId = 3,
        Gender = Gender.Famle,
        AvatarName = "Manager_Head_F_01",
    };

    private PlayThroughGame Start(Action<PersistentDataComponent>? save = null) => new(
        storage =>
        {
            storage.SetBurgerStatus(Line, false);
            storage.SetBurgerManager(Line, Manager());
            save?.Invoke(storage);
        },
        services => services.Clock = clock);

    private static WorkStationManager Figure(PlayThroughGame game) => Assert.Single(game.Line(0).Children.OfType<WorkStationManager>());

    private void Pass(PlayThroughGame game, double seconds)
    {
        clock.Now = clock.Now.AddSeconds(seconds);
        game.Headless.RunFrames(BaseManager.CheckFrames + 1);
    }

    [Fact]
    public void A_tap_starts_a_ready_skill_which_runs_its_duration_then_cools_down_and_is_ready_again()
    {
        using var game = Start();
        var figure = Figure(game);
        var id = figure.ManagerData!.Id;
        var button = figure.Root.Find(ManagerFigureTemplate.SkillButtonPath)!;
        Assert.Equal(SkillState.Ready, figure.State);
        Assert.Null(game.Main.GetActivedWorkStationSkill(Line));

        game.Tap(button);
        var started = clock.Now;

        Assert.Equal(SkillState.Skill, figure.State);
        Assert.Equal(SkillId, game.Main.GetActivedWorkStationSkill(Line)?.Id);
        Assert.Equal(started, GameEntry.Storage.GetManagerBoostTime(id));

        Pass(game, 20);
        game.Tap(button);
        Assert.Equal(started, GameEntry.Storage.GetManagerBoostTime(id));
        Assert.Equal("00:10", figure.Root.Find(ManagerFigureTemplate.TimeTextPath)!.GetComponent<Host.Rendering.Label>()!.Text);

        // Under a second of the run left: the cool-down starts then (saved to the second) and the effect goes.
        Pass(game, 9.5);
        Assert.Equal(SkillState.CD, figure.State);
        Assert.Equal(started.AddSeconds(29), GameEntry.Storage.GetManagerCDTime(id));
        Assert.Equal(DateTime.MinValue, GameEntry.Storage.GetManagerBoostTime(id));
        Assert.Null(game.Main.GetActivedWorkStationSkill(Line));
        game.Tap(button);
        Assert.Equal(SkillState.CD, figure.State);

        // 898.5 s into the 900 s cool-down, then 899.7 s.
        Pass(game, 898);
        Assert.Equal(SkillState.CD, figure.State);
        Pass(game, 1.2);
        Assert.Equal(SkillState.Ready, figure.State);
        Assert.False(figure.Root.Find(ManagerFigureTemplate.TimeTextPath)!.ActiveSelf);
    }

    // The 30 s run's countdown stops with under a second left, at 29 s: the effect goes on the first frame past that,
    // however long the frames, and not a look of the figure later.
    [Theory]
    [InlineData(1.0 / 60)]
    [InlineData(0.1)]
    [InlineData(0.5)]
    [InlineData(2.0)]
    public void A_run_ends_as_its_countdown_stops_at_any_frame_length(double frameSeconds)
    {
        using var game = Start();
        game.Headless.FrameSeconds = frameSeconds;
        var started = clock.Now;
        Assert.True(ManagerRoster.StartSkill(ManagerStation.Line(Line)));

        var frames = 0;
        do
        {
            clock.Now = started.AddSeconds(++frames * frameSeconds);
            game.Headless.RunFrames(1);
            Assert.True(frames * frameSeconds < 60, "the run never ended");
        }
        while (game.Main.GetActivedWorkStationSkill(Line) is not null);

        Assert.InRange(frames * frameSeconds, 29, 29 + frameSeconds + 1e-9);
        Assert.Equal(SkillState.CD, Figure(game).State);
    }

    [Fact]
    public void A_run_whose_last_second_fell_inside_one_long_frame_still_ends()
    {
        using var game = Start();
        Assert.True(ManagerRoster.StartSkill(ManagerStation.Line(Line)));
        Pass(game, 20);
        Assert.Equal(SkillState.Skill, Figure(game).State);

        Pass(game, 80);

        Assert.Null(game.Main.GetActivedWorkStationSkill(Line));
        Assert.Equal(SkillState.CD, Figure(game).State);
    }

    // The run was saved as started before the game opened: 20 s ago it still runs (and is registered again), 100 s
    // ago it cools down, 1000 s ago (past 30 + 900) it is ready.
    [Theory]
    [InlineData(20, SkillState.Skill, true)]
    [InlineData(100, SkillState.CD, false)]
    [InlineData(1000, SkillState.Ready, false)]
    public void A_figure_shown_after_a_restart_takes_up_its_skill_where_the_saved_times_put_it(int secondsAgo, SkillState state, bool registered)
    {
        using var game = Start();
        var now = clock.Now;
        clock.Now = now.AddSeconds(-secondsAgo);
        GameEntry.Storage.SetManagerBoostTime(Figure(game).ManagerData!.Id);
        clock.Now = now;
        game.Restart();

        game.Headless.RunFrames(BaseManager.CheckFrames + 1);

        Assert.Equal(state, Figure(game).State);
        Assert.Equal(registered, game.Main.GetActivedWorkStationSkill(Line) is not null);
    }
}
