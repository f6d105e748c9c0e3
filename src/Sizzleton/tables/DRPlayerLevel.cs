/*
 * Holds the amounts tied to one player level, filled from a text line of the level table.
 * ParseDataRow sets every property through one reader, and the amounts are BigInteger, so they can
 * outgrow long.
 */
using Sizzleton.Host.Tables;

namespace Sizzleton;

/// <summary>One player level: the score that reaches it and the rewards that come with it.</summary>
public sealed class DRPlayerLevel : IDataRow
{
    public int Id { get; private set; }

    public BigInteger Target { get; private set; } = BigInteger.Zero;

    public BigInteger Reward { get; private set; } = BigInteger.Zero;

    public BigInteger OfflineReward { get; private set; } = BigInteger.Zero;

    public BigInteger Bonus { get; private set; } = BigInteger.Zero;

    public BigInteger JuniorCustomerValue { get; private set; } = BigInteger.Zero;

    public void ParseDataRow(string dataRowText)
    {
        var reader = DataTableExtension.ReadDataRow(dataRowText);
        // The reader starts at column 1 and moves on with each read, so these calls must keep the
        // table's column order.
        Id = reader.ReadInt(nameof(Id));
        // ReadBig drops any fraction, so 12.9 is stored as 12.
        Target = reader.ReadBig(nameof(Target));
        Reward = reader.ReadBig(nameof(Reward));
        OfflineReward = reader.ReadBig(nameof(OfflineReward));
        Bonus = reader.ReadBig(nameof(Bonus));
        JuniorCustomerValue = reader.ReadBig(nameof(JuniorCustomerValue));
    }
}
