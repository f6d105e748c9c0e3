/*
 * Checks how the command line becomes DesktopOptions, and the two rules behind its defaults: where
 * the data folder lies and how a window is fitted to its monitor. The option tests go through
 * Parse, which runs the real command with a made-up environment and a handler that records its
 * options instead of starting a game.
 */
using Sizzleton.Desktop.Cli;

namespace Sizzleton.Desktop.Tests.Cli;

public class DesktopCommandLineTests
{
    /// <summary>
    /// Options stays null when the handler was not called, which is how a test sees that parsing
    /// stopped first.
    /// </summary>
    private static (int Exit, DesktopOptions? Options) Parse(params string[] args)
    {
        DesktopOptions? seen = null;
        // With HOME alone set, the default data folder does not depend on the machine running the
        // tests.
        var env = new Dictionary<string, string?> { ["HOME"] = "/home/cook" };
        var command = DesktopCommandLine.Create(name => env.GetValueOrDefault(name), options =>
        {
            seen = options;
            return 0;
        });
        var exit = command.Parse(args).Invoke(new System.CommandLine.InvocationConfiguration { Output = TextWriter.Null, Error = TextWriter.Null });
        return (exit, seen);
    }

    [Fact]
    public void Defaults_fill_in_what_is_not_given()
    {
        var (exit, options) = Parse();
        Assert.Equal(0, exit);
        Assert.Equal(new DesktopOptions("/home/cook/.local/share/sizzleton", null, new WindowSize(540, 960), false, false, null, null), options);
    }

    [Fact]
    public void Every_option_reaches_the_game()
    {
        var (_, options) = Parse("--data-dir", "/tmp/s", "--language", "ChineseSimplified", "--window", "720x1280", "--reset-save", "--yes", "--screenshot", "/tmp/a.png", "--frames", "30");
        Assert.Equal(new DesktopOptions("/tmp/s", "ChineseSimplified", new WindowSize(720, 1280), true, true, "/tmp/a.png", 30), options);
    }

    [Theory]
    [InlineData("chinesesimplified", "ChineseSimplified")]
    [InlineData("ENGLISH", "English")]
    [InlineData("chineseTraditional", "ChineseTraditional")]
    public void A_language_is_named_in_any_case_and_reaches_the_game_in_its_own_spelling(string given, string stored)
    {
        Assert.Equal(stored, Parse("--language", given).Options!.Language);
    }

    /// <summary>
    /// The default count comes with the screenshot: with no arguments at all, Frames stays null.
    /// </summary>
    [Fact]
    public void A_screenshot_without_a_frame_count_waits_for_the_default()
    {
        Assert.Equal(DesktopCommandLine.DefaultScreenshotFrames, Parse("--screenshot", "a.png").Options!.Frames);
    }

    /// <summary>
    /// Both results matter: the exit code tells the shell, and null options prove that the handler
    /// did not run.
    /// </summary>
    [Theory]
    [InlineData("--window", "540")]
    [InlineData("--window", "99x960")]
    [InlineData("--window", "-540x960")]
    [InlineData("--language", "Klingon")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "many")]
    [InlineData("--unknown", "1")]
    [InlineData("--screenshot", "shot.jpg")]
    public void Bad_options_stop_before_the_game_starts(string option, string value)
    {
        var (exit, options) = Parse(option, value);
        Assert.NotEqual(0, exit);
        Assert.Null(options);
    }

    /// <summary>
    /// An absolute XDG_DATA_HOME wins; an empty or relative one is ignored and the folder falls
    /// back to .local/share under HOME.
    /// </summary>
    [Theory]
    [InlineData("/data", "/home/cook", "/data/sizzleton")]
    [InlineData("", "/home/cook", "/home/cook/.local/share/sizzleton")]
    [InlineData("relative/dir", "/home/cook", "/home/cook/.local/share/sizzleton")]
    public void Data_folder_follows_the_base_directory_rules(string xdgDataHome, string home, string expected)
    {
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdgDataHome, ["HOME"] = home };
        Assert.Equal(expected, DataFolder.Default(name => env.GetValueOrDefault(name)));
    }

    /// <summary>
    /// The expected sizes leave 64 pixels of the monitor free. On 1366x768 the height may be 704,
    /// and 540 * 704 / 960 gives a width of 396; on 1280x1024 a 2000x1000 window is held by its
    /// width, 1216, and becomes 608 high. A window that fits is not enlarged, and a monitor
    /// reported as 0x0 leaves the size alone.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1920, 1080, 540, 960)]
    [InlineData(540, 960, 1280, 1024, 540, 960)]
    [InlineData(540, 960, 1366, 768, 396, 704)]
    [InlineData(2000, 1000, 1280, 1024, 1216, 608)]
    [InlineData(540, 960, 0, 0, 540, 960)]
    public void Window_shrinks_to_fit_its_monitor_keeping_its_shape(int width, int height, int monitorWidth, int monitorHeight, int fittedWidth, int fittedHeight)
    {
        Assert.Equal(new WindowSize(fittedWidth, fittedHeight), new WindowSize(width, height).FitTo(monitorWidth, monitorHeight));
    }
}
