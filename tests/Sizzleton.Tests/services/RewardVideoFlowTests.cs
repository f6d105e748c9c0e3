/*
 * Follows a reward video from ShowRewardVideo, through the host's callback, to the IAdSource that
 * asked for it. The bridge remembers one pending requester with its placement, answers it once and
 * then forgets it. Whether anything is paid is the requester's own decision, made in AdEvent, so
 * the tests look at both what it heard and what it paid. Completion also stamps
 * Global.IntAdShowTime, which the interstitial interval is measured from.
 */
namespace Sizzleton.Tests.Services;

public sealed class RewardVideoFlowTests
{
    private readonly BridgeFixture fixture = new();

    /// <summary>
    /// Built from the enum, so a new placement is covered without touching the tests.
    /// </summary>
    public static TheoryData<AdType> Placements => new(Enum.GetValues<AdType>());

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_completed_video_pays_its_requester_for_its_placement_and_restarts_the_interstitial_interval(AdType placement)
    {
        var requester = new PlacementRequester(placement);

        fixture.Bridge.ShowRewardVideo(requester, placement);
        // The outer Single proves one call to the host, the inner one that it carried one
        // argument.
        Assert.Equal(string.Empty, Assert.Single(Assert.Single(fixture.Host.ArgumentsOf(HostMethods.ShowRewardVideo))));
        Assert.Equal(0, requester.Rewards);

        // Half a minute passes so that the stamp checked below can only be the time of completion,
        // not of the request.
        fixture.Clock.Now = fixture.Clock.Now.AddSeconds(30);
        fixture.Bridge.ReceiveCallback(HostMethods.OnRewardVideoCompleted, string.Empty);

        Assert.Equal(1, requester.Rewards);
        Assert.Equal([(true, placement)], requester.Heard);
        Assert.Equal(fixture.Clock.Now, Global.IntAdShowTime);
    }

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_failed_video_tells_its_requester_which_pays_nothing(AdType placement)
    {
        var requester = new PlacementRequester(placement);
        // A known old time, so that any stamp left by the failure would show.
        Global.IntAdShowTime = DateTime.MinValue;

        fixture.Bridge.ShowRewardVideo(requester, placement);
        fixture.Bridge.ReceiveCallback(HostMethods.OnVideoFailed, "no fill");

        Assert.Equal([(false, placement)], requester.Heard);
        Assert.Equal(0, requester.Rewards);
        Assert.Equal(DateTime.MinValue, Global.IntAdShowTime);
    }

    [Fact]
    public void A_later_request_takes_over_so_the_earlier_requester_is_not_paid()
    {
        var offline = new PlacementRequester(AdType.Offline);
        var bonus = new PlacementRequester(AdType.BonusAd);

        fixture.Bridge.ShowRewardVideo(offline, AdType.Offline);
        // This overwrites the pending request. The earlier requester is dropped silently and does
        // not even hear of a failure.
        fixture.Bridge.ShowRewardVideo(bonus, AdType.BonusAd);
        fixture.Bridge.OnRewardVideoCompleted(string.Empty);

        Assert.Empty(offline.Heard);
        Assert.Equal(1, bonus.Rewards);
    }

    [Fact]
    public void A_requester_ignores_a_completion_for_another_placement()
    {
        var bonus = new PlacementRequester(AdType.BonusAd);

        // Asked for under a placement that is not its own. The bridge passes on the requested
        // placement unchanged, and the requester's comparison is what stops the payment.
        fixture.Bridge.ShowRewardVideo(bonus, AdType.Offline);
        fixture.Bridge.OnRewardVideoCompleted(string.Empty);

        Assert.Equal([(true, AdType.Offline)], bonus.Heard);
        Assert.Equal(0, bonus.Rewards);
    }

    [Fact]
    public void A_video_answers_its_request_once_so_a_repeated_callback_pays_nothing_more()
    {
        var requester = new PlacementRequester(AdType.FreeDiamond);

        fixture.Bridge.ShowRewardVideo(requester, AdType.FreeDiamond);
        fixture.Bridge.OnRewardVideoCompleted(string.Empty);
        // The first callback used up the request, so this one and the failure after it find nobody
        // to tell.
        fixture.Bridge.OnRewardVideoCompleted(string.Empty);
        fixture.Bridge.OnVideoFailed(string.Empty);

        Assert.Equal([(true, AdType.FreeDiamond)], requester.Heard);
    }

    [Fact]
    public void A_failure_before_any_request_reaches_nobody()
    {
        fixture.Bridge.OnVideoFailed(string.Empty);
        fixture.Bridge.OnRewardVideoCompleted(string.Empty);

        Assert.DoesNotContain(fixture.Host.Calls, call => call.Method == HostMethods.ShowRewardVideo);
    }

    [Fact]
    public void Without_a_host_activity_a_request_goes_nowhere_and_nothing_is_paid()
    {
        // The next read of Global.SDKManager builds a bridge without a host. The request has to go
        // through that property, because fixture.Bridge still holds the recording host.
        Global.SdkBridgeFactory = () => new VantuSDKManager(static () => null);
        var requester = new PlacementRequester(AdType.Vip);

        Global.SDKManager.ShowRewardVideo(requester, AdType.Vip);

        Assert.Empty(requester.Heard);
        Assert.DoesNotContain(fixture.Host.Calls, call => call.Method == HostMethods.ShowRewardVideo);
    }

    /// <summary>Pays as every requester does: only for its own placement and only when the video was watched.</summary>
    private sealed class PlacementRequester(AdType own) : IAdSource
    {
        /// <summary>
        /// Keeps the answers that pay nothing too, so a test can tell an ignored answer from none
        /// at all.
        /// </summary>
        public List<(bool Played, AdType AdType)> Heard { get; } = [];

        public int Rewards { get; private set; }

        public void AdEvent(bool played, AdType adType)
        {
            Heard.Add((played, adType));
            if (played && adType == own)
            {
                Rewards++;
            }
        }
    }
}
