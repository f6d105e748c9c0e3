using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Microsoft.Extensions.Logging;
using Sizzleton.Host.Scene;
using Sizzleton.Tests.Floor;
using Sizzleton.Tests.Services;

namespace Sizzleton.Tests.Guide;

/// <summary>
/// A game on a save that has not played the tutorial, played by following the hand: a tap goes where the log says
/// the hand points, as the player (and the window's tour) would press there.
/// </summary>
internal sealed partial class GuideGame : IDisposable
{
    public GuideGame(Action<PersistentDataComponent>? save = null, bool tutorialPlayed = false)
    {
        Game = new PlayThroughGame(save, Host.Serve, tutorialPlayed);
    }

    public PlayThroughGame Game { get; }

    public FakeHostActivity Host { get; } = new();

    public static GuideHelper Guide => GuideHelper.Instance;

    public static int Stored => GameEntry.Storage.GetIntValue(GuideHelper.SeqGuideKey, 0);

    /// <summary>The step numbers the analytics were told of, in order.</summary>
    public List<int> Reported =>
        Host.Events.Where(e => e.Name == "GR_Guide").Select(e => e.Payload.GetProperty("GR_status").GetInt32()).ToList();

    public IEnumerable<string> Warnings => Game.Game.Messages(LogLevel.Warning);

    /// <summary>The places the hand of a step was logged at, in order.</summary>
    public List<Vector2> Logged(string step) =>
        Game.Game.Messages(LogLevel.Information).Select(line => HandLine().Match(line))
            .Where(match => match.Success && match.Groups[1].Value == step)
            .Select(match => new Vector2(Number(match.Groups[2].Value), Number(match.Groups[3].Value)))
            .ToList();

    /// <summary>Runs until the step's hand points somewhere, and says where (in canvas pixels, as logged).</summary>
    public Vector2 WaitForHand(string step, double seconds = 10)
    {
        Game.RunUntil(() => IsPointing(step) && Logged(step).Count > 0, seconds, $"the hand of {step} never pointed");
        return Logged(step)[^1];
    }

    /// <summary>Taps where the step's hand points.</summary>
    public void FollowHand(string step, double seconds = 10)
    {
        var at = WaitForHand(step, seconds);
        Game.Headless.Injector.Tap(at);
        Game.Headless.RunFrames(3);
    }

    public static bool IsPointing(string step) => Hand(step)?.IsPointing == true;

    public static GuideHand? Hand(string step) => AllHands.FirstOrDefault(hand => hand.StepName == step);

    /// <summary>The hands of every step that has one, pointing or waiting.</summary>
    public static IEnumerable<string> Hands => AllHands.Select(hand => hand.StepName);

    private static IEnumerable<GuideHand> AllHands =>
        Guide.GuideHands.Values.Concat(Guide.CCGuideHands.Values).Concat(Guide.EarningLoopHand is { } loop ? [loop] : []);

    /// <summary>
    /// Waits for the step's hand and then for the log to follow its control to rest (a form or the status bar slides
    /// in as it opens), and checks the logged place is the control's centre as an independent look at the layout finds it.
    /// </summary>
    public void AssertPointsAt(string step, Node control, double seconds = 10)
    {
        WaitForHand(step, seconds);
        var injector = Game.Headless.Injector;
        Game.RunUntil(() => Vector2.Distance(Logged(step)[^1], injector.ScreenPointOf(control)) <= 1.5f, 2, $"the hand of {step} never came to rest on its control");
        AssertNear(injector.ScreenPointOf(control), Logged(step)[^1]);
    }

    /// <summary>A logged place is whole canvas pixels: within a pixel and a half of the control's centre.</summary>
    public static void AssertNear(Vector2 centre, Vector2 logged) =>
        Assert.True(Vector2.Distance(logged, centre) <= 1.5f, $"the hand was logged at {logged}, the control's centre is {centre}");

    public void Dispose() => Game.Dispose();

    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"^Guide hand (\w+) at (-?\d+),(-?\d+)$")]
    private static partial Regex HandLine();
}
