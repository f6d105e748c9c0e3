using Sizzleton.Host.Tables;

namespace Sizzleton;

/// <summary>
/// A row that names an asset by id: the general tables all open with the id, a description nobody reads and the
/// asset path, and only differ in the columns after it.
/// </summary>
public abstract class AssetDataRow : IDataRow
{
    public int Id { get; private set; }

    public string AssetName { get; private set; } = string.Empty;

    public void ParseDataRow(string dataRowText)
    {
        var reader = DataTableExtension.ReadDataRow(dataRowText);
        Id = reader.ReadInt(nameof(Id));
        reader.Skip();
        AssetName = reader.ReadString(nameof(AssetName));
        ReadColumnsAfterAsset(reader);
    }

    protected virtual void ReadColumnsAfterAsset(DataRowReader reader)
    {
    }
}
