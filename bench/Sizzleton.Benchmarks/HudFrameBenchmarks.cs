using BenchmarkDotNet.Attributes;

namespace Sizzleton.Benchmarks;

/// <summary>
/// One frame of the late floor at rest (<see cref="LateGameFloor"/>, unmanned) under the HUD: no amount changes, so
/// a frame should format no text and allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class HudFrameBenchmarks
{
    private const int FramesPerIteration = 300;

    private LateGameFloor floor = null!;

    [GlobalSetup]
    public void Setup() => floor = new LateGameFloor(manned: false);

    [GlobalCleanup]
    public void Cleanup() => floor.Dispose();

    [Benchmark(OperationsPerInvoke = FramesPerIteration)]
    public void Frame() => floor.Headless.RunFrames(FramesPerIteration);
}
