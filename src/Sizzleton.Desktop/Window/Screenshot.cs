using Raylib_cs;

namespace Sizzleton.Desktop.Window;

/// <summary>Saves what the current frame has drawn so far as a PNG.</summary>
internal static class Screenshot
{
    /// <summary>Call between the last draw and the end of the frame, while the back buffer still holds the frame.</summary>
    public static unsafe bool Save(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            // Translucent shapes leave partial alpha in the framebuffer; a screenshot is opaque.
            var pixels = (Color*)image.Data;
            for (var i = 0; i < image.Width * image.Height; i++)
            {
                pixels[i].A = 255;
            }

            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            return Raylib.ExportImage(image, path);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
