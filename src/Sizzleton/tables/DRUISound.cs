using Sizzleton.Host.Tables;

namespace Sizzleton;

/// <summary>One interface sound; no table of the game is loaded into it.</summary>
public sealed class DRUISound : AssetDataRow
{
    public int Priority { get; private set; }

    public float Volume { get; private set; }

    protected override void ReadColumnsAfterAsset(DataRowReader reader)
    {
        Priority = reader.ReadInt(nameof(Priority));
        Volume = reader.ReadFloat(nameof(Volume));
    }
}
