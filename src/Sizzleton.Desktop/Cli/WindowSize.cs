using System.Globalization;

namespace Sizzleton.Desktop.Cli;

/// <summary>A window size in screen pixels, written "WxH" on the command line.</summary>
internal readonly record struct WindowSize(int Width, int Height)
{
    /// <summary>Half the portrait design: fits a 1080p monitor with room for the title bar.</summary>
    public static readonly WindowSize Default = new((int)(GameRoot.Canvas.Width / 2f), (int)(GameRoot.Canvas.Height / 2f));

    private const int Smallest = 100;
    private const int Largest = 16384;

    public static bool TryParse(string text, out WindowSize size, out string error)
    {
        size = default;
        var parts = text.Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height))
        {
            error = $"window size '{text}' is not WIDTHxHEIGHT, for example 540x960";
            return false;
        }

        if (width is < Smallest or > Largest || height is < Smallest or > Largest)
        {
            error = $"window size '{text}' is out of range: each side must be {Smallest} to {Largest} pixels";
            return false;
        }

        size = new WindowSize(width, height);
        error = "";
        return true;
    }

    /// <summary>
    /// The same shape shrunk, if needed, to fit a monitor with room left for the title bar and panels, so the
    /// default portrait window is never taller than a laptop screen.
    /// </summary>
    public WindowSize FitTo(int monitorWidth, int monitorHeight)
    {
        const int Margin = 64;
        if (monitorWidth <= Margin || monitorHeight <= Margin)
        {
            return this;
        }

        var scale = Math.Min(1.0, Math.Min((monitorWidth - Margin) / (double)Width, (monitorHeight - Margin) / (double)Height));
        return scale >= 1.0 ? this : new WindowSize(Math.Max(Smallest, (int)(Width * scale)), Math.Max(Smallest, (int)(Height * scale)));
    }

    public override string ToString() => $"{Width}x{Height}";
}
