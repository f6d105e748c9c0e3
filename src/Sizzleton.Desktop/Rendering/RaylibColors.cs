namespace Sizzleton.Desktop.Rendering;

/// <summary>Converts the framework's colours to the drawing library's.</summary>
internal static class RaylibColors
{
    public static Raylib_cs.Color ToRaylib(this Host.Scene.Color color) => new(color.R, color.G, color.B, color.A);
}
