using Sizzleton.Host.Tables;

namespace Sizzleton;

/// <summary>One store product and the price shown for it.</summary>
public sealed class DRIAP : IDataRow
{
    public int Id { get; private set; }

    public string ProductId { get; private set; } = string.Empty;

    public float Price { get; private set; }

    /// <summary>The row of the product the store knows by <paramref name="productId"/>; none for an id the shop does not sell.</summary>
    public static DRIAP? ForProduct(string productId) =>
        GameEntry.DataTable.GetDataTable<DRIAP>()?.GetDataRow(row => row.ProductId == productId);

    public void ParseDataRow(string dataRowText)
    {
        var reader = DataTableExtension.ReadDataRow(dataRowText);
        Id = reader.ReadInt(nameof(Id));
        ProductId = reader.ReadString(nameof(ProductId));
        Price = reader.ReadFloat(nameof(Price));
    }
}
