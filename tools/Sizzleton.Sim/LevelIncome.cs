namespace Sizzleton.Sim;

/// <summary>A player level reached in a stage, and the coins a minute the floor earned as it was reached.</summary>
/// <param name="Seconds">Game seconds since the floor was ready.</param>
/// <param name="CoinsPerMinute">The income over the minute before the level was reached.</param>
public sealed record LevelIncome(int Stage, int PlayerLevel, double Seconds, double CoinsPerMinute);
