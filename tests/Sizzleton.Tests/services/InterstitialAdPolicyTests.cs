/*
 * Checks when InterstitialAdPolicy.Request lets an interstitial through, using a bridge fixture
 * with a recording host and a clock the tests move. The answer depends on shared state: the stored
 * player level, the no-ad flag and the seconds between Global.IntAdShowTime and the clock. Each
 * test arranges that state first, then reads the returned bool and the calls the host wrote down.
 * xUnit builds a new instance for each case, so the fixture is rebuilt every time.
 */
namespace Sizzleton.Tests.Services;

public sealed class InterstitialAdPolicyTests
{
    private const int Interval = 60;
    /// <summary>
    /// The first row has to agree with Interval, and the second makes 5 the minimum level.
    /// </summary>
    private readonly BridgeFixture fixture = new("1\tAdvertisement_Interstitial\t60", "2\tAdvertisement_level\t5");

    /// <summary>
    /// Level 6 is the first that passes the minimum of 5, so in the other tests the level is not
    /// what refuses.
    /// </summary>
    public InterstitialAdPolicyTests() => fixture.Tables.Storage.SetPlayerLevel(6);

    private int Shown => fixture.Host.ArgumentsOf(HostMethods.ShowInterstitialAD).Count();

    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void Interstitials_start_one_player_level_above_the_minimum(int playerLevel, bool shown)
    {
        fixture.Tables.Storage.SetPlayerLevel(playerLevel);
        // The last ad is 61 seconds old, which leaves the level as the only thing that can refuse.
        Global.IntAdShowTime = fixture.Clock.Now.AddSeconds(-Interval - 1);

        Assert.Equal(shown, InterstitialAdPolicy.Request(Interval, 1));
        Assert.Equal(shown ? 1 : 0, Shown);
    }

    [Fact]
    public void Panels_closed_within_the_interval_of_a_scene_being_shown_show_nothing_and_one_after_it_shows_one()
    {
        var interval = InterstitialAdPolicy.Configure();
        Assert.Equal(Interval, interval);

        foreach (var (flag, seconds) in new[] { (1, 5), (2, 20), (3, 60) })
        {
            // Measured from the stored show time, so the last step stands at exactly 60 seconds
            // and is still refused. The refusals must not move that time, or the one extra second
            // below would not be enough.
            fixture.Clock.Now = Global.IntAdShowTime.AddSeconds(seconds);
            Assert.False(InterstitialAdPolicy.Request(interval, flag));
        }

        fixture.Clock.Now = fixture.Clock.Now.AddSeconds(1);
        Assert.True(InterstitialAdPolicy.Request(interval, 3));
        Assert.Equal(1, Shown);
        Assert.Equal(fixture.Clock.Now, Global.IntAdShowTime);
        Assert.False(InterstitialAdPolicy.Request(interval, 1));
    }

    [Fact]
    public void A_rewarded_video_completed_ten_seconds_before_a_panel_closes_holds_the_interstitial_back()
    {
        Global.IntAdShowTime = fixture.Clock.Now.AddHours(-1);
        // The completion stamps the show time with the present, so only 10 of the 60 seconds have
        // passed at the request although the last ad was an hour ago.
        fixture.Bridge.OnRewardVideoCompleted(string.Empty);
        fixture.Clock.Now = fixture.Clock.Now.AddSeconds(10);

        Assert.False(InterstitialAdPolicy.Request(Interval, 1));
    }

    [Fact]
    public void A_player_without_ads_never_sees_one()
    {
        fixture.Tables.Storage.SetBoolValue("NoAdFlag", true);
        Global.IntAdShowTime = DateTime.MinValue;

        Assert.False(InterstitialAdPolicy.Request(Interval, 0));
        Assert.Equal(0, Shown);
    }

    [Fact]
    public void A_clock_set_back_behind_the_last_ad_shows_none()
    {
        Global.IntAdShowTime = fixture.Clock.Now;
        // The elapsed time is now minus one day, which counts as too short and not as an error.
        fixture.Clock.Now = fixture.Clock.Now.AddDays(-1);

        Assert.False(InterstitialAdPolicy.Request(Interval, 2));
    }

    [Theory]
    [InlineData(0, "levelup")]
    [InlineData(1, "burgerLevelup")]
    [InlineData(2, "resturantLevelup")]
    [InlineData(3, "elevatorLevelup")]
    public void Each_shown_interstitial_is_reported_with_the_pause_it_filled(int flag, string source)
    {
        Global.IntAdShowTime = DateTime.MinValue;

        InterstitialAdPolicy.Request(Interval, flag);

        var (name, payload) = Assert.Single(fixture.Host.Events);
        Assert.Equal("GR_InterestAdSource", name);
        Assert.Equal(source, payload.GetProperty("GR_from").GetString());
    }

    [Fact]
    public void Without_parameter_rows_the_interval_is_sixty_seconds_and_the_minimum_level_three()
    {
        var bare = new BridgeFixture();
        // Level 4 fails the other fixture's minimum of 5, so a shown ad proves the policy reads
        // the bare tables.
        bare.Tables.Storage.SetPlayerLevel(4);

        var interval = InterstitialAdPolicy.Configure();
        bare.Clock.Now = bare.Clock.Now.AddSeconds(61);

        Assert.Equal(60, interval);
        Assert.True(InterstitialAdPolicy.Request(interval, 0));
        bare.Tables.Storage.SetPlayerLevel(3);
        // Again 61 seconds after the ad just shown, so only level 3 can be the reason for the
        // refusal.
        bare.Clock.Now = bare.Clock.Now.AddSeconds(61);
        Assert.False(InterstitialAdPolicy.Request(interval, 0));
    }
}
