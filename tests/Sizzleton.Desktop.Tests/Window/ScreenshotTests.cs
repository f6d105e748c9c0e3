using Sizzleton.Desktop.Tests.Rendering;

namespace Sizzleton.Desktop.Tests.Window;

/// <summary>Starts the real game in its window, lets it reach the main scene and looks at what it drew.</summary>
public sealed class ScreenshotTests(ScreenshotTests.Starts starts) : IClassFixture<ScreenshotTests.Starts>
{
    [DisplayFact]
    public void English_start_reaches_the_main_scene_and_draws_it()
    {
        var frame = starts.Shot("English");
        Assert.Equal((540, 960), (frame.Width, frame.Height));
    }

    [DisplayFact]
    public void Chinese_start_reaches_the_main_scene_and_draws_it()
    {
        var frame = starts.Shot("ChineseSimplified");
        Assert.Equal((540, 960), (frame.Width, frame.Height));
    }

    /// <summary>Every language's start, side by side on fresh data folders, begun when the class's first test asks.</summary>
    public sealed class Starts : IDisposable
    {
        private static readonly string[] Languages = ["English", "ChineseSimplified"];

        private readonly string root = Directory.CreateTempSubdirectory("sizzleton-shot-").FullName;
        private readonly Dictionary<string, Task<string>> started;

        public Starts()
        {
            started = DisplayFactAttribute.HasDisplay
                ? Languages.ToDictionary(language => language, language => Task.Run(() => Start(language)))
                : [];
        }

        /// <summary>The frame the start in <paramref name="language"/> saved, once it has checked that the start went well.</summary>
        internal PixelGrid Shot(string language)
        {
            Assert.True(DisplayFactAttribute.HasDisplay, Desktop.Window.DesktopWindow.NoDisplayMessage);
            var png = started[language].GetAwaiter().GetResult();
            var frame = PixelGrid.FromPng(png);
            Assert.True(frame.DistinctColors() > 200, $"the frame has only {frame.DistinctColors()} colours: blank or flat");
            return frame;
        }

        public void Dispose()
        {
            Task.WhenAll(started.Values).ContinueWith(_ => { }).Wait();
            Directory.Delete(root, recursive: true);
        }

        private string Start(string language)
        {
            var dataDir = Directory.CreateDirectory(Path.Combine(root, language)).FullName;
            var png = Path.Combine(dataDir, language + ".png");
            var result = GameProcess.RunInWindow("--data-dir", dataDir, "--language", language, "--screenshot", png, "--frames", "180");

            Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
            var log = File.ReadAllText(Path.Combine(dataDir, DesktopGame.LogFileName));
            Assert.Contains(DesktopGame.MainSceneReachedLog, log, StringComparison.Ordinal);
            return png;
        }
    }
}
