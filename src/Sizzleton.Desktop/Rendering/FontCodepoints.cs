using System.Text;
using System.Xml;

namespace Sizzleton.Desktop.Rendering;

/// <summary>
/// The characters the font atlas must hold: the drawing library rasterises only the code points it is
/// given, so they are collected up front from every dictionary, with ASCII and the signs of amounts.
/// </summary>
internal static class FontCodepoints
{
    // Matches the set the font subset is cut to.
    private const string Symbols = "×÷±°·•…—–‘’“”¥€£©®™%‰\u00a0，。、！？：；（）【】《》「」『』～￥";

    public static int[] Collect(string localizationFolder, Action<string> warn)
    {
        var found = new SortedSet<int>();
        for (var c = 0x20; c < 0x7F; c++)
        {
            found.Add(c);
        }

        AddRunes(found, Symbols);
        if (Directory.Exists(localizationFolder))
        {
            foreach (var file in Directory.EnumerateFiles(localizationFolder, "*.xml", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            {
                try
                {
                    AddDictionary(found, file);
                }
                catch (XmlException e)
                {
                    warn($"Dictionary '{file}' could not be read for font glyphs: {e.Message}");
                }
            }
        }

        return [.. found];
    }

    private static void AddDictionary(SortedSet<int> found, string file)
    {
        using var reader = XmlReader.Create(file);
        while (reader.Read())
        {
            if (reader.NodeType is XmlNodeType.Text or XmlNodeType.CDATA)
            {
                AddRunes(found, reader.Value);
            }

            if (reader.NodeType == XmlNodeType.Element && reader.MoveToFirstAttribute())
            {
                do
                {
                    AddRunes(found, reader.Value);
                }
                while (reader.MoveToNextAttribute());
            }
        }
    }

    private static void AddRunes(SortedSet<int> found, string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (!Rune.IsControl(rune))
            {
                found.Add(rune.Value);
            }
        }
    }
}
