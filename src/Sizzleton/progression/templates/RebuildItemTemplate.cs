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
        UiNodes.Panel(root, "Image_Back", TexturePaths.Dialog.Inner, 0f, 0f, Width, Height, 36f);
        TemplateNodes.Sprite(root, Icon, TexturePaths.Dialog.Inner, 0f, 200f, 480f, 360f);
        StageBadge(root, Open, "Rebuild_Open", Badge);
        StageBadge(root, Sold, "Rebuild_Sold", BadgeDone);
        UiNodes.Text(root, Name, 0f, -32f, RowWidth, 76f, 56f, UiNodes.Ink);
        UiNodes.Text(root, Value, 0f, -96f, RowWidth, 50f, 36f, UiNodes.Ink).Term = ValueTerm;
        Row(root, "Row_Income", -160f, "Rebuild_Income");
        Row(root, "Row_Lines", -222f, "Rebuild_Lines");
        Row(root, "Row_Area", -284f, "Rebuild_Area");
        Row(root, "Row_Customers", -346f, "Rebuild_Customers");
        root.AddComponent<RebuildItem>();
        return root;
    }

    private static void StageBadge(Node root, string name, string term, Color color)
    {
        var badge = UiNodes.Panel(root, name, TexturePaths.Dialog.Toast, 0f, 40f, 300f, 64f, 30f);
        badge.Color = color;
        UiNodes.Text(badge.Node, "Text", 0f, 2f, 280f, 52f, 34f, Color.White).Term = term;
        badge.Node.SetActive(false);
    }

    private static void Row(Node root, string name, float y, string term)
    {
        var row = TemplateNodes.Child(root, name, 0f, y);
        UiNodes.Panel(row, "Image_Back", TexturePaths.Dialog.Toast, 0f, 0f, RowWidth, 56f, 26f).Color = new Color(255, 255, 255, 90);
        UiNodes.Text(row, "Text_Title", -20f, 0f, RowWidth - 80f, 50f, 34f, UiNodes.Ink, HorizontalAlignment.Left).Term = term;
        UiNodes.Text(row, "Text_Value", 0f, 0f, RowWidth - 40f, 50f, 36f, UiNodes.Ink, HorizontalAlignment.Right);
    }
}
