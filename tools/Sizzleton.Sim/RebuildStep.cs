namespace Sizzleton.Sim;

/// <summary>One rebuild of the run: when, from which stage to which, what it paid, and the income just before it.</summary>
public sealed record RebuildStep(double Seconds, int FromStage, int ToStage, int Medals, int PlayerLevel, double CoinsPerMinute);
