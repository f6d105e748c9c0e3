using System.Runtime.InteropServices;

namespace Sizzleton.Desktop.Tests.Window;

/// <summary>The processor time each thread of a running process has used so far, read from Linux's /proc.</summary>
internal static partial class ThreadCpuTimes
{
    private const int ClockTicksPerSecondName = 2;

    public sealed record Thread(string Name, TimeSpan Used);

    public static IReadOnlyDictionary<int, Thread> Of(int processId)
    {
        var ticksPerSecond = (double)SysConf(ClockTicksPerSecondName);
        var threads = new Dictionary<int, Thread>();
        foreach (var task in Directory.EnumerateDirectories($"/proc/{processId}/task"))
        {
            string stat;
            try
            {
                stat = File.ReadAllText(Path.Combine(task, "stat"));
            }
            catch (IOException)
            {
                continue; // The thread ended between the listing and the read.
            }

            // "tid (name) state ppid ...": the name may hold spaces and parentheses, so fields count from its closing one.
            var nameEnd = stat.LastIndexOf(')');
            var name = stat[(stat.IndexOf('(') + 1)..nameEnd];
            var fields = stat[(nameEnd + 2)..].Split(' ');
            var ticks = long.Parse(fields[11]) + long.Parse(fields[12]);
            threads[int.Parse(Path.GetFileName(task))] = new Thread(name, TimeSpan.FromSeconds(ticks / ticksPerSecond));
        }

        return threads;
    }

    [LibraryImport("libc", EntryPoint = "sysconf")]
    private static partial long SysConf(int name);
}
