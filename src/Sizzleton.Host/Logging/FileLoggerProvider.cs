using System.Globalization;
using Microsoft.Extensions.Logging;

namespace Sizzleton.Host.Logging;

/// <summary>
/// Appends one line per message to a log file, so a player's report can come with what happened before it. The log
/// never throws into the game: a file that cannot be opened or written (a full disk, a read-only folder, a folder in
/// its place) drops the lines, tries again a minute later, and then says how many it lost.
/// </summary>
public sealed class FileLoggerProvider : ILoggerProvider
{
    /// <summary>How long a log that failed waits before it tries its file again.</summary>
    public static readonly TimeSpan ReopenInterval = TimeSpan.FromMinutes(1);

    private readonly string filePath;
    private readonly LogLevel minimumLevel;
    private readonly Func<DateTime> utcNow;
    private readonly Lock gate = new();
    private StreamWriter? writer;
    private DateTime nextOpen;
    private int droppedLines;
    private bool disposed;

    public FileLoggerProvider(string filePath, LogLevel minimumLevel, Func<DateTime>? utcNow = null)
    {
        this.filePath = Path.GetFullPath(filePath);
        this.minimumLevel = minimumLevel;
        this.utcNow = utcNow ?? (() => DateTime.UtcNow);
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
                    writer!.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [Warning] {nameof(FileLoggerProvider)}: {droppedLines} log lines were lost while '{filePath}' could not be written."));
                    droppedLines = 0;
                }

                writer!.WriteLine(line);
                if (exception is not null)
                {
                    writer.WriteLine(exception.ToString());
                }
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

            writer = new StreamWriter(new FileStream(filePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            writer = null;
            nextOpen = utcNow() + ReopenInterval;
            return false;
        }
    }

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
