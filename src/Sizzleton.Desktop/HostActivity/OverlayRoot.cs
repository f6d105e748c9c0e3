using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;

namespace Sizzleton.Desktop.HostActivity;

/// <summary>
/// The root of a host activity overlay, above every form on the canvas, with a shade over the whole canvas that takes
/// every press, so nothing underneath can be played while the host has the screen.
/// </summary>
internal static class OverlayRoot
{
    public static Node Add(Node canvas, string name, IReadOnlyList<string> sortingLayers)
    {
        var root = new Node(name)
        {
            SortingLayer = sortingLayers.Count > 0 ? sortingLayers[^1] : null,
            SortingOrder = short.MaxValue,
            IsSortingGroup = true,
        };
        canvas.AddChild(root);
        root.Shape("Shade", at: default, size: DesignCanvas.Size, color: OverlayPalette.Shade).RaycastTarget = true;
        return root;
    }
}
