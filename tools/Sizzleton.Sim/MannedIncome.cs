namespace Sizzleton.Sim;

/// <summary>
/// What a fully manned floor earns in coins per minute over the same number of game minutes, first left alone
/// (no taps, calls, skills or purchases), then played by the tapping bot that buys nothing.
/// </summary>
public sealed record MannedIncome(double Minutes, double AloneCoinsPerMinute, double TappingCoinsPerMinute)
{
    /// <summary>The share of the tapping bot's income the floor earns on its own.</summary>
    public double AloneShare => TappingCoinsPerMinute > 0 ? AloneCoinsPerMinute / TappingCoinsPerMinute : 0;
}
