/*
 * Checks that writing to the save again and again allocates nothing, while the store still shows
 * the right texts. The allocation tests share one shape: a first write outside the measurement, a
 * reading of the allocated bytes, a hundred repeats, and a difference that must be zero. The other
 * tests hold the number and text views of one key together, whichever of them wrote last, and
 * check the list of customers seen against the list of those read.
 */
namespace Sizzleton.Tests;

/// <summary>The floor writes its counts to the save many times a frame; writing them again leaves no garbage.</summary>
public sealed class SteadySaveWriteTests
{
    private readonly SaveFixture save = new();

    public SteadySaveWriteTests() => SaveTables.Load();

    [Fact]
    public void Writing_amounts_counts_and_flags_again_allocates_nothing_and_the_store_holds_their_texts()
    {
        var stock = new BigInteger("123456789012345678901234567890");
        var price = new BigInteger(42);
        var score = BigInteger.Zero;
        // The first round creates the entries, and what that allocates is not what is measured, so
        // it has to run before the counter is read.
        WriteAll(stock, price, score);

        // The counter covers this thread alone, so work on other threads does not disturb it.
        // Anything allocating between the two readings would fail the test, so other checks belong
        // after the second one.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            WriteAll(stock, price, score);
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal("123456789012345678901234567890", save.Store.GetString("WorkStationStorage_3"));
        Assert.Equal("42", save.Store.GetString("StoredPrice_S2"));
        Assert.Equal("0", save.Store.GetString("SZ_TotalScore"));
        // One sale from the first round and 100 from the loop.
        Assert.Equal(101, save.Store.GetInt("Stats_BurgersSold", 0));
        // The restarted save has to build the amount from its text, and 30 digits do not fit in 64
        // bits, so a narrower number on the way would show here.
        Assert.Equal(stock, save.Restart().GetWorkStationStorage(3));
    }

    [Fact]
    public void A_written_amount_reads_back_as_written_and_a_later_text_replaces_it()
    {
        save.Data.SetScore(new BigInteger(1500));
        Assert.Equal("1500", save.Data.GetStringValue("SZ_TotalScore"));

        // Text written over an amount must replace it for both views; a number remembered from
        // SetScore would still give 1500.
        save.Data.SetStringValue("SZ_TotalScore", "77");
        Assert.Equal(new BigInteger(77), save.Data.GetScore());
        Assert.Equal("77", save.Store.GetString("SZ_TotalScore"));

        save.Data.SetScore(new BigInteger(9));
        Assert.Equal("9", save.Data.GetStringValue("SZ_TotalScore"));
        save.Data.Remove("SZ_TotalScore");
        Assert.Equal(BigInteger.Zero, save.Data.GetScore());
        Assert.False(save.Store.HasKey("SZ_TotalScore"));
    }

    [Fact]
    public void Running_amounts_and_earned_coins_are_written_in_place_without_garbage()
    {
        // The largest unsigned 64-bit value, so the first added one already carries past 64 bits
        // while the loop is being measured.
        var cabinet = new AmountCell(new BigInteger("18446744073709551615"));
        var sale = new BigInteger(250);
        save.Data.SetWorkStationStorage(3, cabinet);
        // This sale also counts towards the total, which is why 101 sales are expected and not
        // 100.
        save.Data.AddCoinsEarned(sale);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            cabinet.Add(BigInteger.One);
            save.Data.SetWorkStationStorage(3, cabinet);
            save.Data.AddCoinsEarned(sale);
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);

        // 2^64 - 1 and a hundred more; 101 sales of 250.
        Assert.Equal("18446744073709551715", save.Store.GetString("WorkStationStorage_3"));
        Assert.Equal(new BigInteger(25250), save.Data.GetCoinsEarned());
        Assert.Equal("25250", save.Restart().GetStringValue("Stats_CoinsEarned"));
    }

    [Fact]
    public void A_running_amount_is_saved_as_it_was_at_its_write_whatever_its_cell_does_after()
    {
        var cabinet = new AmountCell(new BigInteger(40));
        save.Data.SetWorkStationStorage(3, cabinet);
        // The cell now holds 42, but the save must keep the 40 it was given: later changes to the
        // cell count only once it is written again.
        cabinet.Add(new BigInteger(2));

        Assert.Equal(new BigInteger(40), save.Data.GetWorkStationStorage(3));
        Assert.Equal("40", save.Data.GetStringValue("WorkStationStorage_3"));
        // Listing the store's entries also gives the amount as text, not as a number object.
        Assert.Equal(new KeyValuePair<string, object>("WorkStationStorage_3", "40"), Assert.Single(save.Store.Entries(), entry => entry.Key == "WorkStationStorage_3"));

        // Three kinds of write take turns on one key: a plain amount (7), the cell (42) and a text
        // (5). The last write wins each time, so nothing kept from an earlier kind may be
        // returned.
        save.Data.SetWorkStationStorage(3, new BigInteger(7));
        Assert.Equal(new BigInteger(7), save.Data.GetWorkStationStorage(3));
        save.Data.SetWorkStationStorage(3, cabinet);
        Assert.Equal(new BigInteger(42), save.Data.GetWorkStationStorage(3));
        save.Data.SetStringValue("WorkStationStorage_3", "5");
        Assert.Equal(new BigInteger(5), save.Data.GetWorkStationStorage(3));
        save.Data.AddCoinsEarned(new BigInteger(3));
        // The running total has to start again from the text: 10 and 3 make 13, where a total kept
        // from the earlier sale would give 6.
        save.Data.SetStringValue("Stats_CoinsEarned", "10");
        save.Data.AddCoinsEarned(new BigInteger(3));
        Assert.Equal("13", save.Store.GetString("Stats_CoinsEarned"));

        save.Data.Remove("WorkStationStorage_3");
        Assert.Equal(BigInteger.Zero, save.Data.GetWorkStationStorage(3));
        Assert.False(save.Store.HasKey("WorkStationStorage_3"));
    }

    [Fact]
    public void A_customer_already_seen_is_listed_again_and_the_collection_asked_about_without_garbage()
    {
        save.Data.SetCustomerShown(12);
        save.Data.SetCustomerShown(3);
        save.Data.SetCustomerReaded(12);
        save.Data.SetCustomerReaded(3);
        // Asked once before the measurement, so that anything built on the first question is not
        // counted.
        Assert.True(save.Data.AllShownCustomersRead());

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            save.Data.SetCustomerShown(3);
            save.Data.SetCustomerShown(12);
            _ = save.Data.AllShownCustomersRead();
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Ids stay in the order they first came, unsorted and without repeats.
        Assert.Equal("12,3", save.Store.GetString("CustomerShown"));
        // A new customer is added at the end and is unread, so the answer turns from true to
        // false.
        save.Data.SetCustomerShown(1);
        Assert.Equal("12,3,1", save.Store.GetString("CustomerShown"));
        Assert.False(save.Data.AllShownCustomersRead());
    }

    [Theory]
    [InlineData(null, "", false)]
    [InlineData("", "", false)]
    [InlineData(",", "", false)]
    [InlineData("4,5", "4", false)]
    [InlineData("4,5", "4,5", true)]
    [InlineData("4,four,5", "4,5", true)]
    public void Every_customer_seen_is_read_only_when_one_has_come_and_none_is_unread(string? shown, string read, bool allRead)
    {
        // A null case leaves the entry missing, which differs from storing an empty text.
        if (shown is not null)
        {
            save.Store.SetString("CustomerShown", shown);
        }

        foreach (var id in read.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            save.Data.SetCustomerReaded(int.Parse(id, System.Globalization.CultureInfo.InvariantCulture));
        }

        Assert.Equal(allRead, save.Data.AllShownCustomersRead());
        // Only the list holding "four" should give a warning; that id is skipped and 4 and 5 still
        // decide the answer. Comparing with true turns the null of a missing list into false.
        Assert.Equal(shown?.Contains("four", StringComparison.Ordinal) == true, save.Warnings.Any(warning => warning.Contains("'CustomerShown'", StringComparison.Ordinal)));
    }

    /// <summary>
    /// One round of writes over different value types: a long amount, a short one, zero, a counter,
    /// a float and a flag. The counter goes up with each call, so its text changes while the other
    /// values repeat.
    /// </summary>
    private void WriteAll(BigInteger stock, BigInteger price, BigInteger score)
    {
        save.Data.SetWorkStationStorage(3, stock);
        save.Data.SetStorePrice(price, 2);
        save.Data.SetScore(score);
        save.Data.AddBurgerSold();
        save.Data.SetFloatValue("Volume", 1);
        save.Data.SetBoolValue("Burger_3_Locked", false);
        // The getter must hand back the very object that was written; parsing the text again would
        // give an equal but new one and would allocate.
        Assert.Same(stock, save.Data.GetWorkStationStorage(3));
        Assert.Same(price, save.Data.GetStorePrice(2));
    }
}
