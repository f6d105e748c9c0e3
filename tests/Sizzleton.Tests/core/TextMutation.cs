/*
 * Makes damaged text for tests of readers. The same text and seed give the same result, so a
 * failing case can be repeated from its seed.
 */
namespace Sizzleton.Tests;

/// <summary>Damage a reader may meet: characters dropped, doubled, swapped for look-alikes and noise, or the text cut short.</summary>
internal static class TextMutation
{
    private const string Noise = "0123456789-+.,;:eE \t\r\n\"'<>&={}[]#\\/x\u0660\u00A0\uFEFF\u2212\u00E9\u4E2D";

    public static string Mutate(string text, int seed)
    {
        var random = new Random(seed);
        var chars = text.ToList();
        // One to four edits, each acting on the result of the one before. They may cancel out or
        // swap in the same character, so the result can equal the input.
        var edits = 1 + random.Next(4);
        for (var i = 0; i < edits; i++)
        {
            var at = chars.Count == 0 ? 0 : random.Next(chars.Count);
            switch (random.Next(5))
            {
                case 0 when chars.Count > 0:
                    chars.RemoveAt(at);
                    break;
                case 1 when chars.Count > 0:
                    chars.Insert(at, chars[at]);
                    break;
                case 2 when chars.Count > 0:
                    chars[at] = Noise[random.Next(Noise.Length)];
                    break;
                case 3:
                    chars.Insert(at, Noise[random.Next(Noise.Length)]);
                    break;
                // Also takes cases 0 to 2 when no characters are left; RemoveRange(0, 0) then does
                // nothing, and only case 3 can add text again.
                default:
                    chars.RemoveRange(at, chars.Count - at);
                    break;
            }
        }

        return new string([.. chars]);
    }
}
