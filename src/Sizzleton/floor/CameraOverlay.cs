using System.Numerics;
using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>
/// Keeps a world node over the whole view, wherever the camera scrolls, with its children laid out in design pixels
/// (origin at the centre of the screen): a screen cover that belongs to a scene rather than to a form.
/// </summary>
public sealed class CameraOverlay : Component
{
    protected override void OnEnabled() => Follow();

    protected override void OnUpdate(float elapsedSeconds) => Follow();

    private void Follow()
    {
        var camera = GameEntry.Stage.Camera;
        Node.WorldPosition = camera.Position;
        var unitsPerPixel = 1f / camera.PixelsPerUnit;
        Node.LocalScale = new Vector2(unitsPerPixel, unitsPerPixel);
    }
}
