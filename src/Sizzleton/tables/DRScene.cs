using Sizzleton.Host.Tables;

namespace Sizzleton;

/// <summary>One restaurant scene.</summary>
public sealed class DRScene : IDataRow
{
    public int Id { get; private set; }

    public int Level { get; private set; }

    public BigInteger Price { get; private set; } = BigInteger.Zero;

    public int BackgroundId { get; private set; }

    public string Name { get; private set; } = string.Empty;

    public void ParseDataRow(string dataRowText)
    {
        var reader = DataTableExtension.ReadDataRow(dataRowText);
        Id = reader.ReadInt(nameof(Id));
        Level = reader.ReadInt(nameof(Level));
        Price = reader.ReadBig(nameof(Price));
        BackgroundId = reader.ReadInt(nameof(BackgroundId));
        Name = reader.ReadString(nameof(Name));
    }

    /// <summary>The id of the scene just below this one in id order, or none.</summary>
    public int? PreviousSceneId()
    {
        var smaller = DataTableExtension.Table<DRScene>().GetDataRows(scene => scene.Id < Id);
        return smaller.Length == 0 ? null : smaller.Max(scene => scene.Id);
    }

    /// <summary>The id of the scene just above this one in id order, or none.</summary>
    public int? NextSceneId()
    {
        var larger = DataTableExtension.Table<DRScene>().GetDataRows(scene => scene.Id > Id);
        return larger.Length == 0 ? null : larger.Min(scene => scene.Id);
    }
}
