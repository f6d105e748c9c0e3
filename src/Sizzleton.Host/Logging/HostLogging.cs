using Microsoft.Extensions.Logging;

namespace Sizzleton.Host.Logging;

/// <summary>The log setup of a real run: console and, when a path is given, a log file.</summary>
public static class HostLogging
{
    public static ILoggerFactory Create(LogLevel minimumLevel, string? logFilePath, bool console = true) =>
        LoggerFactory.Create(builder =>
        {
            builder.SetMinimumLevel(minimumLevel);
            if (console)
            {
                builder.AddSimpleConsole(options =>
                {
                    options.SingleLine = true;
                    options.TimestampFormat = "HH:mm:ss ";
                });
            }

            if (logFilePath is not null)
            {
                builder.AddProvider(new FileLoggerProvider(logFilePath, minimumLevel));
            }
        });
}
