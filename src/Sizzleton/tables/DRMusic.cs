using Sizzleton.Host.Tables;

namespace Sizzleton;

/// <summary>One music track, by music id.</summary>
public sealed class DRMusic : IDataRow
{
    public int Id { get; private set; }

    public string AssetName { get; private set; } = string.Empty;

    public void ParseDataRow(string dataRowText)
    {
        var reader = DataTableExtension.ReadDataRow(dataRowText);
        Id = reader.ReadInt(nameof(Id));
        reader.Skip();
        AssetName = reader.ReadString(nameof(AssetName));
    }
}
