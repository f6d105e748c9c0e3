namespace Sizzleton.Sim;

/// <summary>The economy at one moment of the run.</summary>
/// <param name="CoinsPerMinute">Coins earned per minute since the previous sample.</param>
/// <param name="LineLevels">The levels of every open line, summed.</param>
public sealed record SimSample(
    double Seconds,
    double Coins,
    double CoinsPerMinute,
    int PlayerLevel,
    int LinesOpen,
    int LineLevels,
    int ElevatorLevel,
    int RestaurantLevel);
