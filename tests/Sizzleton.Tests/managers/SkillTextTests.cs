/*
 * Checks what the player reads and sees of a skill: the number in its description, the label of
 * its station kind and the colours of its quality. The description test builds a one-row skill
 * table for each case, while the others call the lookups directly.
 */
using Sizzleton.Host.Scene;
using Sizzleton.Tests.Tables;

namespace Sizzleton.Tests.Managers;

public sealed class SkillTextTests
{
    // A multiplier or speed shows its value cut to an integer; a saving or an addition shows it as a percentage,
    // rounded halves to even.
    [Theory]
    [InlineData(15, 0.29f, 29)]
    [InlineData(22, 2.5f, 2)]
    [InlineData(11, 2.99f, 2)]
    [InlineData(12, 3f, 3)]
    [InlineData(21, 1.9f, 1)]
    [InlineData(31, 4f, 4)]
    [InlineData(33, 0.5f, 0)]
    [InlineData(35, 6f, 6)]
    [InlineData(14, 0.125f, 12)]
    [InlineData(23, 0.375f, 38)]
    [InlineData(24, 1.5f, 150)]
    [InlineData(32, 0.5f, 50)]
    [InlineData(34, 0.4f, 40)]
    public void The_description_parameter_follows_the_category(int category, float value, int expected)
    {
        // The category and the value are the only columns that vary; the invariant culture keeps
        // the decimal point whatever the machine's locale.
        new FixtureTables().Add<DRSkill>("Skill", $"1\t1\t1\t1\t{category}\t{value.ToString(System.Globalization.CultureInfo.InvariantCulture)}\tD\tI\t600\t30\t10\t1");

        // The category decides, not the value: 0.5 shows as 0 under category 33 but as 50 under
        // 32. For halves, 0.125 is 12.5 percent and gives 12, while 0.375 is 37.5 and gives 38.
        Assert.Equal(expected, SkillText.DescriptionParameter(DataTableExtension.Table<DRSkill>().GetDataRow(1)!));
    }

    /// <summary>
    /// None has no term of its own and shares the one for Store.
    /// </summary>
    [Theory]
    [InlineData(SkillType.Workstation, "Product_Manager")]
    [InlineData(SkillType.Elevator, "Elevator_Manager")]
    [InlineData(SkillType.Store, "Lobby_Manager")]
    [InlineData(SkillType.None, "Lobby_Manager")]
    public void The_kind_label_names_the_station(SkillType type, string term) => Assert.Equal(term, SkillText.KindTerm(type));

    [Theory]
    [InlineData(SkillQuality.Common, "#8790AB", "#3C4046", "#C5CBDD")]
    [InlineData(SkillQuality.Advanced, "#485EE7", "#181F4E", "#97b4FF")]
    [InlineData(SkillQuality.Epic, "#C832FF", "#3B0F41", "#E397FF")]
    public void Quality_gives_the_border_head_and_card_colours(SkillQuality quality, string border, string head, string card)
    {
        var colors = ManagerQualityColors.Of(quality);

        Assert.Equal(Html(border), colors.Border);
        Assert.Equal(Html(head), colors.HeadBackground);
        Assert.Equal(Html(card), colors.CardBackground);
        // The text background has no colour of its own in the data above; it must equal the
        // border.
        Assert.Equal(colors.Border, colors.TextBackground);
    }

    /// <summary>
    /// Throws on text that does not parse, so a mistyped expected colour fails the test instead of
    /// being compared as a default.
    /// </summary>
    private static Color Html(string text) => Color.TryParseHtml(text, out var color) ? color : throw new ArgumentException(text);
}
