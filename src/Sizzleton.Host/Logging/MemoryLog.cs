/*
 * Collects log messages in one shared list. Loggers from CreateLogger format each message and pass
 * it to Add, while Entries, Messages and Contains read the list back. Writing and copying lock
 * that same list, so several threads can log while a test reads.
 */
using Microsoft.Extensions.Logging;

namespace Sizzleton.Host.Logging;

/// <summary>
/// A logger factory that keeps every message in memory, so a test can check that the exact text was logged.
/// </summary>
public sealed class MemoryLog : ILoggerFactory, ILoggerProvider
{
    private readonly List<LogEntry> entries = [];

    public IReadOnlyList<LogEntry> Entries
    {
        // Copies the list under the lock, so a caller can enumerate the result while logging goes
        // on; later entries don't appear in it.
        get
        {
            lock (entries)
            {
                return [.. entries];
            }
        }
    }

    public IEnumerable<string> Messages(LogLevel level) =>
        Entries.Where(e => e.Level == level).Select(e => e.Message);

    /// <summary>
    /// Matches the whole message, case included, at exactly this level.
    /// </summary>
    public bool Contains(LogLevel level, string message) => Messages(level).Contains(message);

    public ILogger CreateLogger(string categoryName) => new MemoryLogger(this, categoryName);

    public void AddProvider(ILoggerProvider provider) =>
        throw new NotSupportedException("A memory log keeps its own entries only.");

    public void Dispose()
    {
    }

    private void Add(LogEntry entry)
    {
        lock (entries)
        {
            entries.Add(entry);
        }
    }

    private sealed class MemoryLogger(MemoryLog log, string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel != LogLevel.None;

        /// <summary>
        /// The text is formatted during the call, so later changes to the state don't alter the
        /// entry.
        /// </summary>
        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
            log.Add(new LogEntry(logLevel, category, formatter(state, exception), exception));
    }
}
