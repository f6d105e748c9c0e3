using Microsoft.Extensions.Logging;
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

    /// <summary>
    /// The stage the save has reached. A stage the table no longer holds plays as the first one, with a warning; the
    /// saved id stays, so nothing is lost should the table come back. None only when the table is empty.
    /// </summary>
    public static DRRebuild? GetCurrentRebuild()
    {
        var stage = GameEntry.Storage.GetNewRebuildLevel();
        var table = DataTableExtension.Table<DRRebuild>();
        if (table.GetDataRow(stage) is { } row)
        {
            return row;
        }

        var first = table.MinIdDataRow;
        GameEntry.Logger.CreateLogger(nameof(DRRebuild)).LogWarning(
            "Rebuild stage {0} is not in the rebuild table; the restaurant plays as stage {1}.", stage, first?.Id.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "none");
        return first;
    }
}
