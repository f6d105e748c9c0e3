using System.Runtime.CompilerServices;

namespace Sizzleton;

/// <summary>
/// The four 64-bit words an amount keeps in itself, laid out one after another so they also read as a span of
/// eight 32-bit limbs, least significant first (every platform the game runs on is little-endian).
/// </summary>
[InlineArray(Length)]
internal struct InlineWords
{
    public const int Length = 4;

    public const int Limbs = 2 * Length;

    private ulong first;
}
