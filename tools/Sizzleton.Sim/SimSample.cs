namespace Sizzleton.Sim;

/// <summary>The economy at one moment of the run.</summary>
/// <param name="CoinsPerMinute">Coins earned per minute since the previous sample.</param>
/// <param name="LineLevels">The levels of every open line, summed.</param>
/// <param name="Stage">The rebuild stage being played.</param>
/// <param name="Medals">The medals held.</param>
public sealed record SimSample(
    double Seconds,
    double Coins,
    double CoinsPerMinute,
    int PlayerLevel,
    int LinesOpen,
    int LineLevels,
    int ElevatorLevel,
    int RestaurantLevel,
    int Stage,
    int Medals);
