namespace Sizzleton.Desktop.Tests.Managers;

/// <summary>Briefcases opened in the real window: the cards must be revealed and legible in every language.</summary>
public sealed class DrawScreenTests
{
    /// <summary>
    /// Each row pairs a language with a package and the cards it must show, five for Epic and three
    /// for Super; between them the rows cover both the Buy and the Contract origin.
    /// </summary>
    private static readonly (string Language, DrawFormData.FromType From, string Package, int Cards)[] Draws =
    [
        ("English", DrawFormData.FromType.Buy, "Manager_Pack_Epic", 5),
        ("ChineseSimplified", DrawFormData.FromType.Contract, "Manager_Pack_Super", 3),
        ("ChineseTraditional", DrawFormData.FromType.Buy, "Manager_Pack_Epic", 5),
    ];

    [DisplayFact]
    public void A_package_reveals_every_card_and_ends_on_the_closing_text_in_every_language()
    {
        foreach (var (language, from, package, cards) in Draws)
        {
            Reveal(language, from, package, cards);
        }
    }

    [DisplayFact]
    public void A_first_line_recruit_opens_the_free_briefcase_with_one_card()
    {
        using var screen = new HeadlessScreen("English", save => save.SetBurgerStatus(101, false));
        // Null is the result of a recruit that went through: the draw form must be open after it.
        Assert.Null(ManagerRecruit.Recruit(ManagerStation.Line(101)));
        screen.Run(4);

        var form = UIFormId.DrawForm.GetOpen<DrawForm>()!;
        screen.Shoot("managers-draw-first-recruit.png");

        Assert.Single(form.Drawn);
    }

    private static void Reveal(string language, DrawFormData.FromType from, string package, int cards)
    {
        using var screen = new HeadlessScreen(language, save => save.SetBurgerStatus(101, false));
        UIFormId.DrawForm.Open(new DrawFormData(from, package));
        screen.Run(5);

        var form = UIFormId.DrawForm.GetOpen<DrawForm>()!;
        screen.Shoot($"managers-draw-{package.Replace("Manager_Pack_", "", StringComparison.Ordinal).ToLowerInvariant()}-{language}.png");

        Assert.Equal(cards, form.Cards.Count(card => card.Node.ActiveInHierarchy));
        // Five seconds must be enough for the whole reveal, since the form may be closed only
        // after it; the language names the failing row.
        Assert.True(form.AbleToClose, language);
    }
}
