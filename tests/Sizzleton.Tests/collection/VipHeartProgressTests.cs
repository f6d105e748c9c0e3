/*
 * Checks how VipHeartProgress.Of turns the stored number of a VIP's visits into a heart level, a
 * progress text and a bar fill. A one-row fixture table supplies the VIP, and each test sets the
 * visit count before asking for the progress.
 */
using Sizzleton.Tests.Tables;

namespace Sizzleton.Tests.Collection;

public sealed class VipHeartProgressTests
{
    private readonly DRVip vip;
    /// <summary>
    /// Field initialisers run before the constructor body, so the table is in place when the
    /// constructor looks up row 7 through GameEntry. The "3,6" in this row holds the thresholds.
    /// </summary>
    private readonly FixtureTables tables = new FixtureTables()
        .Add<DRVip>("Vip", "7\t1\tVip_7\t300\tWalk\tIdle\t2,3,4\t60,70,80\t1\t1,2,3\t100\t3,6\tDesc\tImage\tStop");

    public VipHeartProgressTests() => vip = GameEntry.DataTable.GetRequiredDataTable<DRVip>().GetDataRow(7)!;

    // Thresholds 3 and 6: the level counts the thresholds reached; the text holds the count at the next threshold.
    [Theory]
    [InlineData(0, 0, "0/3", 0f)]
    [InlineData(2, 0, "2/3", 2f / 3f)]
    [InlineData(3, 1, "3/6", 0.5f)]
    [InlineData(5, 1, "5/6", 5f / 6f)]
    public void The_heart_level_and_the_way_to_the_next_follow_the_times_shown(int shown, int level, string text, float fill)
    {
        // With 3 visits the first threshold is just reached: level 1, next threshold 6, text "3/6"
        // and fill 0.5. The fill counts from zero, not from the threshold passed last.
        tables.Storage.SetVipShownTimes(7, shown);

        var progress = VipHeartProgress.Of(vip);

        Assert.Equal(level, progress.Level);
        Assert.Equal(text, progress.Text);
        Assert.Equal(fill, progress.Fill, 5);
    }

    /// <summary>
    /// 6 is exactly the last threshold and 40 lies far above it; the fill must stay at 1 and not
    /// grow with the visits.
    /// </summary>
    [Theory]
    [InlineData(6)]
    [InlineData(40)]
    public void At_the_highest_level_there_is_no_next_threshold_and_the_bar_stays_full(int shown)
    {
        tables.Storage.SetVipShownTimes(7, shown);

        var progress = VipHeartProgress.Of(vip);

        Assert.Equal(2, progress.Level);
        Assert.True(progress.IsMax);
        Assert.Null(progress.Text);
        Assert.Equal(1f, progress.Fill);
    }
}
