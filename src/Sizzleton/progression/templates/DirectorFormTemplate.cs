using System.Numerics;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;

namespace Sizzleton;

/// <summary>The directors' page between the HUD's bars: a title over a scrolling column of the eight offices.</summary>
internal static class DirectorFormTemplate
{
    public const string Title = "Text_Title";
    public const string ContentView = "ContentView";

    public const float Spacing = 16f;

    private const float ViewWidth = DirectorItemTemplate.Width;
    private const float ViewHeight = 1390f;

    public static Node Build()
    {
        var root = new Node(nameof(UIFormId.DirectorForm));
        var back = root.Panel("Image_Background", TexturePaths.Dialog.Frame, at: new(0f, IPxLayout.PageCentreY), size: new(Constant.Size.DesignWidth, IPxLayout.PageHeight), border: 48f);
        back.RaycastTarget = true;
        root.Label(Title, at: new(0f, 712f), size: new(800f, 80f), fontSize: 60f, color: Palette.Ink).Term = "Director_Title";

        var view = root.Child(ContentView, at: new(0f, -28f));
        var scroll = view.AddComponent<ScrollView>();
        scroll.Direction = ScrollDirection.Vertical;
        scroll.ViewportSize = new Vector2(ViewWidth, ViewHeight);
        view.AddComponent<Mask>().Size = new Vector2(ViewWidth, ViewHeight);
        return root;
    }

    /// <summary>Where the office at <paramref name="index"/> sits in the column's content, top first.</summary>
    public static Vector2 OfficePosition(int index) =>
        new(ViewWidth / 2f, -((index * (DirectorItemTemplate.Height + Spacing)) + (DirectorItemTemplate.Height / 2f)));

    /// <summary>The column's length for <paramref name="count"/> offices.</summary>
    public static float ContentLength(int count) => (count * (DirectorItemTemplate.Height + Spacing)) - Spacing;
}
