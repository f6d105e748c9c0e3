namespace Sizzleton.Sim;

/// <summary>One level the player could buy now: the station at its current level, the level it would reach and its price after discounts.</summary>
/// <param name="BurgerType">The line's burger; 0 for the elevator and the restaurant.</param>
public sealed record LevelOffer(LevelKind Kind, int BurgerType, LevelUpTarget Current, BigInteger Cost)
{
    public int Level => Current.Level + 1;
}
