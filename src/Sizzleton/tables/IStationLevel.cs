namespace Sizzleton;

/// <summary>A station's level record as every kind of station has it: its level and whether that level ends a phase.</summary>
public interface IStationLevel
{
    int Level { get; }

    /// <summary>The milestone flag of the level's row.</summary>
    int Boots { get; }
}

/// <summary>A level record that finds its own curve's top and milestones, as records of the same kind.</summary>
public interface IStationLevel<TSelf> : IStationLevel
    where TSelf : class, IStationLevel<TSelf>
{
    TSelf? MaxLevel();

    /// <summary>The first milestone above the level, or none.</summary>
    TSelf? NextBoots();

    /// <summary>The last milestone at or below the level, or none.</summary>
    TSelf? PreviousBoots();
}
