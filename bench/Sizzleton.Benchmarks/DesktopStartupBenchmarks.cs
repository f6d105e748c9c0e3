using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Sizzleton.Desktop;

namespace Sizzleton.Benchmarks;

/// <summary>
/// What the player waits for: from launching the game's process to the first frame of the main scene in its
/// window, runtime start, window, sound device, save and start-up chain included. Needs a display
/// (run under xvfb-run on a machine without one). Each run starts from an empty data folder, as a first start does.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 10)]
public class DesktopStartupBenchmarks
{
    private static readonly TimeSpan GiveUpAfter = TimeSpan.FromSeconds(30);

    private string dataDirectory = null!;

    [IterationSetup]
    public void FreshDataFolder() => dataDirectory = Directory.CreateTempSubdirectory("sizzleton-startup-").FullName;

    [IterationCleanup]
    public void RemoveDataFolder() => Directory.Delete(dataDirectory, recursive: true);

    [Benchmark]
    public void ProcessStartToMainSceneFrame()
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Sizzleton.Desktop.dll"));
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(dataDirectory);
        using var game = Process.Start(start)!;
        var log = Path.Combine(dataDirectory, DesktopGame.LogFileName);
        var clock = Stopwatch.StartNew();
        try
        {
            while (!Logged(log))
            {
                if (game.HasExited || clock.Elapsed > GiveUpAfter)
                {
                    throw new InvalidOperationException($"The game did not reach the main scene (exit {(game.HasExited ? game.ExitCode : -1)}): is there a display?");
                }

                Thread.Sleep(2);
            }
        }
        finally
        {
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }
    }

    private static bool Logged(string log)
    {
        try
        {
            using var reader = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return new StreamReader(reader).ReadToEnd().Contains(DesktopGame.MainSceneReachedLog, StringComparison.Ordinal);
        }
        catch (FileNotFoundException)
        {
            return false;
        }
    }
}
