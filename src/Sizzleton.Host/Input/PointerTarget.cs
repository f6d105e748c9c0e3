using System.Numerics;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;

namespace Sizzleton.Host.Input;

/// <summary>
/// A component the pointer can land on. Its area is <see cref="HitSize"/> around <see cref="HitPivot"/>, or, when no
/// size is given, the rectangle of the first drawable on the same node.
/// </summary>
public abstract class PointerTarget : Component
{
    private bool receivesPointer = true;

    /// <summary>False lets touches pass through to whatever lies below, as if this target were not there.</summary>
    public bool ReceivesPointer
    {
        get => receivesPointer;
        set
        {
            if (receivesPointer != value)
            {
                receivesPointer = value;
                OnReceivesPointerChanged();
            }
        }
    }

    public Vector2? HitSize { get; set; }

    public Vector2 HitPivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The area in node units, or false when there is none (no size and no drawable).</summary>
    public bool TryGetHitArea(out Rect area)
    {
        if (HitSize is { } size)
        {
            area = Rect.AroundPivot(size, HitPivot);
            return true;
        }

        var drawable = Node.GetComponent<Renderable>();
        area = drawable?.LocalBounds ?? default;
        return drawable != null;
    }

    /// <summary>A press in progress will get no release once the target stops receiving the pointer; drop it here.</summary>
    protected virtual void OnReceivesPointerChanged()
    {
    }
}
