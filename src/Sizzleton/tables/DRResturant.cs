/*
 * Adds a service count to the shared curve row; DRResturantLevel copies it into the levels it
 * computes.
 */
using Sizzleton.Host.Tables;

namespace Sizzleton;

/// <summary>A milestone of the restaurant curve.</summary>
public sealed class DRResturant : LevelCurveRow
{
    public int ServiceNum { get; private set; }

    protected override void ReadColumnsAfterMoveSpeed(DataRowReader reader) => ServiceNum = reader.ReadInt(nameof(ServiceNum));
}
