namespace Sizzleton;

/// <summary>How amounts are written for the player.</summary>
public enum AmountNotation
{
    /// <summary>Unit letters after three digits: 1.23m, 45.60aa.</summary>
    Suffix = 0,

    /// <summary>A power of ten: 1.23e15.</summary>
    Scientific = 1,
}
