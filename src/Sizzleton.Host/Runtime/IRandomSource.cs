namespace Sizzleton.Host.Runtime;

/// <summary>The one uniform random source of the game, swappable for a seeded one in tests and the simulator.</summary>
public interface IRandomSource
{
    /// <summary>An integer in [minInclusive, maxExclusive).</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A float in [minInclusive, maxInclusive].</summary>
    float Range(float minInclusive, float maxInclusive);
}
