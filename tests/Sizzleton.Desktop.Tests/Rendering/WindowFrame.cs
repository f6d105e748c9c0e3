using Microsoft.Extensions.Logging.Abstractions;
using Raylib_cs;
using Sizzleton.Desktop.Cli;
using Sizzleton.Desktop.Rendering;
using Sizzleton.Desktop.Window;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Resources;
using Sizzleton.Host.Scene;

namespace Sizzleton.Desktop.Tests.Rendering;

/// <summary>Draws one stage into a real window and hands back the pixels the player would see.</summary>
internal static class WindowFrame
{
    /// <param name="savePath">Where to keep the frame as a PNG too, or null.</param>
    public static PixelGrid Draw(Stage stage, WindowSize size, Microsoft.Extensions.Logging.ILogger? textureLog = null, string? savePath = null)
    {
        return TestWindow.Run(() =>
        {
            var window = TestWindow.Show(size, "renderer test");
            // A test that reads the pictures' log loads them afresh, into its own log.
            using var ownTextures = textureLog is null ? null : new TextureCache(new ContentRoot(AppContext.BaseDirectory), textureLog);
            var backend = new RaylibRenderBackend(ownTextures ?? TestWindow.Textures, TestWindow.Fonts) { Fit = new ScreenFit(window.Width, window.Height, stage.Canvas) };
            var list = new SceneRenderer(NullLogger<SceneRenderer>.Instance).Render(stage);

            Raylib.BeginDrawing();
            backend.Draw(list);
            Rlgl.DrawRenderBatchActive();
            var pixels = PixelGrid.FromScreen();
            if (savePath is not null)
            {
                Assert.True(Screenshot.Save(savePath), $"could not write '{savePath}'");
            }

            Raylib.EndDrawing();
            return pixels;
        });
    }
}
