/*
 * Runs the real game where no window can open, once with DISPLAY null and once naming a display
 * that must not exist, and checks its exit code and final error line.
 */
namespace Sizzleton.Desktop.Tests.Window;

public class NoDisplayTests
{
    [Theory]
    [InlineData(null)]
    [InlineData(":4242")]
    public void Without_a_display_the_game_says_so_and_exits(string? display)
    {
        var dataDir = Directory.CreateTempSubdirectory("sizzleton-nodisplay-").FullName;
        try
        {
            var env = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null };
            var result = GameProcess.Run(env, "--data-dir", dataDir, "--frames", "1");

            Assert.Equal(ExitCode.NoDisplay, result.ExitCode);
            // Only the last line of the error output counts, so earlier output doesn't matter.
            Assert.Equal("no display: run under xvfb-run or set DISPLAY", result.Errors.Trim().Split('\n')[^1]);
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }
}
