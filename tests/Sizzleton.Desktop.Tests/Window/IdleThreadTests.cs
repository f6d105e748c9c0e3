using System.Diagnostics;

namespace Sizzleton.Desktop.Tests.Window;

/// <summary>A game left running is a guest on the player's machine: none of its threads may keep a core busy.</summary>
public sealed class IdleThreadTests : IDisposable
{
    // Well under what a spinning thread takes, well over what drawing sixty frames a second costs the main thread.
    private const double MostOfACore = 0.5;

    private readonly string home = Directory.CreateTempSubdirectory("sizzleton-home-").FullName;

    public void Dispose() => Directory.Delete(home, recursive: true);

    [DisplayFact]
    public void No_thread_spins_on_a_sound_device_that_discards_the_sound()
    {
        // The null device build machines use, which takes samples as fast as they come.
        File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
        var busy = new List<string>();
        var result = GameProcess.RunInWindow(
            new Dictionary<string, string?> { ["HOME"] = home },
            process => busy.AddRange(BusyThreads(process)),
            "--data-dir", Path.Combine(home, "data"), "--frames", "300");

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        Assert.Empty(busy);
    }

    private static IEnumerable<string> BusyThreads(Process process)
    {
        // Past the start, when the runtime's compiler is busy by design.
        Thread.Sleep(TimeSpan.FromSeconds(1.5));
        var before = ThreadCpuTimes.Of(process.Id);
        var clock = Stopwatch.StartNew();
        Thread.Sleep(TimeSpan.FromSeconds(1.5));
        var after = ThreadCpuTimes.Of(process.Id);
        var elapsed = clock.Elapsed;
        Assert.False(process.HasExited, "the game ended before its threads could be watched");

        foreach (var (id, thread) in after)
        {
            // Software OpenGL fills the window's pixels on threads of its own; that is drawing, not waiting.
            if (thread.Name.StartsWith("llvmpipe", StringComparison.Ordinal))
            {
                continue;
            }

            var used = thread.Used - (before.TryGetValue(id, out var earlier) ? earlier.Used : TimeSpan.Zero);
            if (used / elapsed > MostOfACore)
            {
                yield return $"{thread.Name} ({id}) used {used / elapsed:P0} of a core";
            }
        }
    }
}
