/*
 * Holds the fixed menu of burger lines that the table builders walk by index. A line's place in
 * the array is its identity: TypeOf turns the index into the burger type, LineEconomy takes the
 * same index for prices and unlock terms, and ProductionTables writes index + 1 as the row id. The
 * sprite names are plain strings that end up joined in a table cell, so a misspelt one is not
 * noticed here.
 */
namespace Sizzleton.DataGen;

/// <summary>The lines of the first restaurant, bottom of the shaft first.</summary>
public static class BurgerMenu
{
    /// <summary>
    /// With 26 lines the types run from 101 to 126. ProductionTables.BurgerMats derives its row ids
    /// from type % 100, so the types have to stay between 101 and 199 for those ids to remain
    /// positive and distinct.
    /// </summary>
    public const int FirstType = 101;

    /// <summary>
    /// Inserting or moving a line changes the type, price and unlock terms of the lines after it,
    /// so a new one belongs at the end. It also needs its own entry in LineEconomy.UnlockLevels,
    /// which holds 26 as well: a 27th line alone makes BurgerUnlock fail with an index out of
    /// range. The order of the fillings counts too, since looks take them from the front: the first
    /// shows from look 2, the second from look 3 and the third from look 5. An ingredient may
    /// repeat, as Mat_Cheese does in the second line, and then fills two layers.
    /// </summary>
    public static readonly BurgerLine[] Lines =
    [
        new("Classic Sizzler", "Mat_BunBottom", "Mat_BunTop", "Mat_PattyBeef", "Mat_SauceKetchup", ["Mat_Lettuce", "Mat_Tomato", "Mat_Cheese"]),
        new("Double Cheddar", "Mat_BunBottom", "Mat_BunTopSesame", "Mat_PattyBeef", "Mat_SauceMustard", ["Mat_Cheese", "Mat_Pickles", "Mat_Cheese"]),
        new("Crispy Cluck", "Mat_BunBottom", "Mat_BunTopSesame", "Mat_PattyChicken", "Mat_SauceMayo", ["Mat_Lettuce", "Mat_Tomato", "Mat_Pickles"]),
        new("Smoky Bacon", "Mat_BunBottomBrioche", "Mat_BunTopBrioche", "Mat_PattyBeef", "Mat_SauceBbq", ["Mat_Bacon", "Mat_Cheese", "Mat_Onion"]),
        new("Garden Patch", "Mat_BunBottomRye", "Mat_BunTopRye", "Mat_PattyVeggie", "Mat_SauceMayo", ["Mat_Lettuce", "Mat_Tomato", "Mat_Avocado"]),
        new("Harbor Catch", "Mat_BunBottom", "Mat_BunTop", "Mat_PattyFish", "Mat_SauceMayo", ["Mat_Lettuce", "Mat_Pickles", "Mat_Cheese"]),
        new("Mushroom Melt", "Mat_BunBottomBrioche", "Mat_BunTopBrioche", "Mat_PattyBeef", "Mat_SauceMustard", ["Mat_Mushroom", "Mat_Cheese", "Mat_Onion"]),
        new("Fire Pepper", "Mat_BunBottom", "Mat_BunTopSesame", "Mat_PattyBeef", "Mat_SauceKetchup", ["Mat_Jalapeno", "Mat_Cheese", "Mat_Onion"]),
        new("Sunny Side", "Mat_BunBottomBrioche", "Mat_BunTopBrioche", "Mat_PattyBeef", "Mat_SauceKetchup", ["Mat_Egg", "Mat_Bacon", "Mat_Lettuce"]),
        new("Island Breeze", "Mat_BunBottom", "Mat_BunTopSesame", "Mat_PattyChicken", "Mat_SauceTeriyaki", ["Mat_Pineapple", "Mat_Lettuce", "Mat_Onion"]),
        new("Blue Ridge", "Mat_BunBottomRye", "Mat_BunTopRye", "Mat_PattyBeef", "Mat_SauceMayo", ["Mat_CheeseBlue", "Mat_Onion", "Mat_Lettuce"]),
        new("Onion Tower", "Mat_BunBottom", "Mat_BunTopSesame", "Mat_PattyBeef", "Mat_SauceBbq", ["Mat_OnionRings", "Mat_Cheese", "Mat_OnionRings"]),
        new("Avocado Grove", "Mat_BunBottomRye", "Mat_BunTopRye", "Mat_PattyChicken", "Mat_SauceMayo", ["Mat_Avocado", "Mat_Tomato", "Mat_Lettuce"]),
        new("Market Lamb", "Mat_BunBottomBrioche", "Mat_BunTopBrioche", "Mat_PattyLamb", "Mat_SauceMustard", ["Mat_Onion", "Mat_Tomato", "Mat_Lettuce"]),
        new("Ranch Roundup", "Mat_BunBottom", "Mat_BunTopSesame", "Mat_PattyBeef", "Mat_SauceBbq", ["Mat_Bacon", "Mat_OnionRings", "Mat_Cheese"]),
        new("Truffle Crown", "Mat_BunBottomBrioche", "Mat_BunTopBrioche", "Mat_PattyBeef", "Mat_SauceMayo", ["Mat_Truffle", "Mat_Mushroom", "Mat_CheeseBrie"]),
        new("Teriyaki Wave", "Mat_BunBottom", "Mat_BunTopSesame", "Mat_PattyChicken", "Mat_SauceTeriyaki", ["Mat_Pineapple", "Mat_Onion", "Mat_Lettuce"]),
        new("Triple Decker", "Mat_BunBottom", "Mat_BunTopSesame", "Mat_PattyBeef", "Mat_SauceKetchup", ["Mat_PattyBeef", "Mat_Cheese", "Mat_PattyBeef"]),
        new("Mountain Brie", "Mat_BunBottomRye", "Mat_BunTopRye", "Mat_PattyLamb", "Mat_SauceMustard", ["Mat_CheeseBrie", "Mat_Mushroom", "Mat_Lettuce"]),
        new("Golden Griddle", "Mat_BunBottomBrioche", "Mat_BunTopBrioche", "Mat_PattyBeef", "Mat_SauceBbq", ["Mat_Egg", "Mat_Bacon", "Mat_Cheese"]),
        new("Midnight Rye", "Mat_BunBottomRye", "Mat_BunTopRye", "Mat_PattyBeef", "Mat_SauceMustard", ["Mat_Onion", "Mat_Pickles", "Mat_CheeseBlue"]),
        new("Smokehouse King", "Mat_BunBottomBrioche", "Mat_BunTopBrioche", "Mat_PattyBeef", "Mat_SauceBbq", ["Mat_Bacon", "Mat_OnionRings", "Mat_Jalapeno"]),
        new("Seaside Shrimp", "Mat_BunBottom", "Mat_BunTopSesame", "Mat_PattyShrimp", "Mat_SauceMayo", ["Mat_Lettuce", "Mat_Avocado", "Mat_Tomato"]),
        new("Cosmic Stack", "Mat_BunBottom", "Mat_BunTopSesame", "Mat_PattyBeef", "Mat_SauceTeriyaki", ["Mat_Cheese", "Mat_Jalapeno", "Mat_Pineapple"]),
        new("Royal Wagyu", "Mat_BunBottomBrioche", "Mat_BunTopBrioche", "Mat_PattyWagyu", "Mat_SauceMustard", ["Mat_Truffle", "Mat_CheeseBrie", "Mat_Mushroom"]),
        new("Grand Sizzleton", "Mat_BunBottomBrioche", "Mat_BunTopGold", "Mat_PattyWagyu", "Mat_SauceBbq", ["Mat_Bacon", "Mat_CheeseBlue", "Mat_Truffle"]),
    ];

    /// <summary>
    /// The index is not checked: 0 gives 101 and 25 gives 126, but 26 would give 127, a type with
    /// no line behind it.
    /// </summary>
    public static int TypeOf(int index) => FirstType + index;
}
