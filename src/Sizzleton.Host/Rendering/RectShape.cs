namespace Sizzleton.Host.Rendering;

/// <summary>A plain filled rectangle, optionally with rounded corners, for simple shapes and dimmers.</summary>
public sealed class RectShape : Renderable
{
    /// <summary>Corner radius in node units.</summary>
    public float CornerRadius { get; set; }

    protected internal override void Draw(in DrawContext context, DrawList list)
    {
        ref var command = ref list.Add(DrawCommandKind.Rectangle);
        command.Color = Color.MultiplyAlpha(context.Alpha);
        command.Box = context.ToCanvasBounds(LocalBounds);
        command.CornerRadius = CornerRadius * context.UnitScale;
    }
}
