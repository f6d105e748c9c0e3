using Sizzleton.Host.Runtime;

namespace Sizzleton.Tests.Floor;

/// <summary>
/// A random source a test steers: draws over a wide range (which customer comes) land on their top, so the last
/// customer the player can meet is chosen; draws in [0, 1] (chances, poses) give <see cref="Unit"/>, by default 1,
/// so no chance below certainty comes true.
/// </summary>
internal sealed class ScriptedRandom : IRandomSource
{
    public float Unit { get; set; } = 1f;

    public int Range(int minInclusive, int maxExclusive) => maxExclusive - 1;

    public float Range(float minInclusive, float maxInclusive) =>
        maxInclusive > 1f ? maxInclusive : minInclusive + (Unit * (maxInclusive - minInclusive));
}
