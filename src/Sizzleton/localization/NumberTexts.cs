using System.Globalization;

namespace Sizzleton;

/// <summary>
/// The invariant texts of the small whole numbers that counts, levels and limits on screen go through again and
/// again, each made once for the whole process; others are made when asked.
/// </summary>
internal static class NumberTexts
{
    private const int Kept = 1024;

    // Two threads that make the same text at once store equal strings; either is right.
    private static readonly string?[] Texts = new string?[Kept];

    public static string Of(int value) =>
        (uint)value < Kept
            ? Texts[value] ??= value.ToString(CultureInfo.InvariantCulture)
            : value.ToString(CultureInfo.InvariantCulture);
}
