namespace Sizzleton.Soak;

/// <summary>
/// Whether memory stayed flat: the live managed heap at the end may exceed the one after the warm-up hours by no more
/// than the allowed growth. The heap, not the working set, decides: the runtime keeps freed pages as it likes.
/// </summary>
internal static class SoakVerdict
{
    /// <summary>Hours the game may spend filling its caches, pools and collections before memory must hold still.</summary>
    public const int WarmUpHours = 2;

    public static (bool Flat, double GrowthMegabytes) Judge(IReadOnlyList<MemorySample> samples, double allowedGrowthMegabytes)
    {
        if (samples.Count <= WarmUpHours)
        {
            return (true, 0);
        }

        var growth = samples[^1].ManagedMegabytes - samples[WarmUpHours - 1].ManagedMegabytes;
        return (growth <= allowedGrowthMegabytes, growth);
    }
}
