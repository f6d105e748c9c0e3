/*
 * Checks which customers and VIPs may appear, how weighted draws choose among them, and what their
 * labels say. The field initialiser installs customer and VIP rows, and the tests set progress
 * through tables.Storage before asking the static generators or a single row. Scripted random
 * values make the draws exact, and the recorded ranges reveal the total weight that was used. The
 * id helpers at the end fetch installed rows, while the longer Customer overload writes a table
 * line.
 */
using Sizzleton.Host.Rendering;

namespace Sizzleton.Tests.Tables;

public class VisitorTableTests
{
    /// <summary>
    /// Customer 3 follows customer 2 through its condition value, and customers 5 and 6 are written
    /// out in full because they carry skill values, which the helper leaves blank. VIP 2 has one
    /// entry per list and no heart thresholds.
    /// </summary>
    private readonly FixtureTables tables = new FixtureTables()
        .Add<DRCustomer>(
            "Customer",
            Customer(1, type: 1, scene: 0, CustomerCondition.None, 0, weight: 10),
            Customer(2, type: 2, scene: 1, CustomerCondition.PlayerLevel, 5, weight: 20),
            Customer(3, type: 1, scene: 0, CustomerCondition.FollowSpecial, 2, weight: 30),
            Customer(4, type: 1, scene: 3, CustomerCondition.None, 0, weight: 40),
            "5\t1\t1\t0\t200\tWalk\tWait\tCustomer_5\t1\t12\t2\t0.125,3\t5\tStop\tIcon\tCond_Level\tSkill_Coin",
            "6\t1\t1\t0\t200\tWalk\tWait\tCustomer_6\t4\t9\t1\t3\t5\tStop\tIcon\tCond\tSkill_Multi")
        .Add<DRVip>(
            "Vip",
            "1\t1\tVip_1\t300\tWalk\tIdle\t2,3,4,5\t60,70,80,90\t1\t1,2,3,4\t100\t1,3,6\tDesc\tImage\tStop",
            "2\t2\tVip_2\t301\tWalk\tIdle\t2\t60\t3\t1.5\t50\t\tDesc\tImage\tStop");

    [Fact]
    public void Customers_of_a_later_scene_or_an_unmet_condition_are_no_candidates()
    {
        tables.Storage.SetIntValue("SZ_CurrentLevel", 2);
        GameEntry.Services.Random = new ScriptedRandomSource([], [11f]);

        Assert.Equal(1, DRCustomer.GenerateOne()?.Id);
        // Only customer 1 with weight 10 qualifies, and the upper bound is the total weight plus
        // one. The draw of 11 lies past the total and still yields that customer.
        Assert.Equal(["[0,11]"], ((ScriptedRandomSource)GameEntry.Random).Asked);
    }

    [Theory]
    [InlineData(0f, 1)]
    [InlineData(10.9f, 1)]
    [InlineData(11f, 2)]
    [InlineData(30f, 2)]
    [InlineData(31f, 2)]
    public void Customer_draw_takes_the_first_whose_running_weight_reaches_the_truncated_draw(float draw, int customerId)
    {
        tables.Storage.SetPlayerLevel(5);
        GameEntry.Services.Random = new ScriptedRandomSource([], [draw]);

        // At player level 5 customers 1 and 2 qualify, with running weights 10 and 30. A draw of
        // 10.9 is cut to 10 and stays with customer 1, 11 moves on to customer 2, and 31, past the
        // total, still gives customer 2.
        Assert.Equal(customerId, DRCustomer.GenerateOne()?.Id);
    }

    [Fact]
    public void Special_customer_is_recorded_and_unlocks_the_customer_following_it()
    {
        tables.Storage.SetPlayerLevel(5);
        var follower = GameEntry.DataTable.GetRequiredDataTable<DRCustomer>().GetDataRow(3)!;
        Assert.False(follower.CanShow());

        GameEntry.Services.Random = new ScriptedRandomSource([], [20f]);
        // Running weights are 10 and 30 here, so a draw of 20 selects customer 2. Generating it
        // also writes its id to the saved list, which is what opens the way for customer 3.
        Assert.Equal(2, DRCustomer.GenerateOne()?.Id);

        Assert.Equal([2u], tables.Storage.GetShownUpAdvCustomers());
        Assert.True(follower.CanShow());
    }

    /// <summary>The follower waits for customer 2: only a whole id 2 in the saved list lets it come, a damaged piece aside.</summary>
    [Theory]
    [InlineData("2", true)]
    [InlineData("1,2,3", true)]
    [InlineData(",2,", true)]
    [InlineData("x,2", true)]
    [InlineData("12,20", false)]
    [InlineData("-2", false)]
    [InlineData("", false)]
    public void A_follower_comes_once_the_saved_list_holds_the_customer_it_follows(string saved, bool comes)
    {
        tables.Storage.SetStringValue("ShownUpAdvCustomers", saved);

        // The text 12,20 contains the digit 2 but no entry equal to 2, so a plain substring search
        // would give the wrong answer.
        Assert.Equal(comes, Customer(3).CanShow());
    }

    [Theory]
    [InlineData(0, 0, 2, 60)]
    [InlineData(1, 1, 3, 70)]
    [InlineData(4, 2, 4, 80)]
    [InlineData(9, 3, 5, 90)]
    public void Heart_level_counts_the_thresholds_reached(int shown, int heartLevel, int multiple, int stayTime)
    {
        var vip = Vip(1);
        tables.Storage.SetVipShownTimes(1, shown);

        // VIP 1 has the thresholds 1, 3 and 6: four showings reach the first two and give level 2,
        // nine reach all three.
        Assert.Equal(heartLevel, vip.GetHeartLevel());
        // The heart level is the index into the value lists, so these need one entry more than
        // there are thresholds.
        Assert.Equal((multiple, stayTime, heartLevel + 1), (vip.GetMultiple(heartLevel), vip.GetStayTime(heartLevel), vip.GetSkillIntValue(heartLevel)));
    }

    [Fact]
    public void Vip_draw_halves_the_weight_per_heart_level()
    {
        tables.Storage.SetVipShownTimes(1, 4);
        var random = new ScriptedRandomSource([25, 26]);
        GameEntry.Services.Random = random;

        // Four showings put VIP 1 at heart level 2, so its weight of 100 is halved twice to 25,
        // while VIP 2 keeps 50. The total of 75 gives the range 1 to 75: 25 is the last draw for
        // VIP 1 and 26 the first for VIP 2.
        Assert.Equal(1, DRVip.GenerateOne()?.Id);
        Assert.Equal(2, DRVip.GenerateOne()?.Id);
        Assert.Equal(["[1,76)", "[1,76)"], random.Asked);
        Assert.Equal(1.5f, Vip(2).GetSkillValue(0));
    }

    [Fact]
    public void Missing_heart_level_entry_names_the_vip_and_list()
    {
        // VIP 2 lists a single multiple, so index 1 does not exist; the error must name the row
        // and the list so that the faulty table entry can be found.
        var error = Assert.Throws<InvalidDataException>(() => Vip(2).GetMultiple(1));

        Assert.Contains("VIP 2", error.Message, StringComparison.Ordinal);
        Assert.Contains("Multiple", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Customer_texts_carry_their_term_and_parameters()
    {
        var level = new Label();
        var follow = new Label();
        var coin = new Label();
        var multiple = new Label();
        var none = new Label();

        Customer(5).FillConditionText(level);
        Customer(3).FillConditionText(follow);
        Customer(5).FillSkillText(coin);
        Customer(6).FillSkillText(multiple);
        Customer(1).FillSkillText(none);

        Assert.Equal(("Cond_Level", "12"), (level.Term, level.Parameters["Int"]));
        // The condition value 2 is resolved to the followed customer's row, and the label receives
        // that row's name.
        Assert.Equal("Customer_2", follow.Parameters["String"]);
        // The chance 0.125 is shown as a whole percentage, 12, next to the count 3.
        Assert.Equal(("Skill_Coin", "12", "3"), (coin.Term, coin.Parameters["Int1"], coin.Parameters["Int2"]));
        Assert.Equal(("Skill_Multi", "3"), (multiple.Term, multiple.Parameters["Int"]));
        Assert.Null(none.Term);
    }

    [Theory]
    [InlineData(1, 0, "1")]
    [InlineData(2, 0, "1.5")]
    public void Vip_skill_text_rounds_customer_counts_and_shows_other_values_with_one_decimal(int vipId, int heartLevel, string shown)
    {
        var text = new Label();

        Vip(vipId).FillSkillText(text, heartLevel);

        // The two VIPs have different skill kinds: the first shows its value as a whole number,
        // the second keeps one decimal.
        Assert.Equal(("Desc", shown), (text.Term, text.Parameters["Int"]));
    }

    [Theory]
    [InlineData("0.125,3", true, 0.125f, 3)]
    [InlineData("1,12", true, 1f, 12)]
    [InlineData("0.125", false, 0f, 0)]
    [InlineData("0.125,3,4", false, 0f, 0)]
    [InlineData("x,3", false, 0f, 0)]
    [InlineData(",3", false, 0f, 0)]
    public void A_customer_extra_reads_as_exactly_a_chance_and_a_count(string skillValue, bool reads, float chance, int count)
    {
        // Installing a new customer table makes the lookup below find customer 9, which the shared
        // rows do not contain.
        new FixtureTables().Add<DRCustomer>("Customer", $"9\t1\t1\t0\t200\tWalk\tWait\tCustomer_9\t0\t0\t2\t{skillValue}\t5\tStop\tIcon\tCond\tSkill_Coin");

        var read = Store.TryReadChance(Customer(9), out var readChance, out var readCount);

        // The out values are compared only after a successful read; for a failed one zeros are put
        // in, so the test demands nothing of them.
        Assert.Equal((reads, chance, count), (read, reads ? readChance : 0f, reads ? readCount : 0));
    }

    private static DRCustomer Customer(int id) => GameEntry.DataTable.GetRequiredDataTable<DRCustomer>().GetDataRow(id)!;

    private static DRVip Vip(int id) => GameEntry.DataTable.GetRequiredDataTable<DRVip>().GetDataRow(id)!;

    /// <summary>
    /// Writes the condition as its number and leaves the skill kind at 0 with an empty value and
    /// term, which gives a customer without a skill. The arguments keep this overload apart from
    /// the lookup by id.
    /// </summary>
    private static string Customer(int id, int type, int scene, CustomerCondition condition, int value, int weight) =>
        $"{id}\t{type}\t1\t{scene}\t200\tWalk\tWait\tCustomer_{id}\t{(int)condition}\t{value}\t0\t\t{weight}\tStop\tIcon\tCond\t";
}
