using Sizzleton.Host.Tables;

namespace Sizzleton;

/// <summary>One level of one factory upgrade.</summary>
public sealed class DROperation : IDataRow
{
    public enum OperationType
    {
        Worker = 1,
        Elevator = 2,
        Waiter = 3,
        Publicity = 4,
    }

    public int Id { get; private set; }

    public int Level { get; private set; }

    public OperationType Type { get; private set; }

    public BigInteger Price { get; private set; } = BigInteger.Zero;

    public float Effect { get; private set; }

    public string Image { get; private set; } = string.Empty;

    /// <summary>Comma-separated sprite names of the new look (three for people, two for the elevator).</summary>
    public string Skin { get; private set; } = string.Empty;

    public void ParseDataRow(string dataRowText)
    {
        var reader = DataTableExtension.ReadDataRow(dataRowText);
        Id = reader.ReadInt(nameof(Id));
        Level = reader.ReadInt(nameof(Level));
        Type = reader.ReadEnum<OperationType>(nameof(Type));
        Price = reader.ReadBig(nameof(Price));
        Effect = reader.ReadFloat(nameof(Effect));
        Image = reader.ReadString(nameof(Image));
        Skin = reader.ReadString(nameof(Skin));
    }

    public static DROperation? GetOperation(OperationType type, int level) =>
        DataTableExtension.Table<DROperation>().GetDataRow(row => row.Type == type && row.Level == level);

    /// <summary>The row of the upgrade level the player has reached (level 1 before any purchase).</summary>
    public static DROperation? GetCurrentOperation(OperationType type) =>
        GetOperation(type, GameEntry.Storage.GetFactoryUpgradeLevel(type, 1));
}
