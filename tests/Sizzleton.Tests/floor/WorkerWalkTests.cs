namespace Sizzleton.Tests.Floor;

/// <summary>A worker's walk is reckoned from where and when it set out; a speed that changes on the way takes the rest of it.</summary>
public sealed class WorkerWalkTests
{
    private const int Burger = 101;

    // A line skill of the walking kind, 4.0: the worker walks at 1 + 4.0 / 2 = 3 times its speed.
    private const int WalkSkill = 8;
    private const float SkilledFactor = 3f;

    private static readonly (float From, float To, double StartedAt, float Speed, double At, float X)[] Walks =
    [
        (0f, 2f, 10.0, 0.5f, 12.0, 1f),
        (2f, -0.2f, 10.0, 1.1f, 11.0, 0.9f),
        (2f, -0.2f, 10.0, 1.1f, 13.0, -0.2f),
        (0.5f, 2f, 10.0, 0.5f, 9.0, 0.5f),
        (0.5f, 2f, 10.0, 0f, 100.0, 0.5f),
    ];

    [Fact]
    public void A_walk_is_where_its_speed_has_taken_it_since_it_set_out_never_past_its_end()
    {
        foreach (var (from, to, startedAt, speed, at, x) in Walks)
        {
            Assert.Equal(x, new TimedWalk(from, to, startedAt, speed).XAt(at), 4);
        }

        var sped = new TimedWalk(0f, 2f, 10.0, 0.5f).SpedTo(1f, 12.0);
        Assert.Equal((1f, 2f, 12.0), (sped.From, sped.To, sped.StartedAt));
        Assert.Equal(13.0, sped.ArrivesAt, 4);
    }

    [Fact]
    public void A_skill_that_starts_on_the_way_walks_the_rest_faster_from_that_moment_and_its_end_slows_the_walk_back()
    {
        using var game = new PlayThroughGame(save =>
        {
            save.SetMigrateFlag();
            save.SetBurgerStatus(Burger, false);
            save.SetBurgerLevel(Burger, 1);
            save.SetBurgerManager(Burger, new ManagerData { SkillId = 1, SkillType = SkillType.Workstation });
        });
        var worker = Assert.Single(game.Line(0).Employers);
        var speed = DRBurgerLevel.GetByLevel(1, Burger)!.TransSpeed;
        game.RunUntil(() => worker.State == Person.PersonState.Walking, 30, "the worker never set out");

        // Part of the way at the plain speed, then the skill: the rest at three times it.
        game.Run(0.2);
        var skill = DataTableExtension.Table<DRSkill>().GetDataRow(WalkSkill)!;
        game.Fire(ManagerBoostEvent.Fill(SkillType.Workstation, new ManagerData { SkillId = WalkSkill, SkillType = SkillType.Workstation }, 30, Burger));
        var boostedAt = GameEntry.Time.Time;
        var boostedX = worker.Root.LocalPosition.X;
        var arrival = boostedAt + ((WorkStationEmployer.EndPosX - boostedX) / (speed * SkilledFactor));
        var plainArrival = boostedAt + ((WorkStationEmployer.EndPosX - boostedX) / speed);
        game.RunUntil(() => worker.MoveDirection == HorizontalDirection.RightToLeft, 10, "the worker never reached the cabinet");
        Assert.InRange(GameEntry.Time.Time, arrival, arrival + game.Headless.FrameSeconds + 1e-6);
        Assert.True(GameEntry.Time.Time < plainArrival, "the skill did not speed the walk");

        // Back at the skill's speed until it ends; the rest of the way back at the plain one.
        game.Run(0.2);
        game.Fire(SkillStatusChangeEvent.Fill(skill, SkillStatusChangeEvent.SkillStatus.Stop, Burger));
        var endedAt = GameEntry.Time.Time;
        var endedX = worker.Root.LocalPosition.X;
        var back = endedAt + ((endedX - worker.ReturnPosX) / speed);
        game.RunUntil(() => worker.State != Person.PersonState.Walking, 10, "the worker never came back");
        Assert.InRange(GameEntry.Time.Time, back, back + game.Headless.FrameSeconds + 1e-6);
    }
}
