using Sizzleton.Sim;

namespace Sizzleton.Tests.Sim;

public sealed class TrailingIncomeTests
{
    [Fact]
    public void The_income_counts_the_last_minute_only_and_the_run_so_far_while_it_is_shorter()
    {
        var income = new TrailingIncome(windowSeconds: 60);
        Assert.Equal(0, income.PerMinute(0));

        income.Add(10, 100);
        Assert.Equal(100.0 / 10 * 60, income.PerMinute(10), precision: 9);

        income.Add(50, 200);
        income.Add(100, 300);
        // The minute before 100 s starts at 40 s: the first 100 coins fall out of it.
        Assert.Equal(200.0 + 300.0, income.PerMinute(100), precision: 9);
    }
}
