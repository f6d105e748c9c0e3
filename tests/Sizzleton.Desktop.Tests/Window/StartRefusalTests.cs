/*
 * Starts the game through GameProcess with conditions it cannot start under, then checks the exit
 * code together with the text in Errors. Each test makes its own temporary folder or file and
 * deletes it in a finally block, so a failed assertion leaves nothing behind.
 */
namespace Sizzleton.Desktop.Tests.Window;

/// <summary>Starts that cannot go ahead end with a one-line reason and an exit code, not a crash.</summary>
public class StartRefusalTests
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
            // Just the last line of the trimmed errors is compared, so other output may come
            // before the reason.
            Assert.Equal("no display: run under xvfb-run or set DISPLAY", result.Errors.Trim().Split('\n')[^1]);
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_is_named_in_the_error()
    {
        var file = Path.GetTempFileName();
        try
        {
            // The parent of this path is an ordinary file, so no directory can be created under
            // it.
            var result = GameProcess.Run(new Dictionary<string, string?>(), "--data-dir", Path.Combine(file, "inside"), "--frames", "1");

            Assert.Equal(ExitCode.NotStarted, result.ExitCode);
            Assert.Contains(Path.Combine(file, "inside"), result.Errors, StringComparison.Ordinal);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
