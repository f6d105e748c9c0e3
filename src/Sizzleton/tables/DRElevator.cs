using Sizzleton.Host.Tables;

namespace Sizzleton;

/// <summary>A milestone of the elevator curve; levels up to the next row use this row.</summary>
public sealed class DRElevator : IDataRow, ILevelCurveRow
{
    public int Id { get; private set; }

    public int Level { get; private set; }

    public float MoveSpeed { get; private set; }

    public int Boots { get; private set; }

    public int BurgerPoint { get; private set; }

    public int Multiple { get; private set; }

    public void ParseDataRow(string dataRowText)
    {
        var reader = DataTableExtension.ReadDataRow(dataRowText);
        Id = reader.ReadInt(nameof(Id));
        Level = reader.ReadInt(nameof(Level));
        MoveSpeed = reader.ReadFloat(nameof(MoveSpeed));
        Boots = reader.ReadInt(nameof(Boots));
        BurgerPoint = reader.ReadInt(nameof(BurgerPoint));
        Multiple = reader.ReadInt(nameof(Multiple));
    }
}
