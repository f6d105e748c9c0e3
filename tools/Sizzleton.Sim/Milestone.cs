namespace Sizzleton.Sim;

/// <summary>Something the player reached, and when, in game seconds since the floor was ready.</summary>
public sealed record Milestone(double Seconds, string What);
