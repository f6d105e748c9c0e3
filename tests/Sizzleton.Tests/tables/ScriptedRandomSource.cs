/*
 * Replaces the game's random source in tests, handing out prepared values in order and noting the
 * bounds of the draws, so a test can check both the outcome and the range that was requested.
 */
using Sizzleton.Host.Runtime;

namespace Sizzleton.Tests.Tables;

/// <summary>Answers draws from scripted values, recording each range asked for.</summary>
internal sealed class ScriptedRandomSource : IRandomSource
{
    private readonly Queue<int> ints;
    private readonly Queue<float> floats;

    public ScriptedRandomSource(int[] ints, float[]? floats = null)
    {
        this.ints = new Queue<int>(ints);
        this.floats = new Queue<float>(floats ?? []);
    }

    public List<string> Asked { get; } = [];

    /// <summary>
    /// The scripted value is returned without a check against the bounds, and an empty queue
    /// throws, so a draw the test did not plan for fails it.
    /// </summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        Asked.Add($"[{minInclusive},{maxExclusive})");
        return ints.Dequeue();
    }

    public float Range(float minInclusive, float maxInclusive)
    {
        Asked.Add($"[{minInclusive},{maxInclusive}]");
        return floats.Dequeue();
    }
}
