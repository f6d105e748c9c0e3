using Sizzleton.Host.Tables;

namespace Sizzleton;

/// <summary>One stage of the rebuild progression.</summary>
public sealed class DRRebuild : IDataRow
{
    public int Id { get; private set; }

    public int Level { get; private set; }

    public int Multiple { get; private set; }

    public float SceneOffset { get; private set; }

    public int MaxCustomer { get; private set; }

    public int WorkStation { get; private set; }

    public string Icon { get; private set; } = string.Empty;

    public string Name { get; private set; } = string.Empty;

    public string FloorImage { get; private set; } = string.Empty;

    public string ResturantWallImage { get; private set; } = string.Empty;

    public string WallImage { get; private set; } = string.Empty;

    public void ParseDataRow(string dataRowText)
    {
        var reader = DataTableExtension.ReadDataRow(dataRowText);
        Id = reader.ReadInt(nameof(Id));
        Level = reader.ReadInt(nameof(Level));
        Multiple = reader.ReadInt(nameof(Multiple));
        SceneOffset = reader.ReadFloat(nameof(SceneOffset));
        MaxCustomer = reader.ReadInt(nameof(MaxCustomer));
        WorkStation = reader.ReadInt(nameof(WorkStation));
        Icon = reader.ReadString(nameof(Icon));
        Name = reader.ReadString(nameof(Name));
        FloorImage = reader.ReadString(nameof(FloorImage));
        ResturantWallImage = reader.ReadString(nameof(ResturantWallImage));
        WallImage = reader.ReadString(nameof(WallImage));
    }

    /// <summary>The last stage: the row with the largest id.</summary>
    public static DRRebuild? MaxRebuild() => DataTableExtension.Table<DRRebuild>().MaxIdDataRow;
}
