using BenchmarkDotNet.Attributes;
using Sizzleton.Host.Headless;

namespace Sizzleton.Benchmarks;

/// <summary>
/// The game's own share of the start-up: from a new host to the main scene ready, every config, table, dictionary,
/// template and scene included, with no window or device to wait for.
/// </summary>
[MemoryDiagnoser]
public class StartupBenchmarks
{
    private const int MaxFrames = 600;

    private string dataDirectory = null!;

    [GlobalSetup]
    public void Setup() => dataDirectory = Directory.CreateTempSubdirectory("sizzleton-bench-").FullName;

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(dataDirectory, recursive: true);

    [Benchmark]
    public int StartToMainSceneReady()
    {
        var headless = new HeadlessHost(GameRoot.Canvas, AppContext.BaseDirectory, dataDirectory);
        GameRoot.Start(headless.Host);
        var ready = headless.RunUntil(
            () => Global.PreloadCount == Global.TotalPreloadCount && Global.TotalPreloadCount > 0,
            MaxFrames);
        headless.Host.Shutdown();
        return ready ? (int)headless.Host.Time.FrameCount : throw new InvalidOperationException("The start-up did not reach the main scene.");
    }
}
