/*
 * Carries one logged message, already formatted to text, as MemoryLog stores it.
 */
using Microsoft.Extensions.Logging;

namespace Sizzleton.Host.Logging;

public sealed record LogEntry(LogLevel Level, string Category, string Message, Exception? Exception);
