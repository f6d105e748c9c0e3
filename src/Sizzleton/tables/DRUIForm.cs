using Sizzleton.Host.Tables;

namespace Sizzleton;

/// <summary>One form the form manager can open, by form id.</summary>
public sealed class DRUIForm : AssetDataRow
{
    private string? assetPath;

    public string UIGroupName { get; private set; } = string.Empty;

    public bool PauseCoveredUIForm { get; private set; }

    /// <summary>The form's template asset, made once per row: the floor asks for an open form at every customer.</summary>
    public string AssetPath => assetPath ??= AssetUtility.GetUIFormAsset(AssetName);

    protected override void ReadColumnsAfterAsset(DataRowReader reader)
    {
        UIGroupName = reader.ReadString(nameof(UIGroupName));
        PauseCoveredUIForm = reader.ReadBool(nameof(PauseCoveredUIForm));
    }
}
