using System.Numerics;
using Microsoft.Extensions.Logging;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>
/// Owns the world camera's height: fits the view to screens taller than the design and keeps the camera between the
/// ground floor and the sky.
/// </summary>
public class CameraBase : Component
{
    /// <summary>Width over height of the screen the floor is drawn for.</summary>
    public const float ReferenceAspect = (float)Constant.Size.DesignWidth / Constant.Size.DesignHeight;

    /// <summary>A target this close above the bottom settles on it, so the ground floor is never cut by a sliver.</summary>
    public const float BottomSnap = 0.15f;

    /// <summary>A target this close below the top settles on it.</summary>
    public const float TopSnap = 0.1f;

    private bool fitted;

    /// <summary>The lowest camera y: the ground floor in view.</summary>
    public float BottomLimit { get; private set; }

    public float PositionY
    {
        get => Camera.Position.Y;
        set => Camera.Position = new Vector2(Camera.Position.X, value);
    }

    /// <summary>The camera the stage draws the world through.</summary>
    protected static OrthographicCamera Camera => GameEntry.Stage.Camera;

    private static ILogger Logger => GameEntry.Logger.CreateLogger(nameof(CameraBase));

    /// <summary>
    /// On a screen narrower than the design (width over height below <see cref="ReferenceAspect"/>) the view grows
    /// taller by the same ratio and moves up by the extra height, so the ground floor still stands at the bottom;
    /// that position becomes the bottom limit.
    /// </summary>
    public void FitScreen(float aspect)
    {
        fitted = true;
        if (aspect <= 0f || aspect >= ReferenceAspect)
        {
            BottomLimit = 0f;
            return;
        }

        var adjustor = ReferenceAspect / aspect;
        PositionY += (adjustor - 1f) * Camera.OrthographicHalfHeight;
        Camera.OrthographicHalfHeight *= adjustor;
        BottomLimit = PositionY;
        Logger.LogInformation("Camera orthographicSize :{0} adjustor:{1} camera y:{2}", Camera.OrthographicHalfHeight, adjustor, PositionY);
    }

    /// <summary>The camera y a wanted position settles on, between the bottom limit and <see cref="Global.MaxTopSceneY"/>.</summary>
    public float Clamp(float target)
    {
        if (target < BottomLimit + BottomSnap)
        {
            return BottomLimit;
        }

        return target > Global.MaxTopSceneY - TopSnap ? Global.MaxTopSceneY : target;
    }

    /// <summary>Moves the camera to a wanted height within the limits.</summary>
    public void ScrollTo(float target) => PositionY = Clamp(target);

    protected override void OnEnabled()
    {
        // The world is letterboxed into the design canvas, so the screen the camera fills has the design's shape.
        if (!fitted)
        {
            FitScreen(ReferenceAspect);
        }
    }
}
