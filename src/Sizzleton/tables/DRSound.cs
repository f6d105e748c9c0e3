using Sizzleton.Host.Tables;

namespace Sizzleton;

/// <summary>One sound effect, by sound id.</summary>
public sealed class DRSound : IDataRow
{
    public int Id { get; private set; }

    public string AssetName { get; private set; } = string.Empty;

    public int Priority { get; private set; }

    public bool Loop { get; private set; }

    public float Volume { get; private set; }

    public float SpatialBlend { get; private set; }

    public float MaxDistance { get; private set; }

    public void ParseDataRow(string dataRowText)
    {
        var reader = DataTableExtension.ReadDataRow(dataRowText);
        Id = reader.ReadInt(nameof(Id));
        reader.Skip();
        AssetName = reader.ReadString(nameof(AssetName));
        Priority = reader.ReadInt(nameof(Priority));
        Loop = reader.ReadBool(nameof(Loop));
        Volume = reader.ReadFloat(nameof(Volume));
        SpatialBlend = reader.ReadFloat(nameof(SpatialBlend));
        MaxDistance = reader.ReadFloat(nameof(MaxDistance));
    }
}
