using System.Globalization;
using Microsoft.Extensions.Logging;

namespace Sizzleton.Host.Logging;

/// <summary>
/// Appends one line per message to a log file, so a player's report can come with what happened before it. The log
/// never throws into the game: a file that cannot be opened or written (a full disk, a read-only folder, a folder in
/// its place) drops the lines, tries again a minute later, and then says how many it lost. A file that reaches its
/// size cap moves aside as "name.1" (an older "name.1" to "name.2", and so on, the oldest deleted), so a long session
/// keeps the newest lines within a fixed room on the disk.
/// </summary>
public sealed class FileLoggerProvider : ILoggerProvider
{
    /// <summary>How long a log that failed waits before it tries its file again.</summary>
    public static readonly TimeSpan ReopenInterval = TimeSpan.FromMinutes(1);

    public const long DefaultMaxFileBytes = 5L * 1024 * 1024;

    public const int DefaultKeptFiles = 3;

    private readonly string filePath;
    private readonly LogLevel minimumLevel;
    private readonly Func<DateTime> utcNow;
    private readonly long maxFileBytes;
    private readonly int keptFiles;
    private readonly Lock gate = new();
    private StreamWriter? writer;
    private DateTime nextOpen;
    private int droppedLines;
    private long fileBytes;
    private bool disposed;

    /// <param name="maxFileBytes">The size at which the file moves aside for a new one.</param>
    /// <param name="keptFiles">How many moved-aside files are kept beside the current one.</param>
    public FileLoggerProvider(
        string filePath,
        LogLevel minimumLevel,
        Func<DateTime>? utcNow = null,
        long maxFileBytes = DefaultMaxFileBytes,
        int keptFiles = DefaultKeptFiles)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxFileBytes, 1L);
        ArgumentOutOfRangeException.ThrowIfNegative(keptFiles);
        this.filePath = Path.GetFullPath(filePath);
        this.minimumLevel = minimumLevel;
        this.utcNow = utcNow ?? (() => DateTime.UtcNow);
        this.maxFileBytes = maxFileBytes;
        this.keptFiles = keptFiles;
        lock (gate)
        {
            TryOpen();
        }
    }

    /// <summary>Whether lines currently reach the file.</summary>
    public bool Writing
    {
        get
        {
            lock (gate)
            {
                return writer is not null;
            }
        }
    }

    public ILogger CreateLogger(string categoryName) => new FileLogger(this, categoryName);

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            Close();
        }
    }

    private void Write(LogLevel level, string category, string message, Exception? exception)
    {
        var line = string.Create(
            CultureInfo.InvariantCulture,
            $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [{level}] {category}: {message}");
        lock (gate)
        {
            if (disposed || (writer is null && (utcNow() < nextOpen || !TryOpen())))
            {
                droppedLines++;
                return;
            }

            try
            {
                if (droppedLines > 0)
                {
                    WriteLine(string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [Warning] {nameof(FileLoggerProvider)}: {droppedLines} log lines were lost while '{filePath}' could not be written."));
                    droppedLines = 0;
                }

                WriteLine(exception is null ? line : line + Environment.NewLine + exception);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                droppedLines++;
                Close();
                nextOpen = utcNow() + ReopenInterval;
            }
        }
    }

    private bool TryOpen()
    {
        try
        {
            var directory = Path.GetDirectoryName(filePath);
            if (directory is not null)
            {
                Directory.CreateDirectory(directory);
            }

            var stream = new FileStream(filePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            fileBytes = stream.Length;
            writer = new StreamWriter(stream) { AutoFlush = true };
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            writer = null;
            nextOpen = utcNow() + ReopenInterval;
            return false;
        }
    }

    /// <summary>Writes one entry, first moving a file that it would take past the cap aside.</summary>
    private void WriteLine(string text)
    {
        var bytes = writer!.Encoding.GetByteCount(text) + writer.Encoding.GetByteCount(writer.NewLine);
        if (fileBytes > 0 && fileBytes + bytes > maxFileBytes)
        {
            Rotate();
        }

        writer!.WriteLine(text);
        fileBytes += bytes;
    }

    private void Rotate()
    {
        Close();
        if (keptFiles == 0)
        {
            File.Delete(filePath);
        }
        else
        {
            File.Delete(RotatedPath(keptFiles));
            for (var index = keptFiles - 1; index >= 1; index--)
            {
                if (File.Exists(RotatedPath(index)))
                {
                    File.Move(RotatedPath(index), RotatedPath(index + 1));
                }
            }

            File.Move(filePath, RotatedPath(1));
        }

        if (!TryOpen())
        {
            throw new IOException($"The log file '{filePath}' could not be opened again after moving it aside.");
        }
    }

    private string RotatedPath(int index) => filePath + "." + index.ToString(CultureInfo.InvariantCulture);

    private void Close()
    {
        try
        {
            writer?.Dispose();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // What the writer still buffered is lost with the file it could not reach.
        }

        writer = null;
    }

    private sealed class FileLogger(FileLoggerProvider provider, string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel != LogLevel.None && logLevel >= provider.minimumLevel;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (IsEnabled(logLevel))
            {
                provider.Write(logLevel, category, formatter(state, exception), exception);
            }
        }
    }
}
