using Sizzleton.Host.Tables;

namespace Sizzleton;

/// <summary>One material set: the sprites a burger is drawn from, bottom layer first.</summary>
public sealed class DRBurgerMats : IDataRow
{
    public int Id { get; private set; }

    public string[] MaterailNames { get; private set; } = [];

    public string Icon { get; private set; } = string.Empty;

    public void ParseDataRow(string dataRowText)
    {
        var reader = DataTableExtension.ReadDataRow(dataRowText);
        Id = reader.ReadInt(nameof(Id));
        MaterailNames = reader.ReadList(nameof(MaterailNames));
        Icon = reader.ReadString(nameof(Icon));
    }
}
