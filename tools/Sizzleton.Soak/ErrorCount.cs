/*
 * Gathers errors from all log categories in one place: each logger it creates reports back to the
 * factory, which raises the total and stores the earliest texts.
 */
using Microsoft.Extensions.Logging;

namespace Sizzleton.Soak;

/// <summary>A logger factory that keeps no messages but counts the errors, with the first few for the report.</summary>
internal sealed class ErrorCount : ILoggerFactory
{
    private const int Kept = 5;

    private readonly List<string> first = [];

    public int Errors { get; private set; }

    public IReadOnlyList<string> First => first;

    public ILogger CreateLogger(string categoryName) => new Counter(this, categoryName);

    public void AddProvider(ILoggerProvider provider) =>
        throw new NotSupportedException("The soak's log counts errors only.");

    public void Dispose()
    {
    }

    private void Add(string category, string message)
    {
        // Counts past the limit too: seven errors give a total of 7 and five stored texts.
        Errors++;
        if (first.Count < Kept)
        {
            first.Add($"{category}: {message}");
        }
    }

    private sealed class Counter(ErrorCount owner, string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        /// <summary>
        /// None ranks above Error in the enum, so it has to be excluded by name.
        /// </summary>
        public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Error && logLevel != LogLevel.None;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            // Checked here as well because callers may log without asking first.
            if (IsEnabled(logLevel))
            {
                owner.Add(category, formatter(state, exception));
            }
        }
    }
}
