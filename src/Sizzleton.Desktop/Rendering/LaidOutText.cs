namespace Sizzleton.Desktop.Rendering;

/// <summary>A text broken into lines, each kept as the drawing library reads it (UTF-8, ending in a zero) with its width in pixels.</summary>
internal sealed record LaidOutText(byte[][] Lines, float[] Widths);
