namespace Sizzleton.ArtGen.Painting;

/// <summary>
/// Gives fully transparent pixels the colour of their painted neighbours. Filtering a texture blends
/// each edge texel with the transparent ones beside it; left black they would draw a dark fringe around
/// every soft edge, glow and shadow.
/// </summary>
internal static class EdgeBleed
{
    /// <summary>Bilinear filtering reads one texel around each sample; two rings cover drawing at half size.</summary>
    public const int Rings = 2;

    /// <param name="rgba">Unpremultiplied RGBA rows, changed in place; alpha is left as it is.</param>
    public static void Apply(Span<byte> rgba, int width, int height)
    {
        var known = new bool[width * height];
        for (var i = 0; i < known.Length; i++)
        {
            known[i] = rgba[(i * 4) + 3] != 0;
        }

        var next = new List<int>();
        for (var ring = 0; ring < Rings; ring++)
        {
            next.Clear();
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width; x++)
                {
                    var index = (y * width) + x;
                    if (!known[index] && Average(rgba, known, width, height, x, y))
                    {
                        next.Add(index);
                    }
                }
            }

            foreach (var index in next)
            {
                known[index] = true;
            }
        }
    }

    private static bool Average(Span<byte> rgba, bool[] known, int width, int height, int x, int y)
    {
        int r = 0, g = 0, b = 0, count = 0;
        for (var dy = -1; dy <= 1; dy++)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                int nx = x + dx, ny = y + dy;
                if ((dx != 0 || dy != 0) && nx >= 0 && ny >= 0 && nx < width && ny < height && known[(ny * width) + nx])
                {
                    var n = ((ny * width) + nx) * 4;
                    r += rgba[n];
                    g += rgba[n + 1];
                    b += rgba[n + 2];
                    count++;
                }
            }
        }

        if (count == 0)
        {
            return false;
        }

        var p = ((y * width) + x) * 4;
        rgba[p] = (byte)(r / count);
        rgba[p + 1] = (byte)(g / count);
        rgba[p + 2] = (byte)(b / count);
        return true;
    }
}
