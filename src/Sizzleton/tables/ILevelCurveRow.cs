namespace Sizzleton;

/// <summary>A milestone row of a level curve that is computed for every level (the elevator's, the restaurant's).</summary>
internal interface ILevelCurveRow
{
    int Level { get; }

    float MoveSpeed { get; }

    int Boots { get; }

    int BurgerPoint { get; }

    int Multiple { get; }
}
