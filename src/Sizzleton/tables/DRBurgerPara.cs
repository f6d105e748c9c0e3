/*
 * Holds one row of a table of line levels, filled by a single ParseDataRow call on the row's text;
 * before that call every number is 0.
 */
using Sizzleton.Host.Tables;

namespace Sizzleton;

/// <summary>One line level, shared by every burger type.</summary>
public sealed class DRBurgerPara : IDataRow
{
    public int Id { get; private set; }

    public int Level { get; private set; }

    public int MatFlag { get; private set; }

    public int ConcurrentCount { get; private set; }

    public float TransSpeed { get; private set; }

    public int Boost { get; private set; }

    public int Param { get; private set; }

    public void ParseDataRow(string dataRowText)
    {
        var reader = DataTableExtension.ReadDataRow(dataRowText);
        // Each property's own name is the key passed to the reader, so renaming a property also
        // changes which value is asked for.
        Id = reader.ReadInt(nameof(Id));
        Level = reader.ReadInt(nameof(Level));
        MatFlag = reader.ReadInt(nameof(MatFlag));
        ConcurrentCount = reader.ReadInt(nameof(ConcurrentCount));
        TransSpeed = reader.ReadFloat(nameof(TransSpeed));
        Boost = reader.ReadInt(nameof(Boost));
        Param = reader.ReadInt(nameof(Param));
    }
}
