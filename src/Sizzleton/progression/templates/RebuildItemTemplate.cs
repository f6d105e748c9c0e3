/*
 * Builds a single stage page of 720 by 800: picture and badge on top, name and needed level in the
 * middle, four captioned values below. StageBadge and Row make the repeated parts with fixed child
 * names, "Text" and "Text_Value", on which the path constants rely. Build attaches the RebuildItem
 * component after the whole tree stands. Texts without a term, such as the name and the row
 * values, are empty until filled.
 */
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>One stage's page of the rebuild form: its picture and name, the level it needs, and what it brings.</summary>
internal static class RebuildItemTemplate
{
    public const float Width = 720f;
    public const float Height = 800f;

    public const string Icon = "Image_Icon";
    public const string Name = "Text_Name";
    public const string Value = "Text_Value";
    public const string Open = "Image_Open";
    public const string OpenText = Open + "/Text";
    public const string Sold = "Image_Sold";
    public const string SoldText = Sold + "/Text";
    /// <summary>
    /// The four row paths differ only in their first part, since Row names its value label alike in
    /// each; a bare "Text_Value" is the needed level directly under the root.
    /// </summary>
    public const string IncomeMultiply = "Row_Income/Text_Value";
    public const string MaxLine = "Row_Lines/Text_Value";
    public const string ResturantArea = "Row_Area/Text_Value";
    public const string CustomerQuantity = "Row_Customers/Text_Value";

    public const string ValueTerm = "Rebuild_NeedLevel";

    private const float RowWidth = Width - 80f;

    private static readonly Color Badge = new(0x3D, 0xDA, 0x74);
    private static readonly Color BadgeDone = new(0x9A, 0x8A, 0x7A);

    public static Node Build()
    {
        var root = new Node("Item_Factory");
        root.Panel("Image_Back", TexturePaths.Dialog.Inner, size: new(Width, Height), border: 36f);
        root.Sprite(Icon, TexturePaths.Dialog.Inner, at: new(0f, 200f), size: new(480f, 360f));
        StageBadge(root, Open, "Rebuild_Open", Badge);
        StageBadge(root, Sold, "Rebuild_Sold", BadgeDone);
        root.Label(Name, at: new(0f, -32f), size: new(RowWidth, 76f), fontSize: 56f, color: Palette.Ink);
        root.Label(Value, at: new(0f, -96f), size: new(RowWidth, 50f), fontSize: 36f, color: Palette.Ink).Term = ValueTerm;
        // Rows are 56 high and 62 apart, leaving 6 between them; the last ends at -374, inside the
        // page's lower edge at -400.
        Row(root, "Row_Income", -160f, "Rebuild_Income");
        Row(root, "Row_Lines", -222f, "Rebuild_Lines");
        Row(root, "Row_Area", -284f, "Rebuild_Area");
        Row(root, "Row_Customers", -346f, "Rebuild_Customers");
        root.AddComponent<RebuildItem>();
        return root;
    }

    /// <summary>
    /// Both badges sit at the same spot, over the lower edge of the picture, and start inactive. A
    /// new page therefore shows neither, and only one should be switched on at a time.
    /// </summary>
    private static void StageBadge(Node root, string name, string term, Color color)
    {
        var badge = root.Panel(name, TexturePaths.Dialog.Toast, at: new(0f, 40f), size: new(300f, 64f), border: 30f);
        badge.Color = color;
        badge.Node.Label("Text", at: new(0f, 2f), size: new(280f, 52f), fontSize: 34f, color: Color.White).Term = term;
        badge.Node.SetActive(false);
    }

    /// <summary>
    /// Caption and value overlap on one 640-wide strip and are held apart by alignment: the caption
    /// starts at -300, the value ends at 300.
    /// </summary>
    private static void Row(Node root, string name, float y, string term)
    {
        var row = root.Child(name, at: new(0f, y));
        row.Panel("Image_Back", TexturePaths.Dialog.Toast, size: new(RowWidth, 56f), border: 26f).Color = new Color(255, 255, 255, 90);
        row.Label("Text_Title", at: new(-20f, 0f), size: new(RowWidth - 80f, 50f), fontSize: 34f, color: Palette.Ink, alignment: HorizontalAlignment.Left).Term = term;
        row.Label("Text_Value", size: new(RowWidth - 40f, 50f), fontSize: 36f, color: Palette.Ink, alignment: HorizontalAlignment.Right);
    }
}
