/*
 * Carries three coin amounts under one row id, zero until ParseDataRow has read the row's text.
 */
using Sizzleton.Host.Tables;

namespace Sizzleton;

/// <summary>The three coin packs of one player level.</summary>
public sealed class DRCoin : IDataRow
{
    public int Id { get; private set; }

    public BigInteger Lower { get; private set; } = BigInteger.Zero;

    public BigInteger Middle { get; private set; } = BigInteger.Zero;

    public BigInteger Higher { get; private set; } = BigInteger.Zero;

    public void ParseDataRow(string dataRowText)
    {
        var reader = DataTableExtension.ReadDataRow(dataRowText);
        Id = reader.ReadInt(nameof(Id));
        // The three amounts need ReadBig because they are BigInteger; ReadInt would limit them to
        // the int range.
        Lower = reader.ReadBig(nameof(Lower));
        Middle = reader.ReadBig(nameof(Middle));
        Higher = reader.ReadBig(nameof(Higher));
    }
}
