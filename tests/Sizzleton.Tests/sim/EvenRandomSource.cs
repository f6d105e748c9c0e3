using Sizzleton.Host.Runtime;

namespace Sizzleton.Tests.Sim;

/// <summary>
/// Draws spread evenly over their range rather than at random: each range keeps its own van der Corput sequence, so
/// a run's chances come out at their odds after a few dozen draws and a customer's draw never steers the roll that
/// follows it. A floor run against its expectation then differs by the model's error, not by its luck.
/// </summary>
public sealed class EvenRandomSource : IRandomSource
{
    private readonly Dictionary<(double Min, double Max), uint> drawn = [];

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : minInclusive + (int)(Next(minInclusive, maxExclusive) * (maxExclusive - minInclusive));

    public float Range(float minInclusive, float maxInclusive) =>
        minInclusive + (float)((maxInclusive - minInclusive) * Next(minInclusive, maxInclusive));

    private double Next(double min, double max)
    {
        var n = drawn.GetValueOrDefault((min, max));
        drawn[(min, max)] = n + 1;

        // The draw's index with its bits reversed, as a fraction: 0, 1/2, 1/4, 3/4, 1/8, ...
        var reversed = 0u;
        for (var bit = 0; bit < 32; bit++, n >>= 1)
        {
            reversed = (reversed << 1) | (n & 1);
        }

        return reversed / 4294967296.0;
    }
}
