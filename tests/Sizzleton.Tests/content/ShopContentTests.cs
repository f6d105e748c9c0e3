/*
 * Checks the tables behind parameters, shop offers and fixed ids against what the code expects of
 * them. The parameter theory pairs each name with a form word, and a switch turns that word into a
 * parse and range check. The other tests match rows with constants found by reflection, so a new
 * constant needs a row without any change here. The static DRParam lookups read the tables that
 * the data field puts behind the current services.
 */
using System.Globalization;
using System.Reflection;

namespace Sizzleton.Tests;

public class ShopContentTests
{
    private readonly ShippedTables data = ShippedTables.Installed();

    /// <summary>
    /// Each pair is a parameter name and the form its value must take. The form word must match an
    /// arm of the switch in the theory below, or the case throws.
    /// </summary>
    public static TheoryData<string, string> Parameters => new()
    {
        { "Advertisement_Interstitial", "int" }, { "Advertisement_level", "int" }, { "Advertisement_LevelUp", "int" },
        { "Advertisement_Offline", "int" }, { "Advertisement_Multiple_Add", "int" }, { "Advertisement_Multiple_Max", "int" },
        { "Advertisement_Time_Interval", "range" }, { "Advertisement_Time_Disppear", "int" }, { "Bonus_Show", "int" },
        { "Bonus_Start", "int" }, { "Bonus_Show_Level", "kinds" }, { "Bonus_Ratio", "kinds" }, { "Bonus_Multiple", "int" },
        { "Bonus_Diamond", "weights" }, { "Bonus_Contract", "weights" }, { "Bonus_Medal", "weights" },
        { "Boots_Line_Diamond", "int" }, { "Boots_RL_Diamond", "int" }, { "Customer_Movement", "float" },
        { "Offline_Reward", "int" }, { "Defalut_Resource", "pair" }, { "Employer_Unlock_Level_Burger", "int" },
        { "Employer_Unlock_Level_Elevator", "int" }, { "Employer_Unlock_Level_Resturant", "int" }, { "Receive_Default", "float" },
        { "Lobby_AutoReceive", "stars" }, { "Manager_FirstRecruit", "triple" }, { "Manager_Slot_Default", "int" },
        { "Manager_Slot_Add", "int" }, { "Manager_Slot_Buy", "int" }, { "Manager_Slot_BuyFee", "int" },
        { "Manager_Pack_Senior_Free", "draw" }, { "Manager_Pack_Senior_Ad", "draw" }, { "Manager_Pack_Super", "draw" },
        { "Manager_Pack_Epic", "draw" }, { "Manager_Pack_Senior_Cdtime", "float" }, { "Manager_Pack_Senior_Cdtime_reduce", "float" },
        { "Pack_Super_Price", "pair" }, { "Shop_BuyCoins_Less", "triple" }, { "Shop_BuyCoins_Middle", "triple" },
        { "Shop_BuyCoins_More", "triple" }, { "Shop_BuyMedal", "packs" }, { "Shop_FreeDiamonds_Quantity", "int" },
        { "Shop_FreeDiamonds_TimePerDay", "int" }, { "Shop_FreeDiamonds_ColdTime", "int" }, { "Rebuild_Level", "int" },
        { "Rebuild_Medal", "float" },
    };

    [Theory]
    [MemberData(nameof(Parameters))]
    public void Every_parameter_is_present_once_and_parses_in_its_form(string name, string form)
    {
        // Runs first because the failure message at the end is built even when the check passes,
        // and it reads the row's value.
        Assert.Single(data.Rows<DRParam>(), row => row.Name == name);
        // The highest star any skill has; a "stars" list needs at least one rate for each, so a
        // top star of 5 needs five or more rates.
        var stars = data.Rows<DRSkill>().Max(skill => skill.Star);
        var kinds = 4;
        // List patterns fix the number of entries as well as their range. A "draw" group may start
        // with zero but must end above it, so 0,1 passes and 1,0 does not; "weights" and "packs"
        // need both numbers above zero.
        var ok = form switch
        {
            "int" => DRParam.GetInt(name) > 0,
            "float" => DRParam.GetFloat(name) > 0,
            "range" => DRParam.GetIntList(name) is [var min, var max] && min > 0 && max >= min,
            "pair" => DRParam.GetIntList(name) is [var a, var b] && a >= 0 && b >= 0,
            "triple" => DRParam.GetIntList(name) is { Length: 3 } values && values.All(v => v > 0),
            "kinds" => DRParam.GetIntList(name) is { Length: var n } values && n == kinds && values.All(v => v > 0),
            "stars" => DRParam.GetFloatList(name) is { } rates && rates.Length >= stars && rates.All(r => r > 0),
            "weights" => DRParam.GetIntGroups(name) is { Length: 3 } groups && groups.All(g => g is [> 0, > 0]),
            "packs" => DRParam.GetIntGroups(name) is { Length: 3 } groups && groups.All(g => g is [> 0, > 0]),
            "draw" => DRParam.GetIntGroups(name) is { Length: > 0 } groups && groups.All(g => g is [>= 0, > 0]),
            _ => throw new ArgumentOutOfRangeException(nameof(form)),
        };
        Assert.True(ok, $"Parameter {name} = '{DRParam.GetParam(name)!.Value}' is not a {form}.");
    }

    [Fact]
    public void The_free_offer_comes_first_and_every_pack_has_its_store_product()
    {
        var offers = data.Rows<DRDiamond>();
        var products = data.Tables.GetRequiredDataTable<DRIAP>();
        // Offers and products share ids, so the free offer is the one whose id finds no product.
        Assert.Null(products.GetDataRow(offers[0].Id));
        var sold = offers.Skip(1).Select(offer => products.GetDataRow(offer.Id)).ToArray();
        Assert.All(sold, product => Assert.True(product is not null && product.Price > 0));
        // Compares order and count too: the paid offers must be exactly five, numbered 1 to 5 in
        // table order.
        Assert.Equal(Enumerable.Range(1, 5).Select(n => $"grillmoor.diamond.{n}"), sold.Select(product => product!.ProductId));
        // Sorting both sides makes row order irrelevant, while a product missing on either side or
        // listed twice still fails. The cast requires each public field of the constants class to
        // hold a string.
        Assert.Equal(
            typeof(Constant.ProductId).GetFields().Select(field => (string)field.GetValue(null)!).Order(),
            data.Rows<DRIAP>().Select(product => product.ProductId).Order());
    }

    [Fact]
    public void Every_sound_entity_and_form_id_the_game_uses_has_its_row()
    {
        AssertRowsFor(typeof(Constant.Sound), data.Tables.GetRequiredDataTable<DRSound>().GetDataRow);
        AssertRowsFor(typeof(Constant.EntityData), data.Tables.GetRequiredDataTable<DREntity>().GetDataRow);
        Assert.NotNull(data.Tables.GetRequiredDataTable<DRMusic>().GetDataRow(1));
        // Found by its full name, which must stay in step with the type: a null result leaves out
        // the form check.
        var formIds = typeof(DRBurger).Assembly.GetType("Sizzleton.UIFormId");
        if (formIds is not null)
        {
            AssertRowsFor(formIds, data.Tables.GetRequiredDataTable<DRUIForm>().GetDataRow);
        }
    }

    // Works for a class of constants and for an enumeration alike; 0 stands for "no id".
    private static void AssertRowsFor(Type constants, Func<int, object?> row)
    {
        // IsLiteral keeps constants and enumeration members and passes over static readonly
        // fields. Convert.ToInt32 accepts a boxed enumeration value as well as a boxed number.
        var ids = constants.GetFields(BindingFlags.Public | BindingFlags.Static).Where(field => field.IsLiteral)
            .Select(field => Convert.ToInt32(field.GetValue(null), CultureInfo.InvariantCulture)).Where(id => id != 0);
        // Assert.All runs through all ids before failing, so one run lists each missing row.
        Assert.All(ids, id => Assert.True(row(id) is not null, $"{constants.Name} {id} has no row."));
    }
}
