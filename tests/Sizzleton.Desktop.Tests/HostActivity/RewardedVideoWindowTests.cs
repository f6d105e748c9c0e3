/*
 * Follows a rewarded video from the game's bridge to the desktop host activity and back, checking
 * real pixels on the way. The bridge factory hands out a bridge that calls the fixture's activity,
 * and the fixture forwards the activity's callbacks to that bridge, which pays the requester. The
 * window is drawn once while the ad is open, then the stage is advanced past the end of the video.
 */
using Sizzleton.Desktop.Cli;
using Sizzleton.Desktop.HostActivity;
using Sizzleton.Desktop.Tests.Rendering;
using Sizzleton.Host.Scene;
using Sizzleton.Tests;

namespace Sizzleton.Desktop.Tests.HostActivity;

/// <summary>A rewarded video asked for through the game's bridge, seen in the real window and paid at its end.</summary>
public sealed class RewardedVideoWindowTests
{
    private static readonly WindowSize Size = new(540, 960);

    [DisplayFact]
    public void A_rewarded_video_shows_over_the_game_and_pays_its_requester_when_it_ends()
    {
        using var services = new TestServices();
        using var fixture = new HostActivityFixture();
        var requester = new Requester();
        Global.SdkBridgeFactory = () => new VantuSDKManager(() => fixture.Activity);
        // The lambda looks up Global.SDKManager when a callback arrives, so answers go to the
        // bridge in use at that moment.
        fixture.Forward = (method, text) => Global.SDKManager.ReceiveCallback(method, text);

        Global.SDKManager.ShowRewardVideo(requester, AdType.Offline);
        var frame = WindowFrame.Draw(fixture.Stage, Size);

        // Half-size window: the ad's screen spans x 30..510 and y 245..555, its close button sits around y 690.
        AssertNear(OverlayPalette.Glow, frame[60, 300], "the ad's screen");
        AssertNear(OverlayPalette.Cream, frame[200, 690], "the close button");
        // This corner lies outside the ad's screen, so a dark pixel shows that the shade reaches
        // the window's edge.
        Assert.True(frame[10, 10].R < 40, $"the shade over the game is {frame[10, 10]}");
        Assert.Empty(requester.Paid);

        // One second more than the whole seconds of the video, which covers any fraction the cast
        // drops and would expose a second payment.
        fixture.Frames(1f, (int)AdOverlay.RewardedSeconds + 1);

        Assert.Equal([AdType.Offline], requester.Paid);
        Assert.Null(fixture.Stage.UiRoot.Find(AdOverlayTemplate.RootName));
    }

    /// <summary>
    /// Adds up the differences of the three channels: 7 off in each gives 21 and passes, 8 off in
    /// each gives 24 and fails.
    /// </summary>
    private static void AssertNear(Color expected, (byte R, byte G, byte B) actual, string what) =>
        Assert.True(
            Math.Abs(expected.R - actual.R) + Math.Abs(expected.G - actual.G) + Math.Abs(expected.B - actual.B) < 24,
            $"{what} is {actual}, not {expected}");

    private sealed class Requester : IAdSource
    {
        public List<AdType> Paid { get; } = [];

        public void AdEvent(bool played, AdType adType)
        {
            // Only a video played to its end for the requested type counts, so a failed one leaves
            // the list empty.
            if (played && adType == AdType.Offline)
            {
                Paid.Add(adType);
            }
        }
    }
}
