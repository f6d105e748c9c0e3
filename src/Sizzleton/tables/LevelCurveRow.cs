using Sizzleton.Host.Tables;

namespace Sizzleton;

/// <summary>
/// A milestone of a carrier's level curve (the elevator's, the restaurant's); levels up to the next row use this
/// row. The restaurant's table carries its waiter count between the speed and the boots.
/// </summary>
public abstract class LevelCurveRow : IDataRow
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
        ReadColumnsAfterMoveSpeed(reader);
        Boots = reader.ReadInt(nameof(Boots));
        BurgerPoint = reader.ReadInt(nameof(BurgerPoint));
        Multiple = reader.ReadInt(nameof(Multiple));
    }

    protected virtual void ReadColumnsAfterMoveSpeed(DataRowReader reader)
    {
    }
}
