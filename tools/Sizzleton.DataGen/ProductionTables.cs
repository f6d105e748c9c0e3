/*
 * Turns the burger menu and the curve classes into the nine tables of the production floor. All
 * runs one builder per table; each names its columns once and then adds rows whose values must
 * follow that order. The numbers come from LineEconomy, LineLevelCurve, PlayerLevelCurve and
 * OfflineBase, or from the arrays and step formulas here. BurgerMenu.TypeOf ties a line together
 * across tables, and names are stored as terms whose English text Terms supplies.
 */
using System.Numerics;

namespace Sizzleton.DataGen;

/// <summary>The tables of the production floor: lines, their levels and looks, elevator, restaurant, scenes, factory upgrades, player levels.</summary>
public static class ProductionTables
{
    /// <summary>
    /// Each Burger row carries this scene, the first of the three that Scene lists.
    /// </summary>
    public const int SceneId = 1;

    // Levels at which the elevator and the restaurant take a step up; the last one is their top level.
    private static readonly int[] StationMilestones =
        [1, 10, 25, 50, 75, 100, 150, 200, 250, 300, 350, 400, 450, 500, 550, 600, 650, 700, 750, 800];

    private static readonly string[] SceneNames = ["Sizzleton Street", "Harbor Square", "Summit Plaza"];

    /// <summary>
    /// Goes through the same two term helpers as the Burger and Scene tables, so the stored terms
    /// and these keys cannot drift apart: the first pairs are Burger_Name_101 and Scene_Name_1. The
    /// query is lazy and runs again on each enumeration.
    /// </summary>
    public static IEnumerable<(string Term, string English)> Terms() =>
        BurgerMenu.Lines.Select((line, i) => (BurgerNameTerm(BurgerMenu.TypeOf(i)), line.DisplayName))
            .Concat(SceneNames.Select((name, i) => (SceneTerm(i + 1), name)));

    private static string BurgerNameTerm(int type) => $"Burger_Name_{type}";

    private static string SceneTerm(int scene) => $"Scene_Name_{scene}";

    public static IEnumerable<TableFile> All() =>
        [Burger(), BurgerPara(), BurgerMats(), BurgerUnlock(), Elevator(), Resturant(), Scene(), Operation(), PlayerLevel()];

    public static TableFile Burger()
    {
        var table = new TableFile("Burger", "Production lines of each scene, bottom line first",
            "Id", "BurgerType", "SceneId", "Name", "ParamA", "ParamB", "ParamC", "ParamD", "ParamF", "Comment");
        for (var i = 0; i < BurgerMenu.Lines.Length; i++)
        {
            var type = BurgerMenu.TypeOf(i);
            // ParamC, a golden burger's base price, is kept for the table's shape; no rule reads it.
            table.Row(i + 1, type, SceneId, BurgerNameTerm(type), LineEconomy.BasePrice(i), LineEconomy.PriceGrowth(i),
                LineEconomy.BasePrice(i) * 5, LineEconomy.BaseCost(i), LineEconomy.CostGrowth(i), BurgerMenu.Lines[i].DisplayName);
        }

        return table;
    }

    public static TableFile BurgerPara()
    {
        var table = new TableFile("BurgerPara", "Line levels shared by every burger type",
            "Id", "Level", "MatFlag", "ConcurrentCount", "TransSpeed", "Boost", "Param");
        for (var level = 1; level <= LineLevelCurve.MaxLevel; level++)
        {
            // Boost marks only the milestone level itself, while Param is the product of all
            // factors reached so far. Level 50 gives look 4, 4 workers, speed 1.95, Boost 1 and
            // Param 8; level 51 differs only in Boost, which is 0.
            table.Row(level, level, LineLevelCurve.MaterialSet(level), LineLevelCurve.Workers(level),
                LineLevelCurve.WalkingSpeed(level), LineLevelCurve.IsMilestone(level) ? 1 : 0, LineLevelCurve.PriceMultiplier(level));
        }

        return table;
    }

    public static TableFile BurgerMats()
    {
        var table = new TableFile("BurgerMats", "Six looks per burger type, plainest first; layers bottom to top",
            "Id", "MaterailNames", "Icon");
        for (var i = 0; i < BurgerMenu.Lines.Length; i++)
        {
            var type = BurgerMenu.TypeOf(i);
            var line = BurgerMenu.Lines[i];
            // Six is also the highest look LineLevelCurve.MaterialSet returns and the length of
            // FillingCounts, so the three have to change together.
            for (var set = 1; set <= 6; set++)
            {
                // Leaves no gaps between lines: type 101 gets ids 1 to 6, type 102 gets 7 to 12,
                // and type 126 ends at 156.
                table.Row(((type % 100) * 6) + set - 6, string.Join(',', Layers(line, set)), $"Show_{type}_{set}");
            }
        }

        return table;
    }

    // Fillings per look; the sauce joins at the fourth look and a golden bun crowns the sixth.
    private static readonly int[] FillingCounts = [0, 1, 2, 2, 3, 3];

    /// <summary>
    /// The order of the yields is the stacking order. Look 4 of the first line comes out as
    /// Mat_BunBottom, Mat_SauceKetchup, Mat_PattyBeef, Mat_Lettuce, Mat_Tomato, Mat_BunTop.
    /// </summary>
    private static IEnumerable<string> Layers(BurgerLine line, int set)
    {
        yield return line.BottomBun;
        if (set >= 4)
        {
            yield return line.Sauce;
        }

        yield return line.Patty;
        foreach (var filling in line.Fillings.Take(FillingCounts[set - 1]))
        {
            yield return filling;
        }

        yield return set == 6 ? "Mat_BunTopGold" : line.TopBun;
    }

    public static TableFile BurgerUnlock()
    {
        var table = new TableFile("BurgerUnlock", "What opening each line costs",
            "Id", "BurgerTypeId", "UnlockLevel", "UnlockCost", "AdUnlockLevel", "DiamondCost");
        for (var i = 0; i < BurgerMenu.Lines.Length; i++)
        {
            // One level serves both UnlockLevel and AdUnlockLevel. The third line, index 2, opens
            // at level 3 for 8000 coins or 40 in DiamondCost.
            table.Row(i + 1, BurgerMenu.TypeOf(i), LineEconomy.UnlockLevel(i), LineEconomy.UnlockCost(i),
                LineEconomy.UnlockLevel(i), LineEconomy.DiamondCost(i));
        }

        return table;
    }

    public static TableFile Elevator()
    {
        var table = new TableFile("Elevator", "Elevator steps; a level uses the last step at or below it",
            "Id", "Level", "MoveSpeed", "Boots", "BurgerPoint", "Multiple");
        for (var k = 0; k < StationMilestones.Length; k++)
        {
            var level = StationMilestones[k];
            // The level doubles as the row id, so milestones must be distinct. Step 10, level 350,
            // gives speed 4.5, 6 points and multiple 110; step 11, level 400, gives 4.75, still 6
            // points, and 440.
            table.Row(level, level, 2.0f + (0.25f * k), k > 0 ? 1 : 0, StationPoints(k), StationMultiple(k));
        }

        return table;
    }

    public static TableFile Resturant()
    {
        var table = new TableFile("Resturant", "Restaurant steps; a level uses the last step at or below it",
            "Id", "Level", "MoveSpeed", "ServiceNum", "Boots", "BurgerPoint", "Multiple");
        for (var k = 0; k < StationMilestones.Length; k++)
        {
            var level = StationMilestones[k];
            // Points and multiple come from the same step functions as the elevator's, so both
            // stations gain capacity at the same levels.
            table.Row(level, level, 2.0f + (0.15f * k), Counters(level), k > 0 ? 1 : 0, StationPoints(k), StationMultiple(k));
        }

        return table;
    }

    /// <summary>
    /// Tested from the top down, so the first match wins. The thresholds are all station
    /// milestones; one between two milestones would only show at the next row.
    /// </summary>
    private static int Counters(int level) => level >= 300 ? 5 : level >= 150 ? 4 : level >= 50 ? 3 : level >= 10 ? 2 : 1;

    /// <summary>
    /// Integer division raises this at every second step: steps 0 and 1 give 1, steps 2 and 3 give
    /// 2, and the last step, 19, gives 10.
    /// </summary>
    private static int StationPoints(int step) => 1 + (step / 2);

    // Capacity jumps by about 1.6 at every step, which keeps pace with the upgrade cost as it outgrows the base
    // capacity curve; past level 350 the jumps grow to 4, since what the top elevator and restaurant can move is
    // the income of the last stages: at 2.2 that bound held the last stage's player levels to a crawl.
    private static int StationMultiple(int step) =>
        (int)Math.Round(step <= 10 ? Math.Pow(1.6, step) : Math.Pow(1.6, 10) * Math.Pow(4.0, step - 10));

    public static TableFile Scene()
    {
        var table = new TableFile("Scene", "Restaurant scenes", "Id", "Level", "Price", "BackgroundId", "Name", "Comment");
        table.Row(1, 1, 0, 1, SceneTerm(1), SceneNames[0]);
        table.Row(2, 60, BigInteger.Pow(10, 18), 2, SceneTerm(2), SceneNames[1]);
        // BigInteger is needed here, as 10^36 is far beyond a 64-bit integer.
        table.Row(3, 120, BigInteger.Pow(10, 36), 3, SceneTerm(3), SceneNames[2]);
        return table;
    }

    public static TableFile Operation()
    {
        var table = new TableFile("Operation", "Factory upgrades: workers 1, elevator 2, waiters 3, publicity 4",
            "Id", "Level", "Type", "Price", "Effect", "Image", "Skin");
        // Both arrays are read at level - 1, so each needs one entry for each of the eight levels.
        float[] bonus = [0f, 0.1f, 0.2f, 0.35f, 0.5f, 0.75f, 1.0f, 1.5f];
        // Progress the customer button needs per customer: fewer taps with better publicity.
        float[] callProgress = [1.0f, 0.9f, 0.8f, 0.7f, 0.6f, 0.5f, 0.45f, 0.4f];
        var id = 1;
        for (var type = 1; type <= 4; type++)
        {
            for (var level = 1; level <= 8; level++)
            {
                // The first level is free; after that each costs a hundred times the one before,
                // from 10^6 at level 2 to 10^18 at level 8, alike for all four types.
                var price = level == 1 ? BigInteger.Zero : BigInteger.Pow(100, level + 1);
                // Icon numbers are padded to two digits but skin parts are not: level 3 of type 1
                // pairs U_Icon_Worker03 with Worker_Body_3.
                var (effect, image, skin) = type switch
                {
                    1 => (bonus[level - 1], $"U_Icon_Worker{level:00}", $"Worker_Body_{level},Worker_Arm_{level},Worker_Leg_{level}"),
                    2 => (bonus[level - 1], $"U_Icon_Elevator{level:00}", $"Elevator_Cabin_{level},Elevator_Board_{level}"),
                    3 => (bonus[level - 1], $"U_Icon_Resturant{level:00}", $"Waiter_Body_{level},Waiter_Arm_{level},Waiter_Leg_{level}"),
                    _ => (callProgress[level - 1], $"U_Icon_Publicity{level:00}", $"U_Image_Publicity{level:00}"),
                };
                // The id runs on through both loops, giving 32 rows: type 3 at level 2 is row 18.
                table.Row(id++, level, type, price, effect, image, skin);
            }
        }

        return table;
    }

    public static TableFile PlayerLevel()
    {
        var table = new TableFile("PlayerLevel", "Player levels: score target, level-up reward, offline base, coin bonus",
            "Id", "Target", "Reward", "OfflineReward", "Bonus", "JuniorCustomerValue");
        for (var level = 1; level <= PlayerLevelCurve.MaxLevel; level++)
        {
            // This is the unrounded target of the next level, so the last row reaches one level
            // past the table, which the formula allows.
            var scale = PlayerLevelCurve.IncomeScale(level);
            var target = PlayerLevelCurve.Target(level);
            // Level 2, with a target of 300, pays 120. The cast to double loses low digits of
            // large targets, but Round3 keeps only three.
            var reward = level == 1 ? BigInteger.Zero : Amount.Round3((double)target * 0.4);
            table.Row(level, target, reward, OfflineBase.For(level), Amount.Round3(scale * 0.3), Amount.Round3(scale / 50));
        }

        return table;
    }
}
