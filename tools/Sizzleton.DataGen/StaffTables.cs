namespace Sizzleton.DataGen;

/// <summary>Manager looks and names, directors and rebuild stages.</summary>
public static class StaffTables
{
    private static readonly string[] MaleFirstNames =
        ["Bruno", "Dexter", "Felix", "Gus", "Hector", "Ivo", "Jasper", "Kit", "Linus", "Milo", "Nico", "Otis",
         "Percy", "Rufus", "Silas", "Tobin", "Ulric", "Vince", "Wade", "Yuri", "Zane", "Arlo"];

    private static readonly string[] FemaleFirstNames =
        ["Ada", "Bea", "Clara", "Dora", "Edie", "Fern", "Greta", "Hazel", "Iris", "June", "Kiki", "Lola",
         "Mabel", "Nell", "Opal", "Pia", "Rosa", "Sadie", "Tess", "Vera", "Wren", "Zoe"];

    private static readonly string[] FamilyNames =
        ["Ashgrove", "Brightwell", "Copperpot", "Dunmore", "Emberly", "Fairbanks", "Gristwood", "Hartley",
         "Ironside", "Juniper", "Kettleby", "Larkin", "Marlowe", "Nettlefield", "Oakhurst", "Pennywhistle",
         "Quillby", "Rosewood", "Saltmarsh", "Thornbury", "Underhill", "Valentine", "Whitlock", "Yarrow"];

    // Each bonus text takes the bonus in percent.
    private static readonly (string Type, string Title, string Bonus)[] Directors =
    [
        ("Production", "Head of Production", "Burgers are made {Int}% faster"),
        ("Transportation", "Head of Logistics", "The elevator loads {Int}% faster"),
        ("Lobby", "Head of Service", "Waiters serve {Int}% faster"),
        ("Offline", "Night Manager", "Earn {Int}% more while away"),
        ("Human", "Head of People", "Manager skills last {Int}% longer"),
        ("Training", "Training Coach", "Manager skills recharge {Int}% sooner"),
        ("Operation", "Operations Chief", "Rebuilds pay {Int}% more medals"),
        ("Recruitment", "Recruiter", "Dismissed managers return {Int}% more contracts"),
    ];

    private static readonly string[] StageNames =
        ["Roadside Shack", "Corner Diner", "Main Street Grill", "Downtown Bistro", "Burger Hall", "Grand Grillhouse", "Sky Kitchen", "Sizzleton Palace"];

    // Medals for director levels 1 to 10; a first rebuild pays for the first two or three levels, and the top levels
    // take the medals of the last stage's repeated rebuilds, so medals have a use through a whole day of play.
    private static readonly int[] DirectorPrices = [10, 25, 60, 150, 400, 1000, 3000, 10000, 40000, 120000];

    // The player level each rebuild stage asks for; the first is where the game starts.
    private static readonly int[] StageLevels = [1, 42, 52, 61, 70, 78, 85, 89];

    /// <summary>The player level the last rebuild stage asks for.</summary>
    public static int LastStageLevel => StageLevels[^1];

    public static IEnumerable<(string Term, string English)> Terms() =>
        Directors.SelectMany(d => new[] { (DirectorNameTerm(d.Type), d.Title), (DirectorBonusTerm(d.Type), d.Bonus) })
            .Concat(StageNames.Select((name, i) => (StageTerm(i + 1), name)));

    private static string StageTerm(int stage) => $"Rebuild_Name_{stage}";

    private static string DirectorNameTerm(string type) => $"Director_Name_{type}";

    private static string DirectorBonusTerm(string type) => $"Director_Desc_{type}";

    public static IEnumerable<TableFile> All() => [Employer(), SkillCatalog.Table(), Name(), Director(), Rebuild()];

    public static TableFile Employer()
    {
        var table = new TableFile("Employer", "Manager looks, two per star grade and gender; Gender 1 male, 2 female",
            "Id", "Gender", "Icons", "Stars", "Body", "Arm", "Leg", "IdleAnimationName", "SkillAnimationName");
        var id = 1;
        for (var stars = 1; stars <= SkillCatalog.Stars; stars++)
        {
            foreach (var (gender, letter) in new[] { (1, "M"), (2, "F") })
            {
                foreach (var variant in new[] { "A", "B" })
                {
                    var look = $"{stars}{letter}{variant}";
                    var firstHead = (((stars - 1) * 2) + (variant == "A" ? 0 : 1)) * 2;
                    var icons = $"Manager_Head_{letter}_{firstHead + 1:00},Manager_Head_{letter}_{firstHead + 2:00}";
                    table.Row(id++, gender, icons, stars, $"Manager_Body_{look}", $"Manager_Arm_{look}", $"Manager_Leg_{look}",
                        "Manager_Idle", "Manager_Skill");
                }
            }
        }

        return table;
    }

    public static TableFile Name()
    {
        var table = new TableFile("Name", "Name parts of managers; Name 1 first name, 2 family name",
            "Id", "Gender", "Name", "Content");
        var id = 1;
        foreach (var first in MaleFirstNames)
        {
            table.Row(id++, 1, 1, first);
        }

        foreach (var first in FemaleFirstNames)
        {
            table.Row(id++, 2, 1, first);
        }

        foreach (var gender in new[] { 1, 2 })
        {
            foreach (var family in FamilyNames)
            {
                table.Row(id++, gender, 2, family);
            }
        }

        return table;
    }

    public static TableFile Director()
    {
        var table = new TableFile("Director", "Director levels; Param is the bonus as a fraction, Price the medals for the level",
            "Id", "Type", "Name", "ImageName", "Description", "Level", "Param", "Price", "Comment");
        var id = 1;
        for (var t = 0; t < Directors.Length; t++)
        {
            var (type, title, _) = Directors[t];
            // Bonuses that act on every sale cost more than the ones that shorten waits.
            var priceFactor = t < 3 ? 1.0 : t < 6 ? 1.5 : 2.0;
            for (var level = 1; level <= 10; level++)
            {
                // A cool-down cut of 100 % would make skills free, so training stops at half.
                var param = type == "Training" ? 0.05f * level : 0.1f * level;
                table.Row(id++, type, DirectorNameTerm(type), $"Director_Portrait_{(t / 2) + 1}", DirectorBonusTerm(type),
                    level, param, (int)Math.Round(DirectorPrices[level - 1] * priceFactor), title);
            }
        }

        return table;
    }

    public static TableFile Rebuild()
    {
        var table = new TableFile("Rebuild", "Rebuild stages: player level needed, income multiple, lines and seats",
            "Id", "Level", "Multiple", "SceneOffset", "MaxCustomer", "WorkStation", "Icon", "Name", "FloorImage", "ResturantWallImage", "WallImage", "Comment");
        // The first rebuild comes after about three and a half hours, inside the two to four a first stage should last.
        // A later stage starts with the coins of the one before and climbs its first levels at once, so each asks four to
        // ten levels more; its multiple only doubles, since more lines already multiply its income, and with the directors
        // bought on the way it is reached sooner than the one before.
        int[] multiples = [1, 2, 4, 8, 16, 32, 64, 128];
        int[] lines = [6, 9, 12, 15, 18, 21, 24, 26];
        for (var stage = 1; stage <= StageLevels.Length; stage++)
        {
            table.Row(stage, StageLevels[stage - 1], multiples[stage - 1], 0f, 4 + stage, lines[stage - 1],
                $"U_Image_Rebuild_{stage}", StageTerm(stage), $"ResturantFloor_{stage}", $"ResturantWall_{stage}", $"FactoryWall_{stage}", StageNames[stage - 1]);
        }

        return table;
    }
}
