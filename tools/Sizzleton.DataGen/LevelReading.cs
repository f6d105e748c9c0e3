namespace Sizzleton.DataGen;

/// <summary>One player level reached in one rebuild stage, with the coins a minute earned just before.</summary>
public sealed record LevelReading(int Stage, int PlayerLevel, double CoinsPerMinute);
