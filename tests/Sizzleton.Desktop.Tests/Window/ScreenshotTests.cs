using Sizzleton.Desktop.Tests.Rendering;

namespace Sizzleton.Desktop.Tests.Window;

/// <summary>Starts the real game in its window, lets it reach the main scene and looks at what it drew.</summary>
public sealed class ScreenshotTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("sizzleton-shot-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [DisplayFact]
    public void English_start_reaches_the_main_scene_and_draws_it()
    {
        var frame = Shoot("English");
        Assert.Equal((540, 960), (frame.Width, frame.Height));
    }

    [DisplayFact]
    public void Chinese_start_reaches_the_main_scene_and_draws_it()
    {
        var frame = Shoot("ChineseSimplified");
        Assert.Equal((540, 960), (frame.Width, frame.Height));
    }

    private PixelGrid Shoot(string language)
    {
        var png = Path.Combine(dataDir, language + ".png");
        var result = GameProcess.Run(new Dictionary<string, string?>(), "--data-dir", dataDir, "--language", language, "--screenshot", png, "--frames", "180");

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        var log = File.ReadAllText(Path.Combine(dataDir, DesktopGame.LogFileName));
        Assert.Contains(DesktopGame.MainSceneReachedLog, log, StringComparison.Ordinal);
        var frame = PixelGrid.FromPng(png);
        Assert.True(frame.DistinctColors() > 200, $"the frame has only {frame.DistinctColors()} colours: blank or flat");
        return frame;
    }
}
