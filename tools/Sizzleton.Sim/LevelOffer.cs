namespace Sizzleton.Sim;

/// <summary>
/// Levels the player could buy now: the station at its current level, how many levels up (the panel's bulk choices
/// buy several at once), and their price after discounts.
/// </summary>
/// <param name="BurgerType">The line's burger; 0 for the elevator and the restaurant.</param>
public sealed record LevelOffer(LevelKind Kind, int BurgerType, LevelUpTarget Current, BigInteger Cost, int Count = 1)
{
    /// <summary>The level the purchase reaches.</summary>
    public int Level => Current.Level + Count;

    /// <summary>Whether the purchase reaches a milestone, which pays its diamonds once however many levels it spans.</summary>
    public bool ReachesMilestone => Current.NextBootsLevel is { } boots && Level >= boots;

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

        return this with { Cost = Cost + next.Cost, Count = Count + next.Count };
    }
}
