namespace Sizzleton;

/// <summary>Which way a line worker walks: toward the cabinet, or back to its slot at the table.</summary>
public enum HorizontalDirection
{
    LeftToRight = 0,
    RightToLeft = 1,
}
