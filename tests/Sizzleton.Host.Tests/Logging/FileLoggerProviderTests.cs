/*
 * Checks FileLoggerProvider when its file cannot be opened and when the file reaches its size cap.
 * Both tests write into a temporary directory, deleted by Dispose, and pass in a clock read from a
 * field, so time moves only when a test moves it.
 */
using Microsoft.Extensions.Logging;
using Sizzleton.Host.Logging;
using Sizzleton.Host.Tests.Storage;

namespace Sizzleton.Host.Tests.Logging;

public sealed class FileLoggerProviderTests : IDisposable
{
    private readonly TemporaryDirectory directory = new();
    private DateTime now = new(2026, 5, 1, 10, 0, 0, DateTimeKind.Utc);

    public void Dispose() => directory.Dispose();

    [Fact]
    public void A_log_file_that_can_not_be_written_drops_its_lines_and_counts_them_once_it_can()
    {
        var path = Path.Combine(directory.Path, "game.log");
        // A directory at the log's own path makes opening the file fail.
        Directory.CreateDirectory(path);
        using var provider = new FileLoggerProvider(path, LogLevel.Information, () => now);
        var logger = provider.CreateLogger("test");

        logger.LogError("first");
        logger.LogError("second");
        Assert.False(provider.Writing);

        Directory.Delete(path);
        // Another attempt to open the file waits for this interval, so the clock must pass it
        // before the third line.
        now += FileLoggerProvider.ReopenInterval;
        logger.LogInformation("third");

        // The count of lost lines comes first, ahead of the line that got through.
        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        Assert.Contains("2 log lines were lost", lines[0], StringComparison.Ordinal);
        Assert.EndsWith("test: third", lines[1], StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_at_its_cap_moves_aside_and_only_the_newest_files_are_kept()
    {
        var path = Path.Combine(directory.Path, "game.log");
        // Each entry is a line of about 50 bytes; a 150-byte cap holds two of them.
        using (var provider = new FileLoggerProvider(path, LogLevel.Information, () => now, maxFileBytes: 150, keptFiles: 2))
        {
            var logger = provider.CreateLogger("test");
            // At two entries a file, seven entries fill 1-2, 3-4 and 5-6 and leave 7 in the
            // current file; with two old files kept, 1-2 is dropped.
            for (var i = 1; i <= 7; i++)
            {
                logger.LogInformation("entry {0}", i);
            }
        }

        // Cuts after the last colon and the space behind it, leaving the message without its
        // prefix.
        string[] Entries(string file) => [.. File.ReadAllLines(file).Select(line => line[(line.LastIndexOf(':') + 2)..])];
        Assert.Equal(["entry 7"], Entries(path));
        Assert.Equal(["entry 5", "entry 6"], Entries(path + ".1"));
        Assert.Equal(["entry 3", "entry 4"], Entries(path + ".2"));
        Assert.False(File.Exists(path + ".3"));
        Assert.All(Directory.GetFiles(directory.Path), file => Assert.True(new FileInfo(file).Length <= 150, $"{file} outgrew its cap"));
    }
}
