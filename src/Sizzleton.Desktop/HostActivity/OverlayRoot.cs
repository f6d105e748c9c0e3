using Sizzleton.Host.Scene;

namespace Sizzleton.Desktop.HostActivity;

/// <summary>
/// The root of a host activity overlay, above every form on the canvas, with a shade over the whole canvas that takes
/// every press, so nothing underneath can be played while the host has the screen.
/// </summary>
internal static class OverlayRoot
{
    public static Node Add(Stage stage, string name)
    {
        var root = new Node(name)
        {
            SortingLayer = stage.SortingLayers.Count > 0 ? stage.SortingLayers[^1] : null,
            SortingOrder = short.MaxValue,
            IsSortingGroup = true,
        };
        stage.UiRoot.AddChild(root);
        root.Shape("Shade", size: stage.Canvas.Size, color: OverlayPalette.Shade).RaycastTarget = true;
        return root;
    }
}
