/*
 * Holds one parsed row of the burger table; DRBurgerLevel looks it up by BurgerType and computes
 * prices and upgrade costs from it.
 */
using Sizzleton.Host.Tables;

namespace Sizzleton;

/// <summary>One burger line: the type it makes, its scene and the bases of its price and cost curves.</summary>
public sealed class DRBurger : IDataRow
{
    public int Id { get; private set; }

    public int BurgerType { get; private set; }

    public int SceneId { get; private set; }

    public string Name { get; private set; } = string.Empty;

    /// <summary>
    /// The price at level 1, before the level row's own factor; ParamB raised to (level - 1) / 20
    /// makes it grow.
    /// </summary>
    public BigInteger ParamA { get; private set; } = BigInteger.Zero;

    public float ParamB { get; private set; }

    public BigInteger ParamC { get; private set; } = BigInteger.Zero;

    /// <summary>
    /// Base of the upgrade cost, multiplied by ParamF raised to level / 20.
    /// </summary>
    public BigInteger ParamD { get; private set; } = BigInteger.Zero;

    public float ParamF { get; private set; }

    /// <summary>
    /// The reads follow the column order, so moving one shifts those after it.
    /// </summary>
    public void ParseDataRow(string dataRowText)
    {
        var reader = DataTableExtension.ReadDataRow(dataRowText);
        Id = reader.ReadInt(nameof(Id));
        BurgerType = reader.ReadInt(nameof(BurgerType));
        SceneId = reader.ReadInt(nameof(SceneId));
        Name = reader.ReadString(nameof(Name));
        ParamA = reader.ReadBig(nameof(ParamA));
        ParamB = reader.ReadFloat(nameof(ParamB));
        ParamC = reader.ReadBig(nameof(ParamC));
        ParamD = reader.ReadBig(nameof(ParamD));
        ParamF = reader.ReadFloat(nameof(ParamF));
    }
}
