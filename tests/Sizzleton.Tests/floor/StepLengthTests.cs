namespace Sizzleton.Tests.Floor;

/// <summary>
/// The floor's pace does not hang on the length of a frame: a manned floor left alone, played in long steps, earns
/// what it earns in a display's short frames, whether the elevator or the restaurant sets the pace.
/// </summary>
public sealed class StepLengthTests
{
    private const double ReferenceFrame = 1.0 / 60;
    private const double PlayedSeconds = 300;
    private const int SceneId = 1;
    private const int RestaurantLevel = 70;
    private static readonly int[] Burgers = [101, 102, 103, 104, 105, 106];

    // A level-55 elevator carries less than the restaurant sells; at level 85 it carries more.
    private const int SlowElevator = 55;
    private const int FastElevator = 85;

    // Played once for every step length it is compared with.
    private static readonly Dictionary<int, Lazy<BigInteger>> References = new()
    {
        [SlowElevator] = new(() => Earned(SlowElevator, ReferenceFrame)),
        [FastElevator] = new(() => Earned(FastElevator, ReferenceFrame)),
    };

    [Theory]
    [InlineData(SlowElevator, 0.1)]
    [InlineData(SlowElevator, 0.25)]
    [InlineData(SlowElevator, 0.5)]
    [InlineData(FastElevator, 0.1)]
    [InlineData(FastElevator, 0.25)]
    [InlineData(FastElevator, 0.5)]
    public void A_manned_floor_played_in_long_steps_earns_within_a_hundredth_of_the_short_frames(int elevatorLevel, double frame)
    {
        var reference = References[elevatorLevel].Value;
        var earned = Earned(elevatorLevel, frame);

        var gap = Math.Abs(earned.DivideFloat(reference) - 1.0);
        Assert.True(gap <= 0.01, $"{frame} s steps earned {earned.CustomString()} against {reference.CustomString()} in {ReferenceFrame:0.000} s frames ({gap:P1} apart)");
    }

    private static BigInteger Earned(int elevatorLevel, double frame)
    {
        using var game = new PlayThroughGame(save =>
        {
            save.SetMigrateFlag();
            save.SetPlayerLevel(20);
            foreach (var burger in Burgers)
            {
                save.SetBurgerStatus(burger, false);
                save.SetBurgerLevel(burger, 120);
                save.SetBurgerManager(burger, new ManagerData { SkillId = 1, SkillType = SkillType.Workstation });
            }

            save.SetElevetorLevel(SceneId, elevatorLevel);
            save.SetElevatorManager(new ManagerData { SkillId = 22, SkillType = SkillType.Elevator }, SceneId);
            save.SetResturantLevel(RestaurantLevel, SceneId);
            save.SetStoreManager(new ManagerData { SkillId = 42, SkillType = SkillType.Store }, SceneId);
        });
        game.Headless.FrameSeconds = frame;
        var start = PlayThroughGame.Coins;
        game.Headless.Step(PlayedSeconds);
        return PlayThroughGame.Coins - start;
    }
}
