using System.Diagnostics;

namespace Sizzleton.Desktop.Tests;

/// <summary>Runs the built game as a child process, the way a player starts it, and collects what it printed.</summary>
internal static class GameProcess
{
    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <summary>Runs the game on a display of its own, so that it can run beside the other tests' games.</summary>
    public static Result RunInWindow(params string[] args)
    {
        using var display = Window.GameDisplay.Open();
        return Run(new Dictionary<string, string?>(), display, args);
    }

    public static Result Run(IReadOnlyDictionary<string, string?> environment, params string[] args) => Run(environment, null, args);

    private static Result Run(IReadOnlyDictionary<string, string?> environment, Window.GameDisplay? display, string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        display?.Apply(start);
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Sizzleton.Desktop.dll"));
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        foreach (var (name, value) in environment)
        {
            if (value == null)
            {
                start.Environment.Remove(name);
            }
            else
            {
                start.Environment[name] = value;
            }
        }

        using var process = Process.Start(start)!;
        process.StandardInput.Close();
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the game did not exit within two minutes: " + string.Join(' ', args));
        }

        return new Result(process.ExitCode, output.Result, errors.Result);
    }
}
