using BenchmarkDotNet.Attributes;

namespace Sizzleton.Benchmarks;

/// <summary>
/// One frame of the busiest floor the game can show (<see cref="LateGameFloor"/>, manned). The frame is the game's own
/// work (input, flow, entities, forms, animation, events) and the draw list it submits, with no window to fill.
/// </summary>
[MemoryDiagnoser]
public class FloorFrameBenchmarks
{
    private const int FramesPerIteration = 300;

    private LateGameFloor floor = null!;

    [GlobalSetup]
    public void Setup() => floor = new LateGameFloor(manned: true);

    /// <summary>Customers who got served and the VIP whose stay ran out are replaced before every iteration.</summary>
    [IterationSetup]
    public void TopUp() => floor.TopUp();

    [GlobalCleanup]
    public void Cleanup() => floor.Dispose();

    [Benchmark(OperationsPerInvoke = FramesPerIteration)]
    public void Frame() => floor.Headless.RunFrames(FramesPerIteration);
}
