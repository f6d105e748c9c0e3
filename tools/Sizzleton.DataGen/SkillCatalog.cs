namespace Sizzleton.DataGen;

/// <summary>Manager skills: every category at every star grade, ids counted in table order from 1.</summary>
public static class SkillCatalog
{
    public const int Stars = 5;

    /// <summary>Category id, station kind, the strength at stars 1 to 5, and the English description with its one parameter.</summary>
    /// <remarks>
    /// Multipliers and speeds are whole or half numbers because their description shows the whole part;
    /// cost cuts stay at 40 % or less so that with the strongest VIP discount a level still costs something.
    /// Walking and moving speeds add a share of the strength to the base speed rather than multiply it, so their words
    /// name a boost of that strength, not a multiple the floor would not reach.
    /// </remarks>
    private static readonly (int Category, int Station, float[] Values, string Description)[] Categories =
    [
        (11, 1, [2f, 3f, 4f, 5f, 6f], "Burgers are made x{Int} faster"),
        (12, 1, [2f, 3f, 4f, 5f, 6f], "Workers walk faster: speed boost {Int}"),
        (14, 1, [0.1f, 0.15f, 0.2f, 0.3f, 0.4f], "Line upgrades cost {Int}% less"),
        (15, 1, [0.5f, 1f, 1.5f, 2f, 3f], "Burgers sell for {Int}% more"),
        (21, 2, [1f, 2f, 3f, 4f, 5f], "The elevator moves faster: speed boost {Int}"),
        (22, 2, [2f, 3f, 4f, 5f, 6f], "The elevator loads x{Int} faster"),
        (23, 2, [0.1f, 0.15f, 0.2f, 0.3f, 0.4f], "Elevator upgrades cost {Int}% less"),
        (24, 2, [0.5f, 1f, 1.5f, 2f, 3f], "The elevator carries {Int}% more"),
        (31, 3, [2f, 3f, 4f, 5f, 6f], "Waiters serve x{Int} faster"),
        (32, 3, [0.5f, 1f, 1.5f, 2f, 3f], "Customers buy {Int}% more at once"),
        (33, 3, [2f, 3f, 4f, 6f, 8f], "Customers walk faster: speed boost {Int}"),
        (34, 3, [0.1f, 0.15f, 0.2f, 0.3f, 0.4f], "Restaurant upgrades cost {Int}% less"),
        (35, 3, [2f, 3f, 4f, 5f, 6f], "Customers arrive x{Int} as often"),
    ];

    // Per star grade: quality, run seconds, cool-down seconds, draw weight, contracts back on dismissal.
    private static readonly (int Quality, int Duration, int Cooldown, int Weight, int Contract)[] Grades =
    [
        (1, 30, 900, 100, 1),
        (1, 45, 900, 60, 2),
        (2, 60, 1200, 30, 5),
        (2, 90, 1200, 15, 8),
        (3, 120, 1500, 5, 20),
    ];

    public static string DescriptionTerm(int category) => $"Skill_Desc_{category}";

    public static IEnumerable<(string Term, string English)> Terms() =>
        Categories.Select(c => (DescriptionTerm(c.Category), c.Description));

    public static int IdOf(int category, int star) =>
        (Array.FindIndex(Categories, c => c.Category == category) * Stars) + star;

    public static TableFile Table()
    {
        var table = new TableFile("Skill", "Manager skills; Quality 1 common, 2 advanced, 3 epic; Type 1 line, 2 elevator, 3 restaurant",
            "Id", "Quality", "Star", "Type", "Category", "SkillValue", "Desc", "Icon", "CDTime", "Duration", "Weight", "Contract", "Comment");
        foreach (var (category, station, values, description) in Categories)
        {
            for (var star = 1; star <= Stars; star++)
            {
                var grade = Grades[star - 1];
                table.Row(IdOf(category, star), grade.Quality, star, station, category, values[star - 1],
                    DescriptionTerm(category), $"U_Icon_Skill_{category}", grade.Cooldown, grade.Duration, grade.Weight, grade.Contract, description);
            }
        }

        return table;
    }
}
