/*
 * Keeps the unlock terms of one burger type as plain values: ParseDataRow fills them from the
 * row's text, and the private setters keep other classes from changing them.
 */
using Sizzleton.Host.Tables;

namespace Sizzleton;

/// <summary>What unlocking one burger type costs and from which player level it is offered.</summary>
public sealed class DRBurgerUnlock : IDataRow
{
    public int Id { get; private set; }

    public int BurgerTypeId { get; private set; }

    public int UnlockLevel { get; private set; }

    public BigInteger UnlockCost { get; private set; } = BigInteger.Zero;

    public int AdUnlockLevel { get; private set; }

    public int DiamondCost { get; private set; }

    public void ParseDataRow(string dataRowText)
    {
        var reader = DataTableExtension.ReadDataRow(dataRowText);
        Id = reader.ReadInt(nameof(Id));
        BurgerTypeId = reader.ReadInt(nameof(BurgerTypeId));
        UnlockLevel = reader.ReadInt(nameof(UnlockLevel));
        // Read as a BigInteger, so this cost can exceed the int range, while DiamondCost below
        // must fit an int.
        UnlockCost = reader.ReadBig(nameof(UnlockCost));
        AdUnlockLevel = reader.ReadInt(nameof(AdUnlockLevel));
        DiamondCost = reader.ReadInt(nameof(DiamondCost));
    }
}
