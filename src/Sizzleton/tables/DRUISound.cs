using Sizzleton.Host.Tables;

namespace Sizzleton;

/// <summary>One interface sound; no table of the game is loaded into it.</summary>
public sealed class DRUISound : IDataRow
{
    public int Id { get; private set; }

    public string AssetName { get; private set; } = string.Empty;

    public int Priority { get; private set; }

    public float Volume { get; private set; }

    public void ParseDataRow(string dataRowText)
    {
        var reader = DataTableExtension.ReadDataRow(dataRowText);
        Id = reader.ReadInt(nameof(Id));
        reader.Skip();
        AssetName = reader.ReadString(nameof(AssetName));
        Priority = reader.ReadInt(nameof(Priority));
        Volume = reader.ReadFloat(nameof(Volume));
    }
}
