namespace Sizzleton.Tests.Floor;

/// <summary>
/// The floor's pace does not hang on the length of a frame: a manned floor left alone, played in long steps, earns
/// what it earns in a display's short frames, whether the lines, the elevator or the restaurant set the pace.
/// </summary>
public sealed class StepLengthTests
{
    private const double ReferenceFrame = 1.0 / 60;
    private const int SceneId = 1;

    /// <summary>
    /// A manned floor: its lines (all at one level), the elevator's and the restaurant's levels, and how long it is
    /// played: long enough that the one sale a step may move past the end weighs under a few thousandths.
    /// </summary>
    public sealed record Floor(int PlayerLevel, int[] Burgers, int LineLevel, int ElevatorLevel, int RestaurantLevel, double Seconds);

    // Two young lines whose two workers come back at different moments, a slow elevator and a small restaurant.
    private static readonly Floor Young = new(5, [101, 102], 10, 3, 3, Seconds: 1200);

    // Six grown lines; a level-55 elevator carries less than the restaurant sells, at level 85 it carries more.
    private static readonly Floor SlowElevator = new(20, [101, 102, 103, 104, 105, 106], 120, 55, 70, Seconds: 300);
    private static readonly Floor FastElevator = SlowElevator with { ElevatorLevel = 85 };

    public static readonly TheoryData<string, double> Cases = new()
    {
        { nameof(Young), 0.1 },
        { nameof(Young), 0.5 },
        { nameof(SlowElevator), 0.1 },
        { nameof(SlowElevator), 0.25 },
        { nameof(SlowElevator), 0.5 },
        { nameof(FastElevator), 0.1 },
        { nameof(FastElevator), 0.25 },
        { nameof(FastElevator), 0.5 },
    };

    private static readonly Dictionary<string, Floor> Floors = new()
    {
        [nameof(Young)] = Young,
        [nameof(SlowElevator)] = SlowElevator,
        [nameof(FastElevator)] = FastElevator,
    };

    // Each floor's reference is played once for every step length it is compared with.
    private static readonly Dictionary<string, Lazy<BigInteger>> References = Floors.ToDictionary(
        floor => floor.Key,
        floor => new Lazy<BigInteger>(() => Earned(floor.Value, ReferenceFrame)));

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_manned_floor_played_in_long_steps_earns_within_a_hundredth_of_the_short_frames(string floor, double frame)
    {
        var reference = References[floor].Value;
        var earned = Earned(Floors[floor], frame);

        var gap = Math.Abs(earned.DivideFloat(reference) - 1.0);
        Assert.True(gap <= 0.01, $"{frame} s steps earned {earned.CustomString()} against {reference.CustomString()} in {ReferenceFrame:0.000} s frames ({gap:P1} apart)");
    }

    private static BigInteger Earned(Floor floor, double frame)
    {
        using var game = new PlayThroughGame(save =>
        {
            save.SetMigrateFlag();
            save.SetPlayerLevel(floor.PlayerLevel);
            foreach (var burger in floor.Burgers)
            {
                save.SetBurgerStatus(burger, false);
                save.SetBurgerLevel(burger, floor.LineLevel);
                save.SetBurgerManager(burger, new ManagerData { SkillId = 1, SkillType = SkillType.Workstation });
            }

            save.SetElevetorLevel(SceneId, floor.ElevatorLevel);
            save.SetElevatorManager(new ManagerData { SkillId = 22, SkillType = SkillType.Elevator }, SceneId);
            save.SetResturantLevel(floor.RestaurantLevel, SceneId);
            save.SetStoreManager(new ManagerData { SkillId = 42, SkillType = SkillType.Store }, SceneId);
        });
        game.Headless.FrameSeconds = frame;
        var start = PlayThroughGame.Coins;
        game.Headless.Step(floor.Seconds);
        return PlayThroughGame.Coins - start;
    }
}
