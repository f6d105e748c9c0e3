using System.Diagnostics;

namespace Sizzleton.Desktop.Tests;

/// <summary>Runs the built game as a child process, the way a player starts it, and collects what it printed.</summary>
internal static class GameProcess
{
    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <summary>Runs the game on a display of its own, so that it can run beside the other tests' games.</summary>
    public static Result RunInWindow(params string[] args) => RunInWindow(new Dictionary<string, string?>(), whileRunning: null, args);

    /// <summary>As <see cref="RunInWindow(string[])"/>, handing the running process to <paramref name="whileRunning"/> before waiting for its exit.</summary>
    public static Result RunInWindow(IReadOnlyDictionary<string, string?> environment, Action<Process>? whileRunning, params string[] args)
    {
        using var display = Window.GameDisplay.Open();
        return Run(environment, display, whileRunning, args);
    }

    /// <summary>Runs the game on <paramref name="display"/>: a test that starts the game several times in a row keeps one display, and its slot, for all of them.</summary>
    public static Result RunOn(Window.GameDisplay display, params string[] args) => Run(new Dictionary<string, string?>(), display, null, args);

    public static Result Run(IReadOnlyDictionary<string, string?> environment, params string[] args) => Run(environment, null, null, args);

    private static Result Run(IReadOnlyDictionary<string, string?> environment, Window.GameDisplay? display, Action<Process>? whileRunning, string[] args)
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
        whileRunning?.Invoke(process);
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the game did not exit within two minutes: " + string.Join(' ', args));
        }

        return new Result(process.ExitCode, output.Result, errors.Result);
    }
}
