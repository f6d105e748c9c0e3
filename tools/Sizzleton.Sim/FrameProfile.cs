using System.Diagnostics;
using System.Globalization;
using System.Text;
using Sizzleton.Host.Runtime;

namespace Sizzleton.Sim;

/// <summary>
/// Where the real time of a run goes: a stamp at the end of every frame phase charges the time since the previous
/// stamp to that phase, and the bot's turns between frames are charged to the bot.
/// </summary>
public sealed class FrameProfile
{
    public const string BotPart = "Bot";

    private readonly Dictionary<string, long> ticks = [];
    private readonly Dictionary<string, long> bytes = [];
    private long last = Stopwatch.GetTimestamp();
    private long lastBytes = GC.GetAllocatedBytesForCurrentThread();

    public void Attach(FrameLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        foreach (var phase in Enum.GetValues<FramePhase>().Where(phase => phase != FramePhase.FixedStep))
        {
            var name = phase.ToString();
            loop.Add(phase, _ => Stamp(name));
        }

        loop.AddAfterFixedStep(_ => Stamp(nameof(FramePhase.FixedStep)));
    }

    /// <summary>Charges the time since the previous stamp to <paramref name="part"/>.</summary>
    public void Stamp(string part)
    {
        var now = Stopwatch.GetTimestamp();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        ticks[part] = ticks.GetValueOrDefault(part) + (now - last);
        bytes[part] = bytes.GetValueOrDefault(part) + (allocated - lastBytes);
        last = now;
        lastBytes = allocated;
    }

    /// <summary>Starts a fresh count from now, dropping the time charged so far (the start-up's, for one).</summary>
    public void Restart()
    {
        ticks.Clear();
        bytes.Clear();
        last = Stopwatch.GetTimestamp();
        lastBytes = GC.GetAllocatedBytesForCurrentThread();
    }

    public string Report()
    {
        var total = Math.Max(1, ticks.Values.Sum());
        var text = new StringBuilder("Real time by part of the frame:").AppendLine();
        foreach (var (part, spent) in ticks.OrderByDescending(pair => pair.Value))
        {
            text.AppendLine(string.Create(CultureInfo.InvariantCulture, $"  {part,-11} {100.0 * spent / total,5:0.0}%  {Stopwatch.GetElapsedTime(0, spent).TotalSeconds,7:0.00} s  {bytes.GetValueOrDefault(part) / 1048576.0,9:0.0} MiB allocated"));
        }

        var memory = GC.GetGCMemoryInfo();
        text.AppendLine(string.Create(CultureInfo.InvariantCulture, $"  Collections: {GC.CollectionCount(0)} gen0, {GC.CollectionCount(1)} gen1, {GC.CollectionCount(2)} gen2; paused {GC.GetTotalPauseDuration().TotalSeconds:0.00} s; heap {memory.HeapSizeBytes / 1048576.0:0.0} MiB; allocated {GC.GetTotalAllocatedBytes() / 1073741824.0:0.00} GiB"));
        return text.ToString();
    }
}
