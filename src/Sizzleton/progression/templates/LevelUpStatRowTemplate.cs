/*
 * Lays out one stat row on a plate of fixed size, with every part placed from the plate's centre:
 * icon and two stacked texts on the left, values on the right. Build sets a term for the title and
 * the no-change label only; the other labels leave here without one. The name constants are the
 * child names by which a built row is searched.
 */
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>One line of a stat block, in design pixels: a plate with its icon and name, the value now, an arrow and the value after.</summary>
internal static class LevelUpStatRowTemplate
{
    public const string Current = "Text_Current";
    public const string Arrow = "Image_Arrow";
    public const string Next = "Text_Next";
    public const string Boots = "Text_Boots";
    public const string Effect = "Text_Effect";

    public const float Width = 860f;
    /// <summary>
    /// Also the step between rows: the plate is drawn 12 shorter, at 120, which leaves that much
    /// space between neighbours.
    /// </summary>
    public const float Height = 132f;

    private const float TitleWidth = 280f;

    private static readonly Color Gain = new(0x2E, 0x9B, 0x3A);
    private static readonly Color Boost = new(0xE0, 0x6A, 0x10);

    public static Node Build(Node block, string name, float y, string icon, string titleTerm)
    {
        var row = block.Panel(name, TexturePaths.Dialog.Inner, at: new(0f, y), size: new(Width, Height - 12f), border: 24f).Node;
        row.Sprite("Image_Icon", icon, at: new(-(Width / 2f) + 66f, 0f), size: new(84f, 84f));
        // The position is the label's centre: -430 + 126 + 140 = -164, so the text starts at -304,
        // clear of the icon's right edge at -322.
        row.Label("Text_Title", at: new(-(Width / 2f) + 126f + (TitleWidth / 2f), 26f), size: new(TitleWidth, 48f), fontSize: 32f, color: Palette.Ink, alignment: HorizontalAlignment.Left).Term = titleTerm;
        row.Label(Effect, at: new(-(Width / 2f) + 126f + (TitleWidth / 2f), -26f), size: new(TitleWidth, 44f), fontSize: 30f, color: Boost, alignment: HorizontalAlignment.Left);
        row.Label(Current, at: new(60f, 0f), size: new(240f, 60f), fontSize: 40f, color: Palette.Ink);
        row.Sprite(Arrow, TexturePaths.Dialog.ArrowRight, at: new(196f, 0f), size: new(48f, 48f));
        row.Label(Next, at: new(320f, 0f), size: new(200f, 60f), fontSize: 40f, color: Gain);
        // Takes the same place as Next, so only one of the two can be readable at a time.
        row.Label(Boots, at: new(320f, 0f), size: new(200f, 60f), fontSize: 26f, color: Palette.Ink).Term = LevelUpStatRow.NoChangeTerm;
        return row;
    }
}
