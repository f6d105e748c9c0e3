using System.Numerics;
using Sizzleton.Desktop.Tests.Window;

namespace Sizzleton.Desktop.Tests.Tour;

/// <summary>
/// A new player's first minutes, played in the real window by nothing but clicks where the tutorial's hand points (and
/// one tap where the recruit's reveal asks for it): from the locked first line through the first burgers, the first
/// level and the earning loop to the first manager at work, boosted, and the managers tab. A picture of every step
/// stays beside the test binaries, in Tour/, for a person to look through.
/// </summary>
[Collection(nameof(TourTests))]
public sealed class TourTests : IDisposable
{
    private const string Folder = "Tour";

    /// <summary>The first burgers, the elevator's trip and the first customers take game time of their own.</summary>
    private static readonly TimeSpan HandWait = TimeSpan.FromSeconds(90);

    /// <summary>
    /// A hand that stays where it is after a click asks for another: the call takes a few taps, and a loaded machine may
    /// miss a click.
    /// </summary>
    private static readonly TimeSpan RetryAfter = TimeSpan.FromSeconds(1.5);

    /// <summary>Earning the three levels up to the manager's takes a few minutes of play.</summary>
    private static readonly TimeSpan LoopWait = TimeSpan.FromMinutes(10);

    /// <summary>The hand grows and fades in over a quarter second of its own; a picture taken sooner catches it faint.</summary>
    private static readonly TimeSpan HandPopIn = TimeSpan.FromSeconds(0.6);

    // Where the recruit's reveal says to tap: anywhere, its words at the foot of the screen.
    private static readonly Vector2 RevealTapOnCanvas = new(GameRoot.Canvas.Width / 2f, GameRoot.Canvas.Height * 0.9f);

    private const string LoopOpening = "07-loop-leave-the-panel.png";

    private readonly string dataDir = Directory.CreateTempSubdirectory("sizzleton-tour-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [DisplayFact]
    public void A_fresh_save_played_by_following_the_hand_reaches_the_first_manager_its_boost_and_the_managers_tab()
    {
        // The pictures of one run only, so the folder can be copied as it is.
        var pictures = Path.Combine(AppContext.BaseDirectory, Folder);
        if (Directory.Exists(pictures))
        {
            Directory.Delete(pictures, recursive: true);
        }

        using var game = new GameWindow(dataDir, "English");
        var log = new TourLog(dataDir);
        game.WaitForFloor();

        Follow(game, log, GuideStep.UnlockFirstStation, "01-unlock.png");
        Follow(game, log, GuideStep.ManualProduct, "02-make.png");
        Follow(game, log, GuideStep.ManualElevator, "03-elevator.png");
        Follow(game, log, GuideStep.ManualCustomer, "04-call.png");
        Follow(game, log, GuideStep.BurgerLevelupFormShow, "05-level-up.png");
        Follow(game, log, GuideStep.BurgerLevelup, "06-buy-a-level.png");
        FollowLoop(game, log, new Dictionary<GuideStep, string>
        {
            [GuideStep.ManualProduct] = "08-loop-make.png",
            [GuideStep.ManualElevator] = "09-loop-elevator.png",
            [GuideStep.ManualCustomer] = "10-loop-call.png",
            [GuideStep.BurgerLevelupFormShow] = "11-loop-level-up.png",
            [GuideStep.BurgerLevelup] = "12-loop-buy.png",
        });
        Follow(game, log, GuideStep.ManagerHire, "13-leave-the-panel.png", "14-manager-seat.png");
        Follow(game, log, GuideStep.ManagerDraw, "15-recruit.png");
        TapThroughReveal(game, log, "16-reveal.png");
        Follow(game, log, GuideStep.ManagerSpecified, "17-assign.png");
        Follow(game, log, GuideStep.ManagerBoost, "18-boost.png");
        Follow(game, log, nameof(CCGuideStep.ManagerButton), (int)CCGuideStep.ManagerButton, "19-close-the-choice.png", "20-managers-tab.png");
        game.AwaitChange();
        game.Shoot(Folder, "21-managers.png");
    }

    private static void Follow(GameWindow game, TourLog log, GuideStep step, params string[] shots) =>
        Follow(game, log, step.ToString(), (int)step, shots);

    private static void Follow(GameWindow game, TourLog log, string step, int number, params string[] shots)
    {
        log.WaitUntil(() => log.Shown(step) > 0, HandWait, $"the hand of {step} never showed");
        var pictures = new Queue<string>(shots);
        FollowUntil(game, log, step, () => log.Passed(number), HandWait, RetryAfter, _ => pictures.TryPeek(out var next) ? next : null, _ => pictures.Dequeue());
        Assert.Empty(pictures);
    }

    /// <summary>
    /// Follows the hand round the earning loop until the line has its manager's level and the seat's hand shows. The
    /// loop leads back to the controls the steps before it taught: the first time it points at each, it is photographed
    /// under that control's name; the first place it points at that no step taught (the panel's close) opens the set.
    /// </summary>
    private static void FollowLoop(GameWindow game, TourLog log, Dictionary<GuideStep, string> taught)
    {
        const string Loop = GuideHelper.EarningLoopName;
        var places = taught.ToDictionary(pair => log.LastPoint(pair.Key.ToString())!.Value, pair => pair.Value);
        var pictures = new HashSet<string>(places.Values) { LoopOpening };
        log.WaitUntil(() => log.Shown(Loop) > 0, HandWait, "the hand never led round the earning loop");
        FollowUntil(
            game,
            log,
            Loop,
            () => log.Shown(nameof(GuideStep.ManagerHire)) > 0,
            LoopWait,
            RetryAfter,
            at => (places.FirstOrDefault(place => Vector2.Distance(place.Key, at) < 3f).Value ?? LoopOpening) is var name && pictures.Contains(name) ? name : null,
            taken => pictures.Remove(taken));
        Assert.Empty(pictures);
    }

    /// <summary>
    /// Clicks where the hand points until <paramref name="done"/>. Each time the hand comes to rest somewhere new, it is
    /// photographed under the name <paramref name="pictureAt"/> gives for the place, unless that is null; a picture
    /// the hand stayed still for is handed to <paramref name="taken"/>.
    /// </summary>
    private static void FollowUntil(
        GameWindow game, TourLog log, string step, Func<bool> done, TimeSpan patience, TimeSpan retryAfter, Func<Vector2, string?> pictureAt, Action<string> taken)
    {
        var seen = 0;
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(waited.Elapsed < patience, $"clicking where the hand of {step} points never got on");
            if (log.Shown(step) > seen)
            {
                // A form sliding in carries the hand along, logging each place: it is followed once it rests.
                seen = log.WaitForRest(step);
                if (pictureAt(log.LastPoint(step)!.Value) is { } picture)
                {
                    Thread.Sleep(HandPopIn);
                    game.Shoot(Folder, picture);

                    // A hand that moved on meanwhile (the elevator came home first) is photographed at its next place.
                    if (log.Shown(step) != seen)
                    {
                        continue;
                    }

                    taken(picture);
                }
            }

            game.Click(log.LastPoint(step)!.Value);
            try
            {
                log.WaitUntil(() => done() || log.Shown(step) > seen, retryAfter, "the click did nothing");
            }
            catch (TimeoutException)
            {
                // The game missed the click, or the hand waits while all is busy: clicking where it points again does no harm.
            }
        }
    }

    /// <summary>The recruit's reveal has no hand: its words ask for a tap anywhere, once the briefcase has opened.</summary>
    private static void TapThroughReveal(GameWindow game, TourLog log, string shot)
    {
        const string Assign = nameof(GuideStep.ManagerSpecified);
        game.AwaitChange();
        game.Shoot(Folder, shot);
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (log.Shown(Assign) == 0)
        {
            Assert.True(waited.Elapsed < HandWait, "tapping the reveal never brought the recruit into the list");
            game.Click(GuideHandLog.ToWindow(RevealTapOnCanvas, HeadlessLayout.WindowSize));
            try
            {
                log.WaitUntil(() => log.Shown(Assign) > 0, RetryAfter, "the reveal stayed");
            }
            catch (TimeoutException)
            {
                // The reveal takes taps only once it has finished.
            }
        }
    }
}
