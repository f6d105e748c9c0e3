/*
 * Checks the starting amounts, which come from the Param table when the store has no usable entry,
 * and what happens when coins or the player level are set. The tests fill save.Store or reload the
 * tables before the component's first read, or restart it afterwards, since it can keep a value it
 * has read.
 */
using Microsoft.Extensions.Logging.Abstractions;
using Sizzleton.Host.Events;

namespace Sizzleton.Tests;

public class SavedCurrenciesTests
{
    private readonly SaveFixture save = new();

    public SavedCurrenciesTests() => SaveTables.Load();

    [Fact]
    public void A_fresh_save_starts_from_the_data_and_a_stored_value_wins()
    {
        Assert.Equal(new BigInteger(500), save.Data.GetCoinCount());
        Assert.Equal(BigInteger.Zero, save.Data.GetRealCoin());
        Assert.Equal(20, save.Data.GetDiamondCount());
        Assert.Equal(4, save.Data.GetManagerMaxSlot(0));

        // Stored zeros must be returned as they are and not taken for missing entries. The restart
        // below drops the integer defaults cached by the reads above.
        save.Store.SetString("SZ_CoinCount", "0");
        save.Store.SetInt("SZ_DiamondCount", 0);
        save.Store.SetInt("Scene1_MaxSlot", 6);
        var restarted = save.Restart();
        Assert.Equal(BigInteger.Zero, restarted.GetCoinCount());
        Assert.Equal(0, restarted.GetDiamondCount());
        Assert.Equal(6, restarted.GetManagerMaxSlot(1));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(-50)]
    public void A_negative_diamond_count_reads_as_the_starting_diamonds(int stored)
    {
        save.Store.SetInt("SZ_DiamondCount", stored);
        Assert.Equal(20, save.Data.GetDiamondCount());
    }

    /// <summary>
    /// In the first row Defalut_Resource is absent, so both amounts are 0; in the second it holds
    /// only one number, which is the coins, and the diamonds stay 0.
    /// </summary>
    [Theory]
    [InlineData("9\tOther\t1", 0)]
    [InlineData("1\tDefalut_Resource\t700", 700)]
    public void Starting_amounts_the_data_lacks_are_zero(string paramRow, long coins)
    {
        SaveTables.Load(paramRow);
        Assert.Equal(new BigInteger(coins), save.Data.GetCoinCount());
        Assert.Equal(0, save.Data.GetDiamondCount());
    }

    [Fact]
    public void Setting_coins_announces_the_balance_on_the_next_bus_update()
    {
        // Set before subscribing, so that the subscriber and SetCoinCount use the same bus.
        GameEntry.Services.Event = new EventBus(NullLogger<EventBus>.Instance);
        var announced = new List<(int, string)>();
        GameEntry.Event.Subscribe(ResourceChangedEvent.EventId, (_, e) =>
        {
            var changed = (ResourceChangedEvent)e;
            announced.Add((changed.ResType, changed.CoinCount.ToString()));
        });

        save.Data.SetCoinCount(new BigInteger("98765432109876543210"));
        // The event waits for the bus update, while the store already holds the new balance.
        Assert.Empty(announced);
        Assert.Equal("98765432109876543210", save.Store.GetString("SZ_CoinCount"));

        GameEntry.Event.Update();
        Assert.Equal([(1, "98765432109876543210")], announced);
    }

    [Fact]
    public void Setting_the_player_level_reports_it_to_the_host()
    {
        var bridge = RecordingSdkBridge.Install();
        save.Data.SetPlayerLevel(12);
        Assert.Equal(12, save.Store.GetInt("Player_Level", 0));
        Assert.Equal(["12"], bridge.PlayerLevels);
    }
}
