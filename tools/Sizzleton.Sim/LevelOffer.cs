namespace Sizzleton.Sim;

/// <summary>
/// Levels the player could buy now: the station at its current level, how many levels up (the panel's bulk choices
/// buy several at once), and their price after discounts.
/// </summary>
/// <param name="burgerType">The line's burger; 0 for the elevator and the restaurant.</param>
public sealed class LevelOffer(LevelKind kind, int burgerType, LevelUpTarget current, BigInteger cost, int count = 1)
{
    // The first milestone above the starting level, looked up once for all the levels a purchase joins together.
    private int? milestone;

    public LevelKind Kind { get; } = kind;

    public int BurgerType { get; } = burgerType;

    public LevelUpTarget Current { get; } = current ?? throw new ArgumentNullException(nameof(current));

    public BigInteger Cost { get; } = cost ?? throw new ArgumentNullException(nameof(cost));

    public int Count { get; } = count;

    /// <summary>The station's top level, as it stood when the offer was made.</summary>
    public int TopLevel { get; init; } = int.MaxValue;

    /// <summary>The share of the price paid, as the station's discount stood when the offer was made.</summary>
    public float Factor { get; init; } = 1f;

    /// <summary>The level the purchase reaches.</summary>
    public int Level => Current.Level + Count;

    /// <summary>Whether the purchase reaches a milestone, which pays its diamonds once however many levels it spans.</summary>
    public bool ReachesMilestone => (milestone ??= Current.NextBootsLevel ?? int.MaxValue) <= Level;

    /// <summary>
    /// This purchase and <paramref name="next"/>, the level right after it on the same station, as one purchase at the
    /// two prices together; none when they cannot go together (another station, a gap, or a milestone already reached,
    /// whose diamonds a longer purchase would pay only once).
    /// </summary>
    public LevelOffer? Then(LevelOffer next)
    {
        ArgumentNullException.ThrowIfNull(next);
        if (next.Kind != Kind || next.BurgerType != BurgerType || next.Current.Level != Level || ReachesMilestone)
        {
            return null;
        }

        return new LevelOffer(Kind, BurgerType, Current, Cost + next.Cost, Count + next.Count) { milestone = milestone, TopLevel = TopLevel, Factor = Factor };
    }
}
