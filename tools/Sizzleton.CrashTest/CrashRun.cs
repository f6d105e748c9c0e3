/*
 * Tests whether the game's save survives being killed at random moments. Run repeats PlayAndKill
 * on one data folder, so progress builds up from run to run and each save is compared with the
 * last good one. A final start without a kill then shows whether the game still opens that save.
 * The log file tells how a start went: its length is noted before the game starts, and only what
 * was added after that is searched. Problems go into the report as text, and most of them do not
 * stop the test.
 */
using System.Diagnostics;
using System.Globalization;

namespace Sizzleton.CrashTest;

/// <summary>Starts the game, plays it, kills it and checks what it left, as many times as asked, on one data folder.</summary>
internal sealed class CrashRun(CrashOptions options, Random random)
{
    private const string LogFileName = "sizzleton.log";
    private const string SaveFileName = "save.db";
    private const string MainSceneLog = "First frame of the main scene";
    /// <summary>
    /// Applied separately to the search for the window, to the wait for the log line and to the
    /// final start, so one run may wait for longer than this in all.
    /// </summary>
    private static readonly TimeSpan StartWait = TimeSpan.FromSeconds(40);
    /// <summary>
    /// Any of these phrases in the new part of the log marks a start as unclean. They are matched
    /// exactly, including case, so a reworded game message must be changed here too.
    /// </summary>
    private static readonly string[] UncleanStart = ["[Critical]", "damaged", "was restored", "can not be opened", "new game begins"];

    private string SavePath => Path.Combine(options.DataDirectory, SaveFileName);

    private string LogPath => Path.Combine(options.DataDirectory, LogFileName);

    public CrashReport Run(TextWriter progress)
    {
        var report = new CrashReport();
        var before = SavedProgress.None;
        for (var run = 1; run <= options.Runs; run++)
        {
            var after = PlayAndKill(run, report);
            // The run gave no save to judge and PlayAndKill has already noted why; before stays as
            // it is, so the next run is measured against the last save that was read.
            if (after is null)
            {
                continue;
            }

            // Ends the test, as later runs would only build on the damaged file. The report then
            // shows the last intact save as Final.
            if (!after.Intact)
            {
                report.Failures.Add($"run {run}: the save failed its integrity check: {after.Integrity}");
                break;
            }

            if (after.LostSince(before) is { } loss)
            {
                report.Failures.Add($"run {run}: {loss}");
            }

            // Also done after a loss, so the lower state becomes the new measure and the same loss
            // is not reported again.
            before = after;
            if (run % 10 == 0)
            {
                progress.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{run} runs: {after.UnlockedLines} lines, levels {after.Levels}, {after.Coins} coins, {report.Failures.Count} failures"));
            }
        }

        report.Final = before;
        report.CleanLastStart = StartCleanly(report);
        return report;
    }

    /// <summary>
    /// Plays one run and returns the save it left, or null if the game did not reach the main scene
    /// or ended before its kill.
    /// </summary>
    private SavedProgress? PlayAndKill(int run, CrashReport report)
    {
        var logStart = LogLength();
        using var game = Start();
        var window = ScriptedPlayer.FindWindow(game.Id, StartWait);
        if (window is null || !WaitForLog(logStart, MainSceneLog, StartWait))
        {
            report.Failures.Add($"run {run}: the game never reached the main scene ({(window is null ? "no window" : "no main scene in the log")})");
            // Needed here because disposing a Process only releases the handle and leaves the game
            // running.
            Stop(game);
            return null;
        }

        if (NewLog(logStart) is var started && UncleanStart.FirstOrDefault(mark => started.Contains(mark, StringComparison.Ordinal)) is { } mark)
        {
            report.Failures.Add($"run {run}: the start was not clean (the log says '{mark}')");
        }

        var player = new ScriptedPlayer(window, random);
        Thread.Sleep(300);
        player.Collect();
        // Spreads the kills evenly over the range: with limits of 2 and 10, a draw of 0.5 gives 6
        // seconds. The kill itself may come a little later, since the loop checks the time only
        // between actions, which is why the measured time is what gets reported.
        var killAt = options.MinSeconds + (random.NextDouble() * (options.MaxSeconds - options.MinSeconds));
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < killAt && !game.HasExited)
        {
            player.Act();
            Thread.Sleep(random.Next(60, 260));
        }

        report.Taps += player.Taps;
        // Has to be checked before Stop, after which an exit of the game's own could not be told
        // from the kill.
        if (game.HasExited)
        {
            report.Failures.Add($"run {run}: the game ended by itself with exit code {game.ExitCode} before its kill");
            return null;
        }

        // Returns only once the process is gone, so the save is read after the last possible
        // write.
        Stop(game);
        report.KillSeconds.Add(clock.Elapsed.TotalSeconds);
        return SavedProgress.Read(SavePath);
    }

    private bool StartCleanly(CrashReport report)
    {
        var logStart = LogLength();
        // With these arguments the game is expected to finish by itself, within StartWait and with
        // exit code 0.
        var start = GameStart("--frames", "120");
        using var game = Process.Start(start)!;
        DiscardOutput(game);
        var exited = game.WaitForExit(StartWait);
        var log = NewLog(logStart);
        // The order matters: ExitCode throws while a process is still running, so exited must be
        // tested first.
        var clean = exited && game.ExitCode == 0 && log.Contains(MainSceneLog, StringComparison.Ordinal)
            && !UncleanStart.Any(mark => log.Contains(mark, StringComparison.Ordinal)) && SavedProgress.Read(SavePath).Intact;
        if (!clean)
        {
            report.Failures.Add("the start after the last kill was not clean");
        }

        return clean;
    }

    private Process Start()
    {
        var game = Process.Start(GameStart())!;
        DiscardOutput(game);
        return game;
    }

    private ProcessStartInfo GameStart(params string[] extra)
    {
        // Redirected output and the environment entry below both require UseShellExecute to be
        // off. The arguments go in one by one, so paths with spaces need no quoting.
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in new[] { options.GamePath, "--data-dir", options.DataDirectory }.Concat(extra))
        {
            start.ArgumentList.Add(arg);
        }

        // Read by Mesa's software renderer, llvmpipe, as its number of rendering threads; other
        // drivers ignore it.
        start.Environment["LP_NUM_THREADS"] = "2";
        return start;
    }

    /// <summary>
    /// Reads and drops both streams. Without a reader a redirected pipe fills up, and the game
    /// would then block on its next write.
    /// </summary>
    private static void DiscardOutput(Process game)
    {
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
    }

    private static void Stop(Process game)
    {
        if (!game.HasExited)
        {
            // SIGKILL: the game gets no chance to flush or close anything.
            game.Kill();
        }

        game.WaitForExit();
    }

    /// <summary>
    /// A missing log counts as length 0, so everything in a log created later is new.
    /// </summary>
    private long LogLength() => File.Exists(LogPath) ? new FileInfo(LogPath).Length : 0;

    private string NewLog(long from)
    {
        if (!File.Exists(LogPath))
        {
            return "";
        }

        // The game may still have the log open for writing, so write sharing must be allowed or
        // opening it would fail on Windows.
        using var stream = new FileStream(LogPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        // An offset beyond the end is moved back to it, so a log that has become shorter reads as
        // empty text.
        stream.Seek(Math.Min(from, stream.Length), SeekOrigin.Begin);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// Looks every 100 ms through everything logged since the offset, so a line written between two
    /// looks is still found.
    /// </summary>
    private bool WaitForLog(long from, string text, TimeSpan wait)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < wait)
        {
            if (NewLog(from).Contains(text, StringComparison.Ordinal))
            {
                return true;
            }

            Thread.Sleep(100);
        }

        return false;
    }
}
