using Sizzleton.Host.Tables;

namespace Sizzleton;

/// <summary>One form the form manager can open, by form id.</summary>
public sealed class DRUIForm : AssetDataRow
{
    public string UIGroupName { get; private set; } = string.Empty;

    public bool PauseCoveredUIForm { get; private set; }

    protected override void ReadColumnsAfterAsset(DataRowReader reader)
    {
        UIGroupName = reader.ReadString(nameof(UIGroupName));
        PauseCoveredUIForm = reader.ReadBool(nameof(PauseCoveredUIForm));
    }
}
