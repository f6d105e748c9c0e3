/*
 * Pins down how the current set of game services is found, replaced and restored. Creating a
 * TestServices makes its set current and disposing it brings back the one before, so scopes must
 * nest. Values on Global belong to the current set, and a set made current inside a task stays
 * there.
 */
namespace Sizzleton.Tests.Core;

public sealed class GameServicesTests
{
    /// <summary>
    /// Each entry holds a delegate rather than a value, so the read happens inside Assert.Throws
    /// and not while the data is built.
    /// </summary>
    public static TheoryData<string, Func<object?>> Reads => new()
    {
        { "GameEntry.Event", () => GameEntry.Event },
        { "GameEntry.Storage", () => GameEntry.Storage },
        { "GameEntry.Procedure", () => GameEntry.Procedure },
        { "Global.VipCost", () => Global.VipCost },
        { "Global.SDKManager", () => Global.SDKManager },
        { "BurgerUtility.AdEarning", () => BurgerUtility.AdEarning },
    };

    [Theory]
    [MemberData(nameof(Reads))]
    public void A_service_reached_before_the_composition_root_ran_fails_naming_it(string name, Func<object?> read)
    {
        var error = Assert.Throws<InvalidOperationException>(read);

        Assert.StartsWith($"'{name}' was reached with no game services current", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_scope_ends_by_bringing_back_the_set_before_it_and_each_set_keeps_its_own_values()
    {
        using var outer = new TestServices();
        Global.VipCost = 0.5f;

        using (var inner = new TestServices())
        {
            Assert.Same(inner.Services, GameEntry.Services);
            // The inner set starts at 1 and does not inherit the outer 0.5.
            Assert.Equal(1f, Global.VipCost);
            Global.VipCost = 0.2f;
        }

        Assert.Same(outer.Services, GameEntry.Services);
        Assert.Equal(0.5f, Global.VipCost);
    }

    [Fact]
    public async Task A_set_made_current_on_another_flow_of_execution_is_not_seen_here()
    {
        using var mine = new TestServices();

        var seenThere = await Task.Run(() =>
        {
            using var theirs = new TestServices();
            // The return value is taken before the using disposes the scope, so the task hands
            // back its own set.
            return GameEntry.Services;
        });

        Assert.NotSame(seenThere, GameEntry.Services);
        Assert.Same(mine.Services, GameEntry.Services);
    }
}
