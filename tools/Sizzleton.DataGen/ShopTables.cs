/*
 * Builds the tables for coin packs, diamond offers, store products and named parameters, which
 * Program gathers through All and writes one file each. Every builder fills a TableFile by
 * position, so the cells of a Row call must keep the order of the column names given to the
 * constructor. Diamond and Iap both walk Packs and number its entries the same way, and that
 * shared numbering is what joins an offer to its store product.
 */
using System.Globalization;

namespace Sizzleton.DataGen;

/// <summary>Coin packs, diamond offers, store products and the named parameters.</summary>
public static class ShopTables
{
    /// <summary>Minutes of absence the offline earnings pay for at most.</summary>
    public const int OfflineRewardMinutes = 120;

    /// <summary>
    /// The collection expression runs the four builders at once, so these tables are complete in
    /// memory before Program writes its first file.
    /// </summary>
    public static IEnumerable<TableFile> All() => [Coin(), Diamond(), Iap(), Param()];

    /// <summary>
    /// The row id is the player level itself, so the table grows with PlayerLevelCurve.MaxLevel.
    /// </summary>
    public static TableFile Coin()
    {
        var table = new TableFile("Coin", "Coin packs sold for diamonds, by player level", "Id", "Lower", "Middle", "Higher");
        for (var level = 1; level <= PlayerLevelCurve.MaxLevel; level++)
        {
            // The three packs are 1, 4 and 12 times this scale. Each product is rounded by itself,
            // because multiplying an already rounded scale would multiply its rounding error too.
            var scale = PlayerLevelCurve.IncomeScale(level);
            table.Row(level, Amount.Round3(scale), Amount.Round3(scale * 4), Amount.Round3(scale * 12));
        }

        return table;
    }

    // Offer 1 is the free claim; offers 2 to 6 are the store packs "grillmoor.diamond.1" to ".5".
    private static readonly (int Diamonds, float Price)[] Packs = [(80, 0.99f), (500, 4.99f), (1200, 9.99f), (2500, 19.99f), (6500, 49.99f)];

    public static TableFile Diamond()
    {
        var table = new TableFile("Diamond", "Diamond offers in shop order; the first is the free claim", "Id", "Icon", "Base", "Times");
        table.Row(1, "U_Icon_Diamond_Free", 10, 1);
        for (var i = 0; i < Packs.Length; i++)
        {
            // Ids start at 2 because the free claim holds 1, while icons count the packs from 1:
            // the first pack is row 2 with U_Icon_Diamond_1 and 80 diamonds.
            table.Row(i + 2, $"U_Icon_Diamond_{i + 1}", Packs[i].Diamonds, 1);
        }

        return table;
    }

    /// <summary>
    /// Has no row 1, since the free claim is not a store product.
    /// </summary>
    public static TableFile Iap()
    {
        var table = new TableFile("IAP", "Store products and their shown prices", "Id", "ProductId", "Price");
        for (var i = 0; i < Packs.Length; i++)
        {
            // Uses the same i + 2 as Diamond, so id 2 is grillmoor.diamond.1 at 0.99 and id 6 is
            // grillmoor.diamond.5 at 49.99. Reordering Packs ties the product ids to other amounts
            // and prices.
            table.Row(i + 2, $"grillmoor.diamond.{i + 1}", Packs[i].Price);
        }

        // Takes the id after the last pack, 7 with five packs; another pack would move it to 8.
        table.Row(Packs.Length + 2, "grillmoor.manager.epic", 9.99f);
        return table;
    }

    public static TableFile Param()
    {
        var table = new TableFile("Param", "Named tuning values", "Id", "Name", "Value");
        // One star-1 skill for each station kind. Ids follow the position in the skill catalogue:
        // categories 11, 22 and 31 sit at 0, 5 and 8, which gives "1,26,41". The categories must
        // exist there, as a missing one yields -4 and no exception.
        var firstRecruit = string.Join(',',
            SkillCatalog.IdOf(11, 1), SkillCatalog.IdOf(22, 1), SkillCatalog.IdOf(31, 1));
        (string Name, object Value)[] values =
        [
            ("Advertisement_Interstitial", 90),
            ("Advertisement_level", 5),
            ("Advertisement_LevelUp", 3),
            ("Advertisement_Offline", 3),
            ("Advertisement_Multiple_Add", 1800),
            ("Advertisement_Multiple_Max", 14400),
            ("Advertisement_Time_Interval", "120,240"),
            ("Advertisement_Time_Disppear", 20),
            ("Bonus_Show", 90),
            ("Bonus_Start", 3),
            ("Bonus_Show_Level", "1,6,10,20"),
            ("Bonus_Ratio", "60,20,15,5"),
            ("Bonus_Multiple", 3),
            ("Bonus_Diamond", "60,2;30,5;10,10"),
            ("Bonus_Contract", "60,1;30,2;10,5"),
            ("Bonus_Medal", "60,5;30,10;10,25"),
            ("Boots_Line_Diamond", 2),
            ("Boots_RL_Diamond", 3),
            ("Customer_Movement", 2.5f),
            ("Offline_Reward", OfflineRewardMinutes),
            ("Defalut_Resource", "150,20"),
            ("Employer_Unlock_Level_Burger", 5),
            ("Employer_Unlock_Level_Elevator", 3),
            ("Employer_Unlock_Level_Resturant", 3),
            ("Receive_Default", 0.5f),
            ("Lobby_AutoReceive", "0.5,0.6,0.75,0.9,1.1"),
            ("Manager_FirstRecruit", firstRecruit),
            // Station recruits bring their own slot; these five hold the first packages of drawn managers.
            ("Manager_Slot_Default", 5),
            ("Manager_Slot_Add", 2),
            ("Manager_Slot_Buy", 5),
            ("Manager_Slot_BuyFee", 100),
            ("Manager_Pack_Senior_Free", "1,2;2,1"),
            ("Manager_Pack_Senior_Ad", "1,2;2,1"),
            ("Manager_Pack_Super", "2,2;4,1"),
            ("Manager_Pack_Epic", "4,3;3,2"),
            ("Manager_Pack_Senior_Cdtime", 4f),
            ("Manager_Pack_Senior_Cdtime_reduce", 1f),
            ("Pack_Super_Price", "20,150"),
            ("Shop_BuyCoins_Less", "10,20,40"),
            ("Shop_BuyCoins_Middle", "30,60,120"),
            ("Shop_BuyCoins_More", "80,160,320"),
            ("Shop_BuyMedal", "50,100;150,250;500,700"),
            ("Shop_FreeDiamonds_Quantity", 10),
            ("Shop_FreeDiamonds_TimePerDay", 5),
            ("Shop_FreeDiamonds_ColdTime", 1),
            ("Rebuild_Level", 10),
            ("Rebuild_Medal", 0.02f),
        ];
        for (var i = 0; i < values.Length; i++)
        {
            // Ids come from the position in the list, so an entry put in the middle shifts those
            // after it. ParamText makes the value a string first, which Row then writes unchanged:
            // 4f becomes "4.0" and 90 becomes "90". A value that is not a float, int or string
            // fails its cast.
            table.Row(i + 1, values[i].Name, ParamText(values[i].Value));
        }

        return table;
    }

    // Floats keep their decimal point so a reader that expects a float never sees "4".
    private static string ParamText(object value) => value switch
    {
        float f => f.ToString("0.0##", CultureInfo.InvariantCulture),
        int i => i.ToString(CultureInfo.InvariantCulture),
        _ => (string)value,
    };
}
