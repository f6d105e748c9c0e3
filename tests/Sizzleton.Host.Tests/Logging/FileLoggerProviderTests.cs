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
    public void ALogFileThatCanNotBeWrittenDropsItsLinesAndCountsThemOnceItCan()
    {
        var path = Path.Combine(directory.Path, "game.log");
        Directory.CreateDirectory(path);
        using var provider = new FileLoggerProvider(path, LogLevel.Information, () => now);
        var logger = provider.CreateLogger("test");

        logger.LogError("first");
        logger.LogError("second");
        Assert.False(provider.Writing);

        Directory.Delete(path);
        now += FileLoggerProvider.ReopenInterval;
        logger.LogInformation("third");

        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        Assert.Contains("2 log lines were lost", lines[0], StringComparison.Ordinal);
        Assert.EndsWith("test: third", lines[1], StringComparison.Ordinal);
    }
}
