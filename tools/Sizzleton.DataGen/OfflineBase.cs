using System.Numerics;

namespace Sizzleton.DataGen;

/// <summary>The base of the offline earnings at each player level: what a whole offline cap of absence pays.</summary>
/// <remarks>
/// The player levels are shared by every rebuild stage, and a later stage reaches the same level with far more income
/// (it starts with the coins of the one before), so the base follows the stage that earns least at the level: no stage
/// is then paid more for being away than it would have made by playing. Being away pays half of that, so that the
/// night manager's bonus, a whole base more at his top level, still pays no more than the floor would have earned.
/// </remarks>
public static class OfflineBase
{
    public const double AwayShare = 0.5;

    public static BigInteger For(int level) =>
        Amount.Round3(AwayShare * ShopTables.OfflineRewardMinutes * MeasuredIncome.LowestFrom(level));
}
