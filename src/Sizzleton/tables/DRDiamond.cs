using Sizzleton.Host.Tables;

namespace Sizzleton;

/// <summary>One diamond offer; the first row stands for the free diamonds.</summary>
public sealed class DRDiamond : IDataRow
{
    public int Id { get; private set; }

    public string Icon { get; private set; } = string.Empty;

    public int Base { get; private set; }

    public int Times { get; private set; }

    /// <summary>The diamond offer a store product brings, found through its store row; none for any other product.</summary>
    public static DRDiamond? ForProduct(string productId) =>
        DRIAP.ForProduct(productId) is { } product ? GameEntry.DataTable.GetDataTable<DRDiamond>()?.GetDataRow(product.Id) : null;

    public void ParseDataRow(string dataRowText)
    {
        var reader = DataTableExtension.ReadDataRow(dataRowText);
        Id = reader.ReadInt(nameof(Id));
        Icon = reader.ReadString(nameof(Icon));
        Base = reader.ReadInt(nameof(Base));
        Times = reader.ReadInt(nameof(Times));
    }
}
