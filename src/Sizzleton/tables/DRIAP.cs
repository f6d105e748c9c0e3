using Sizzleton.Host.Tables;

namespace Sizzleton;

/// <summary>One store product and the price shown for it.</summary>
public sealed class DRIAP : IDataRow
{
    public int Id { get; private set; }

    public string ProductId { get; private set; } = string.Empty;

    public float Price { get; private set; }

    public void ParseDataRow(string dataRowText)
    {
        var reader = DataTableExtension.ReadDataRow(dataRowText);
        Id = reader.ReadInt(nameof(Id));
        ProductId = reader.ReadString(nameof(ProductId));
        Price = reader.ReadFloat(nameof(Price));
    }
}
