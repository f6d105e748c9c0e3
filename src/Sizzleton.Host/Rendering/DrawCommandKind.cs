namespace Sizzleton.Host.Rendering;

public enum DrawCommandKind
{
    /// <summary>A textured quad: <see cref="DrawCommand.Corners"/> with <see cref="DrawCommand.TexCoords"/>.</summary>
    Quad,

    /// <summary>A 9-slice panel: corners stretch the middle, borders keep their size.</summary>
    NineSlice,

    /// <summary>A text block laid out in <see cref="DrawCommand.Box"/>.</summary>
    Text,

    /// <summary>A filled, optionally rounded, axis-aligned rectangle.</summary>
    Rectangle,

    /// <summary>Clip everything until the next <see cref="PopClip"/> to <see cref="DrawCommand.Box"/>; never nested.</summary>
    PushClip,

    PopClip,
}
