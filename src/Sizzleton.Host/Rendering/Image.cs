using System.Numerics;
using Sizzleton.Host.Scene;

namespace Sizzleton.Host.Rendering;

/// <summary>A sprite that can show only part of itself: progress bars, timers and gauges.</summary>
public sealed class Image : Sprite
{
    private float fillAmount = 1f;

    public FillMethod FillMethod { get; set; }

    /// <summary>0 shows nothing, 1 the whole picture.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Fill from the right or top edge, or sweep counter-clockwise.</summary>
    public bool FillFromEnd { get; set; }

    protected internal override void Draw(in DrawContext context, DrawList list)
    {
        if (FillMethod == FillMethod.None || (fillAmount >= 1f && FillMethod != FillMethod.Radial))
        {
            base.Draw(context, list);
            return;
        }

        if (Texture == null || fillAmount <= 0f)
        {
            return;
        }

        if (FillMethod == FillMethod.Radial)
        {
            DrawRadial(context, list);
            return;
        }

        var bounds = LocalBounds;
        var horizontal = FillMethod == FillMethod.Horizontal;
        var local = horizontal
            ? new Rect(FillFromEnd ? bounds.X + (bounds.Width * (1f - fillAmount)) : bounds.X, bounds.Y, bounds.Width * fillAmount, bounds.Height)
            : new Rect(bounds.X, FillFromEnd ? bounds.Y + (bounds.Height * (1f - fillAmount)) : bounds.Y, bounds.Width, bounds.Height * fillAmount);

        // Texture v runs downward while local y runs up, so a fill from the bottom takes the lower part of the picture.
        var texture = horizontal
            ? new Rect(FillFromEnd ? 1f - fillAmount : 0f, 0f, fillAmount, 1f)
            : new Rect(0f, FillFromEnd ? 0f : 1f - fillAmount, 1f, fillAmount);
        ref var command = ref list.Add(DrawCommandKind.Quad);
        FillTexture(ref command, context);
        context.Place(ref command, local, FlipX, FlipY, texture);
    }

    // The swept area is a fan from the centre over the points where the sweep meets the rectangle's edge; it goes out
    // as quads of two fan triangles each (the last may be a triangle with a repeated corner).
    private void DrawRadial(in DrawContext context, DrawList list)
    {
        Span<Vector2> fan = stackalloc Vector2[6];
        var count = 0;
        fan[count++] = new Vector2(0f, 1f);
        var sweep = fillAmount * 360f;
        for (var corner = 0; corner < 4 && (45f + (corner * 90f)) < sweep; corner++)
        {
            var angle = (45f + (corner * 90f)) * (MathF.PI / 180f);
            fan[count++] = new Vector2(MathF.Sign(MathF.Round(MathF.Sin(angle), 3)), MathF.Sign(MathF.Round(MathF.Cos(angle), 3)));
        }

        var end = sweep * (MathF.PI / 180f);
        var direction = new Vector2(MathF.Sin(end), MathF.Cos(end));
        fan[count++] = direction / MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));

        for (var start = 0; start < count - 1; start += 2)
        {
            var last = Math.Min(start + 2, count - 1);
            ref var command = ref list.Add(DrawCommandKind.Quad);
            FillTexture(ref command, context);
            command.Corners = new QuadCorners(
                context.ToCanvasPoint(ToLocal(Vector2.Zero)),
                context.ToCanvasPoint(ToLocal(fan[start])),
                context.ToCanvasPoint(ToLocal(fan[start + 1])),
                context.ToCanvasPoint(ToLocal(fan[last])));
            command.TexCoords = new QuadCorners(ToTexture(Vector2.Zero), ToTexture(fan[start]), ToTexture(fan[start + 1]), ToTexture(fan[last]));
        }
    }

    // Sweep points live in a -1..1 square (x mirrored for a counter-clockwise sweep); these map it onto the picture.
    private Vector2 ToLocal(Vector2 square)
    {
        var bounds = LocalBounds;
        var x = FillFromEnd ? -square.X : square.X;
        return new Vector2(bounds.X + ((x + 1f) / 2f * bounds.Width), bounds.Y + ((square.Y + 1f) / 2f * bounds.Height));
    }

    private Vector2 ToTexture(Vector2 square)
    {
        var x = (FillFromEnd ? -square.X : square.X) * (FlipX ? -1f : 1f);
        var y = square.Y * (FlipY ? -1f : 1f);
        return new Vector2((x + 1f) / 2f, (1f - y) / 2f);
    }
}
