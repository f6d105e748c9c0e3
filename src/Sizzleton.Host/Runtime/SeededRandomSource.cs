/*
 * Draws integers and floats from one System.Random, which repeats its sequence when a seed is
 * given.
 */
namespace Sizzleton.Host.Runtime;

public sealed class SeededRandomSource : IRandomSource
{
    private readonly Random random;

    public SeededRandomSource()
    {
        random = new Random();
    }

    public SeededRandomSource(int seed)
    {
        random = new Random(seed);
    }

    /// <summary>
    /// An empty or reversed range returns minInclusive without advancing the generator; Random.Next
    /// would throw on a reversed one.
    /// </summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive) =>
        minInclusive + ((maxInclusive - minInclusive) * (float)random.NextDouble());
}
