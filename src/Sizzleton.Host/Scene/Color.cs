/*
 * Holds a colour as four bytes, builds it from floats or hex text, and tints, fades or blends it.
 * Float channels go through ToByte, which clamps and rounds, while Multiply stays in integers and
 * truncates. The struct is immutable, so operations yield new values.
 */
using System.Globalization;

namespace Sizzleton.Host.Scene;

/// <summary>An 8-bit RGBA colour; the backend draws these channels as given.</summary>
public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    public static Color White => new(255, 255, 255);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);

    /// <summary>Channels in 0..1, clamped, as layouts and colour helpers give them.</summary>
    public static Color FromFloats(float r, float g, float b, float a = 1f) =>
        new(ToByte(r), ToByte(g), ToByte(b), ToByte(a));

    public float Alpha => A / 255f;

    public Color WithAlpha(float alpha) => this with { A = ToByte(alpha) };

    /// <summary>Scales the alpha channel, the way inherited node alpha fades a whole group.</summary>
    public Color MultiplyAlpha(float factor) => factor >= 1f ? this : this with { A = ToByte(A / 255f * factor) };

    /// <summary>
    /// Dividing by 255 makes white neutral: 200 * 255 / 255 stays 200, while 128 * 128 / 255 gives
    /// 64.
    /// </summary>
    public Color Multiply(Color other) => new(
        (byte)(R * other.R / 255),
        (byte)(G * other.G / 255),
        (byte)(B * other.B / 255),
        (byte)(A * other.A / 255));

    public static Color Lerp(Color from, Color to, float t)
    {
        // Keeps the blend between the two endpoints, so the byte casts below stay in range.
        t = Math.Clamp(t, 0f, 1f);
        return new(
            (byte)MathF.Round(from.R + ((to.R - from.R) * t)),
            (byte)MathF.Round(from.G + ((to.G - from.G) * t)),
            (byte)MathF.Round(from.B + ((to.B - from.B) * t)),
            (byte)MathF.Round(from.A + ((to.A - from.A) * t)));
    }

    /// <summary>Parses "#RGB", "#RRGGBB" or "#RRGGBBAA" (the leading '#' is optional).</summary>
    public static bool TryParseHtml(string? text, out Color color)
    {
        // Set first, so a failed parse leaves Clear in the result.
        color = Clear;
        if (string.IsNullOrWhiteSpace(text))
        {
            return false;
        }

        var hex = text.Trim().TrimStart('#');
        if (hex.Length == 3)
        {
            // Doubles each digit, so "F80" becomes "FF8800".
            hex = string.Concat(hex[0], hex[0], hex[1], hex[1], hex[2], hex[2]);
        }

        if ((hex.Length != 6 && hex.Length != 8)
            || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value))
        {
            return false;
        }

        if (hex.Length == 6)
        {
            // Six digits carry no alpha, so an opaque byte is appended: 0xFF8800 becomes
            // 0xFF8800FF.
            value = (value << 8) | 0xFF;
        }

        color = new((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }

    /// <summary>
    /// Clamping comes before the cast to keep it within a byte; 0.5 gives 127.5, which rounds to
    /// 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
