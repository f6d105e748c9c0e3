using Sizzleton.Host.Input;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;

namespace Sizzleton.Host.UI;

/// <summary>
/// A control the player presses: it shows normal, hover, pressed and disabled looks on its picture (the sprite on its
/// node unless <see cref="Target"/> says otherwise) and acts on a click while interactable.
/// </summary>
public abstract class Selectable : PointerTarget, IPointerPressHandler, IPointerHoverHandler
{
    private bool interactable = true;
    private bool hovering;
    private bool pressing;
    private bool armed;
    private bool applied;
    private Color baseColor;
    private Color writtenColor;
    private string? baseTexture;
    private string? writtenTexture;

    private ButtonLook normalLook = new(Color.White);
    private ButtonLook hoverLook = new(new Color(235, 235, 235));
    private ButtonLook pressedLook = new(new Color(200, 200, 200));
    private ButtonLook disabledLook = new(new Color(200, 200, 200, 128));

    // A new look shows at once, whatever state the control is in, so a control marked by its look never waits for
    // the pointer to pass over it.
    public ButtonLook NormalLook
    {
        get => normalLook;
        set => Show(ref normalLook, value);
    }

    public ButtonLook HoverLook
    {
        get => hoverLook;
        set => Show(ref hoverLook, value);
    }

    public ButtonLook PressedLook
    {
        get => pressedLook;
        set => Show(ref pressedLook, value);
    }

    public ButtonLook DisabledLook
    {
        get => disabledLook;
        set => Show(ref disabledLook, value);
    }

    /// <summary>The picture the looks apply to; the node's own sprite when null.</summary>
    public Sprite? Target { get; set; }

    /// <summary>A control that is not interactable still catches the pointer (nothing behind it reacts) but ignores it.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            if (!value)
            {
                pressing = false;
                armed = false;
            }

            ApplyLook();
        }
    }

    /// <summary>Interactable, and not disabled by a <see cref="ControlGroup"/> above.</summary>
    public bool IsInteractable => interactable && (!IsAttached || ControlGroup.AllowsInteraction(Node));

    public ButtonState State => !IsInteractable ? ButtonState.Disabled
        : pressing ? ButtonState.Pressed
        : hovering ? ButtonState.Hover
        : ButtonState.Normal;

    void IPointerPressHandler.OnPointerDown(PointerEvent pointer)
    {
        pressing = IsInteractable;
        armed = pressing;
        ApplyLook();
    }

    void IPointerPressHandler.OnPointerUp(PointerEvent pointer) => Show(ref pressing, false);

    void IPointerPressHandler.OnPointerClick(PointerEvent pointer)
    {
        // A press taken away mid-way (the control was switched off or stopped receiving touches) never clicks.
        if (IsInteractable && armed)
        {
            armed = false;
            OnClick();
        }
    }

    void IPointerHoverHandler.OnPointerEnter(PointerEvent pointer) => Show(ref hovering, true);

    void IPointerHoverHandler.OnPointerExit(PointerEvent pointer) => Show(ref hovering, false);

    protected abstract void OnClick();

    protected override void OnEnabled() => ApplyLook();

    protected override void OnDisabled() => DropPointer();

    protected override void OnReceivesPointerChanged() => DropPointer();

    internal void RefreshLook()
    {
        if (!IsInteractable)
        {
            pressing = false;
            armed = false;
        }

        ApplyLook();
    }

    private void Show<T>(ref T field, T value)
    {
        field = value;
        ApplyLook();
    }

    private void DropPointer()
    {
        pressing = false;
        armed = false;
        hovering = false;
        ApplyLook();
    }

    // Looks apply on top of the picture's own colour and texture; when other code changes those, that becomes the base.
    private void ApplyLook()
    {
        if (!IsAttached)
        {
            return;
        }

        var picture = Target ?? Node.GetComponent<Sprite>();
        if (picture == null)
        {
            return;
        }

        if (!applied || picture.Color != writtenColor)
        {
            baseColor = picture.Color;
        }

        if (!applied || picture.Texture != writtenTexture)
        {
            baseTexture = picture.Texture;
        }

        var look = State switch
        {
            ButtonState.Disabled => DisabledLook,
            ButtonState.Pressed => PressedLook,
            ButtonState.Hover => HoverLook,
            _ => NormalLook,
        };

        writtenColor = baseColor.Multiply(look.Tint);
        writtenTexture = look.Texture ?? NormalLook.Texture ?? baseTexture;
        picture.Color = writtenColor;
        picture.Texture = writtenTexture;
        applied = true;
    }
}
