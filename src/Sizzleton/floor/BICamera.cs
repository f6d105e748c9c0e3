using Sizzleton.Host.Input;
using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>
/// The floor's camera: one finger drags it up and down the shaft, it glides on after the finger lets go, and the
/// mouse wheel scrolls it. A drag never presses a button, and never scrolls while the finger is over the HUD.
/// </summary>
[Presentation]
public sealed class BICamera : CameraBase
{
    /// <summary>Design pixels of finger travel per second that make one world unit of glide per frame.</summary>
    public const float DragSpeedDivisor = 2500f;

    /// <summary>The longest a glide lasts, in seconds.</summary>
    public const float MaxInertiaSeconds = 3f;

    /// <summary>World units one wheel notch scrolls.</summary>
    public const float WheelStep = 0.8f;

    // The glide is measured per frame of this rate, so it covers the same ground whatever the real frame rate.
    private const float ReferenceFrameRate = 60f;
    private const float SmoothingWeight = 0.1f;

    private float pressDesignY;
    private float pressCameraY;
    private float heldSeconds;
    private bool firstMove;
    private bool fingerDown;
    private float speed;
    private float easing;
    private float glideSeconds;
    private float smoothDelta = 1f / ReferenceFrameRate;

    /// <summary>World units per reference frame the camera glides by; 0 when it stands.</summary>
    public float Speed => speed;

    public bool IsGliding => glideSeconds > 0f;

    protected override void OnUpdate(float elapsedSeconds)
    {
        var input = GameEntry.Input;
        if (input is null)
        {
            return;
        }

        var delta = GameEntry.Time.RealDeltaTime;
        smoothDelta += (delta - smoothDelta) * SmoothingWeight;
        var pointer = input.Pointer;
        if (input.WentDown)
        {
            Hold(pointer);
            fingerDown = !input.PressedOverInterface;
            StopGlide();
        }
        else if (input.IsDown && fingerDown)
        {
            Drag(input, pointer, delta);
        }
        else if (input.WentUp && fingerDown)
        {
            fingerDown = false;
            StartGlide();
        }
        else if (IsGliding)
        {
            Glide(delta);
        }

        if (pointer.WheelDelta != 0f && !input.WheelConsumed && !input.IsOverInterface(pointer.ScreenPosition))
        {
            StopGlide();
            ScrollTo(PositionY + (pointer.WheelDelta * WheelStep));
        }
    }

    private void Hold(PointerEvent pointer)
    {
        pressDesignY = pointer.DesignPosition.Y;
        pressCameraY = PositionY;
        heldSeconds = 0f;
        firstMove = true;
        speed = 0f;
    }

    private void Drag(InputSystem input, PointerEvent pointer, float delta)
    {
        heldSeconds += delta;

        // Over the HUD the finger belongs to the HUD: the drag starts again from wherever it leaves it.
        if (input.IsOverInterface(pointer.ScreenPosition))
        {
            Hold(pointer);
            return;
        }

        var designY = pointer.DesignPosition.Y;
        ScrollTo(pressCameraY - ((designY - pressDesignY) / Camera.PixelsPerUnit));
        var seconds = firstMove ? delta : heldSeconds;
        firstMove = false;
        speed = seconds > 0f ? (pressDesignY - designY) / DragSpeedDivisor / seconds : 0f;
    }

    private void StartGlide()
    {
        easing = 0f;
        glideSeconds = speed == 0f ? 0f : float.Epsilon;
    }

    private void Glide(float delta)
    {
        glideSeconds += delta;
        easing += smoothDelta;
        speed += (0f - speed) * Math.Clamp(easing, 0f, 1f);
        ScrollTo(PositionY + (speed * delta * ReferenceFrameRate));
        if (glideSeconds >= MaxInertiaSeconds || speed == 0f)
        {
            StopGlide();
        }
    }

    private void StopGlide()
    {
        glideSeconds = 0f;
        speed = 0f;
    }
}
