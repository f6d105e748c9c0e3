namespace Sizzleton.Host.Rendering;

public enum FillMethod
{
    /// <summary>The whole picture, whatever the fill amount.</summary>
    None,

    /// <summary>From the left edge (the right with <see cref="Image.FillFromEnd"/>).</summary>
    Horizontal,

    /// <summary>From the bottom edge (the top with <see cref="Image.FillFromEnd"/>).</summary>
    Vertical,

    /// <summary>A sweep from 12 o'clock, clockwise (counter-clockwise with <see cref="Image.FillFromEnd"/>).</summary>
    Radial,
}
