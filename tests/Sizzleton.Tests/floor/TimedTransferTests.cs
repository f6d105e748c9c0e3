/*
 * Tests the arithmetic of a load that moves at a steady speed from a given start. The shared Load
 * is never changed: a different speed comes from a "with" copy or from SpedTo, which returns the
 * remainder as a new transfer.
 */
namespace Sizzleton.Tests.Floor;

public sealed class TimedTransferTests
{
    // 450 burgers' value at 112 a second, from the tenth second.
    private static readonly TimedTransfer Load = new(new BigInteger(450), new BigInteger(112), 10.0);

    /// <summary>
    /// Half a second at 112 gives 56; 0.005 seconds gives 0.56, which is cut to 0; ten seconds
    /// would give 1120, which is held at 450.
    /// </summary>
    [Theory]
    [InlineData(10.0, 0)]
    [InlineData(10.005, 0)]
    [InlineData(10.01, 1)]
    [InlineData(10.5, 56)]
    [InlineData(12.0, 224)]
    [InlineData(20.0, 450)]
    public void What_has_moved_is_the_speed_times_the_time_cut_to_steps_in_whole_burgers_and_never_more_than_the_amount(double time, long moved)
    {
        Assert.Equal(new BigInteger(moved), Load.MovedBy(time));
    }

    [Fact]
    public void A_transfer_ends_when_its_amount_has_moved_and_its_share_runs_from_nothing_to_all()
    {
        Assert.Equal(10.0 + (450.0 / 112), Load.EndsAt, 5);
        Assert.Equal(0f, Load.ShareAt(9.0));
        Assert.Equal(0.5f, Load.ShareAt(10.0 + (450.0 / 112 / 2)), 4);
        Assert.Equal(1f, Load.ShareAt(Load.EndsAt));
        // At no speed the end is infinitely far away, not a division by zero.
        Assert.Equal(double.PositiveInfinity, (Load with { Speed = BigInteger.Zero }).EndsAt);
    }

    [Theory]
    // One second at 112 moved 112; the other 338 go on at 224 from the eleventh second.
    [InlineData(11.0, 112, 338, 11.0)]
    // Half a burger's time moved nothing: the rest keeps the transfer's start, so that half is not lost.
    [InlineData(10.004, 0, 450, 10.0)]
    public void A_change_of_speed_moves_what_the_old_speed_moved_and_the_rest_goes_on_from_when_that_was_done(double at, long moved, long rest, double restStart)
    {
        // The returned transfer holds only the rest, so the caller has to book "done" itself; the
        // two add up to the 450.
        var sped = Load.SpedTo(new BigInteger(224), at, out var done);

        Assert.Equal(new BigInteger(moved), done);
        Assert.Equal(new BigInteger(rest), sped.Amount);
        Assert.Equal(new BigInteger(224), sped.Speed);
        Assert.Equal(restStart, sped.StartedAt, 5);
    }

    [Fact]
    public void A_stalled_transfer_at_no_speed_moves_nothing_and_goes_on_from_when_the_speed_came()
    {
        var stalled = Load with { Speed = BigInteger.Zero };

        // The five stalled seconds must not count at the new speed: 5 * 112 = 560 would finish the
        // whole load at once.
        var sped = stalled.SpedTo(new BigInteger(112), 15.0, out var done);

        Assert.Equal(BigInteger.Zero, done);
        Assert.Equal(new BigInteger(450), sped.Amount);
        Assert.Equal(15.0, sped.StartedAt);
    }
}
