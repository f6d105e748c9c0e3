/*
 * Holds the offline rewards in the shipped level table against the income measured in simulated
 * play, so that being away does not pay better than playing. The constructor puts the shipped
 * tables and a fresh save into the game services, which DRParam, the table lookups and
 * BurgerUtility then read. One test compares the table values directly, another runs the real
 * payout, and the last checks that bad measurement rows are refused.
 */
using Sizzleton.DataGen;
using Sizzleton.Sim;

namespace Sizzleton.Tests;

/// <summary>The offline rewards of the shipped player levels against the income the simulator's day measured at each level.</summary>
public sealed class OfflineRewardContentTests
{
    private readonly SaveFixture save = new();
    private readonly RecordingSdkBridge bridge = RecordingSdkBridge.Install();

    public OfflineRewardContentTests()
    {
        save.Services.DataTable = ShippedTables.Loaded;
        save.Services.Storage = save.Data;
    }

    /// <summary>
    /// The cap comes from the parameter table in minutes, with 60 as the fallback.
    /// </summary>
    private static int CapMinutes => DRParam.GetInt("Offline_Reward", 60);

    private static DRPlayerLevel Level(int level) => DataTableExtension.Table<DRPlayerLevel>().GetDataRow(level)!;

    [Fact]
    public void A_whole_offline_cap_pays_no_more_than_playing_it_at_any_level_of_any_stage_the_day_reached()
    {
        var readings = MeasuredIncome.Readings;
        // The measurements must reach the last stage in the tables; otherwise the loop would pass
        // without having looked at the late levels.
        Assert.Equal(ShippedTables.Loaded.GetRequiredDataTable<DRRebuild>().GetAllDataRows().Max(stage => stage.Id), readings.Max(r => r.Stage));
        foreach (var reading in readings)
        {
            var reward = AmountMath.ToDouble(Level(reading.PlayerLevel).OfflineReward);
            // A level's reward is the pay for one whole cap, so it is set against the same number
            // of minutes of play.
            var play = CapMinutes * reading.CoinsPerMinute;
            Assert.True(reward <= play, $"Player level {reading.PlayerLevel} pays {reward:G3} for {CapMinutes} minutes away; stage {reading.Stage} earns {play:G3} in them.");
        }
    }

    [Fact]
    public void Two_hours_away_at_the_last_stages_highest_level_pay_less_than_two_hours_of_its_play()
    {
        var last = MeasuredIncome.Readings.Max(r => r.Stage);
        var late = MeasuredIncome.Readings.Where(r => r.Stage == last).MaxBy(r => r.PlayerLevel)!;
        save.Data.SetPlayerLevel(late.PlayerLevel);
        // The time away is in seconds, 7200 here, whereas the cap parameter and the measured
        // income go by minutes.
        const int away = 2 * 3600;

        var paid = BurgerUtility.GetDeactiveRewardCoinCount(away);

        var cap = CapMinutes * 60;
        // Time beyond the cap earns nothing: with a cap of 3600 seconds, 7200 away pay the level's
        // reward once. The product is taken before the whole-number division, so a shorter absence
        // would still earn its share.
        Assert.Equal(new BigInteger(Math.Min(cap, away)) * Level(late.PlayerLevel).OfflineReward / cap, paid);
        Assert.True(AmountMath.ToDouble(paid) < 120 * late.CoinsPerMinute, $"Two hours away at player level {late.PlayerLevel} pay {paid}, against {120 * late.CoinsPerMinute:G3} for two hours of play.");
        // The bridge is told the full time away, not the capped time that was paid.
        Assert.Equal([(late.PlayerLevel, away)], bridge.OfflineRewards);
    }

    [Theory]
    [InlineData("1,2,0.5,abc")]
    [InlineData("1,2,0.5")]
    [InlineData("1,2,0.5,-3")]
    [InlineData("x,2,0.5,10")]
    public void A_malformed_measurement_row_is_refused_with_its_line(string row)
    {
        var error = Assert.Throws<InvalidDataException>(() => MeasuredIncome.Parse("stage,player_level,minutes,coins_per_minute\n1,1,0.1,5\n" + row, "levels.csv"));
        Assert.StartsWith("levels.csv line 3:", error.Message, StringComparison.Ordinal);
        Assert.Contains(row, error.Message, StringComparison.Ordinal);
    }
}
