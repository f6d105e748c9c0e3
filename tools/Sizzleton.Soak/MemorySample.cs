namespace Sizzleton.Soak;

/// <summary>The process's memory after one game hour: the live managed heap after a full collection, and the working set.</summary>
internal readonly record struct MemorySample(int Hour, double ManagedMegabytes, double WorkingSetMegabytes);
