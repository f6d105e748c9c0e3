using Sizzleton.Host.Tables;

namespace Sizzleton;

/// <summary>One form the form manager can open, by form id.</summary>
public sealed class DRUIForm : IDataRow
{
    public int Id { get; private set; }

    public string AssetName { get; private set; } = string.Empty;

    public string UIGroupName { get; private set; } = string.Empty;

    public bool PauseCoveredUIForm { get; private set; }

    public void ParseDataRow(string dataRowText)
    {
        var reader = DataTableExtension.ReadDataRow(dataRowText);
        Id = reader.ReadInt(nameof(Id));
        reader.Skip();
        AssetName = reader.ReadString(nameof(AssetName));
        UIGroupName = reader.ReadString(nameof(UIGroupName));
        PauseCoveredUIForm = reader.ReadBool(nameof(PauseCoveredUIForm));
    }
}
