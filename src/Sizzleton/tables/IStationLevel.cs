namespace Sizzleton;

/// <summary>A station's level record as every kind of station has it: its level and whether that level ends a phase.</summary>
public interface IStationLevel
{
    int Level { get; }

    /// <summary>The milestone flag of the level's row.</summary>
    int Boots { get; }
}
