using System.Numerics;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;

namespace Sizzleton.Tests.Ui.Hud;

/// <summary>
/// Every control a player can press on the main screen, each with the rectangle it catches presses in, in design
/// pixels (the 1080x1920 canvas the window scales): the HUD's controls where they sit, the floor's where the camera
/// shows them, cut to the strip between the status bar and the tab bar, since the bars cover what scrolls under them.
/// </summary>
internal static class PressableLayout
{
    private static readonly Rect Canvas = Rect.FromCenter(Vector2.Zero, new Vector2(Constant.Size.DesignWidth, Constant.Size.DesignHeight));

    private static readonly Rect FloorStrip = Rect.FromMinMax(
        new Vector2(Canvas.X, Canvas.Y + IPxLayout.TabBarHeight),
        new Vector2(Canvas.Max.X, Canvas.Max.Y - IPxLayout.TopBarHeight));

    /// <param name="except">A subtree left out: the flying bonus, which crosses the whole screen by design.</param>
    public static List<(Node Node, Rect Area)> Collect(Node? except = null)
    {
        var stage = GameEntry.Stage;
        var found = new List<(Node, Rect)>();
        Walk(stage.UiRoot, Canvas, design => design, except, found);
        Walk(stage.WorldRoot, FloorStrip, stage.Camera.WorldToDesign, except, found);
        return found;
    }

    /// <summary>Each pair of pressable controls whose rectangles overlap, named by their paths and rectangles.</summary>
    public static List<string> Overlaps(Node? except = null)
    {
        var controls = Collect(except);
        var overlaps = new List<string>();
        for (var i = 0; i < controls.Count; i++)
        {
            for (var j = i + 1; j < controls.Count; j++)
            {
                if (!controls[i].Area.Intersect(controls[j].Area).IsEmpty)
                {
                    overlaps.Add($"{Describe(controls[i])} over {Describe(controls[j])}");
                }
            }
        }

        return overlaps;
    }

    private static string Describe((Node Node, Rect Area) control) =>
        $"{control.Node.Path} ({control.Area.X:F0}..{control.Area.Max.X:F0}, {control.Area.Y:F0}..{control.Area.Max.Y:F0})";

    private static void Walk(Node node, Rect visible, Func<Vector2, Vector2> toDesign, Node? except, List<(Node, Rect)> found)
    {
        if (node == except || !node.ActiveSelf || node.GetComponent<ControlGroup>() is { IsActiveAndEnabled: true, BlocksPointer: false })
        {
            return;
        }

        if (node.GetComponent<Selectable>() is { Enabled: true, ReceivesPointer: true } control && control.TryGetHitArea(out var local))
        {
            var corners = new[] { local.Min, local.Max, new Vector2(local.X, local.Max.Y), new Vector2(local.Max.X, local.Y) }
                .Select(corner => toDesign(node.TransformPoint(corner)))
                .ToArray();
            var area = Rect.Bounds(corners[0], corners[1], corners[2], corners[3]).Intersect(visible);
            if (!area.IsEmpty)
            {
                found.Add((node, area));
            }
        }

        foreach (var child in node.Children)
        {
            Walk(child, visible, toDesign, except, found);
        }
    }
}
