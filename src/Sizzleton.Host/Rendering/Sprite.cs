using Sizzleton.Host.Scene;

namespace Sizzleton.Host.Rendering;

/// <summary>A textured rectangle; with <see cref="Borders"/> set it is a 9-slice panel whose edges keep their size.</summary>
public class Sprite : Renderable
{
    /// <summary>Texture asset path; nothing is drawn without one.</summary>
    public string? Texture { get; set; }

    /// <summary>Part of the texture in texture pixels from its top-left (a frame of a sheet); the whole texture when null.</summary>
    public Rect? SourceRect { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>9-slice borders in texture pixels; zero draws the texture stretched.</summary>
    public SliceBorders Borders { get; set; }

    /// <summary>Node units per texture pixel of the borders: 1 on the interface canvas, 0.01 in the world.</summary>
    public float BorderScale { get; set; } = 1f;

    protected internal override void Draw(in DrawContext context, DrawList list)
    {
        if (Texture == null)
        {
            return;
        }

        var sliced = !Borders.IsZero;
        ref var command = ref list.Add(sliced ? DrawCommandKind.NineSlice : DrawCommandKind.Quad);
        FillTexture(ref command, context);
        context.Place(ref command, LocalBounds, FlipX, FlipY);
        if (sliced)
        {
            command.Borders = Borders;
            var scale = context.UnitScale * BorderScale;
            var left = (FlipX ? Borders.Right : Borders.Left) * scale;
            var right = (FlipX ? Borders.Left : Borders.Right) * scale;
            var top = (FlipY ? Borders.Bottom : Borders.Top) * scale;
            var bottom = (FlipY ? Borders.Top : Borders.Bottom) * scale;
            command.DestinationBorders = new SliceBorders(left, top, right, bottom);
        }
    }

    /// <summary>Sets texture, source and tint (with the inherited alpha) on a command.</summary>
    protected void FillTexture(ref DrawCommand command, in DrawContext context)
    {
        command.Texture = Texture;
        command.HasSource = SourceRect.HasValue;
        command.Source = SourceRect ?? default;
        command.Color = Color.MultiplyAlpha(context.Alpha);
    }
}
