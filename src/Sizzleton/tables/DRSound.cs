/*
 * Holds the playback settings of one sound, read after the asset columns that its base class
 * handles.
 */
using Sizzleton.Host.Tables;

namespace Sizzleton;

/// <summary>One sound effect, by sound id.</summary>
public sealed class DRSound : AssetDataRow
{
    public int Priority { get; private set; }

    public bool Loop { get; private set; }

    public float Volume { get; private set; }

    public float SpatialBlend { get; private set; }

    public float MaxDistance { get; private set; }

    /// <summary>
    /// The reader arrives already past the base columns, so Priority must come next and the reads
    /// must follow the table's column order.
    /// </summary>
    protected override void ReadColumnsAfterAsset(DataRowReader reader)
    {
        Priority = reader.ReadInt(nameof(Priority));
        Loop = reader.ReadBool(nameof(Loop));
        Volume = reader.ReadFloat(nameof(Volume));
        SpatialBlend = reader.ReadFloat(nameof(SpatialBlend));
        MaxDistance = reader.ReadFloat(nameof(MaxDistance));
    }
}
