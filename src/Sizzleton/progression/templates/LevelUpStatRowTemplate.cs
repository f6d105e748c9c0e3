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
    public const float Height = 132f;

    private const float TitleWidth = 280f;

    private static readonly Color Gain = new(0x2E, 0x9B, 0x3A);
    private static readonly Color Boost = new(0xE0, 0x6A, 0x10);

    public static Node Build(Node block, string name, float y, string icon, string titleTerm)
    {
        var row = UiNodes.Panel(block, name, TexturePaths.Dialog.Inner, 0f, y, Width, Height - 12f, 24f).Node;
        TemplateNodes.Sprite(row, "Image_Icon", icon, -(Width / 2f) + 66f, 0f, 84f, 84f);
        UiNodes.Text(row, "Text_Title", -(Width / 2f) + 126f + (TitleWidth / 2f), 26f, TitleWidth, 48f, 32f, UiNodes.Ink, HorizontalAlignment.Left).Term = titleTerm;
        UiNodes.Text(row, Effect, -(Width / 2f) + 126f + (TitleWidth / 2f), -26f, TitleWidth, 44f, 30f, Boost, HorizontalAlignment.Left);
        UiNodes.Text(row, Current, 60f, 0f, 240f, 60f, 40f, UiNodes.Ink);
        TemplateNodes.Sprite(row, Arrow, TexturePaths.Dialog.ArrowRight, 196f, 0f, 48f, 48f);
        UiNodes.Text(row, Next, 320f, 0f, 200f, 60f, 40f, Gain);
        UiNodes.Text(row, Boots, 320f, 0f, 200f, 60f, 26f, UiNodes.Ink).Term = LevelUpStatRow.NoChangeTerm;
        return row;
    }
}
