namespace Sizzleton;

/// <summary>Which way the elevator travels along the shaft.</summary>
public enum VerticalDirection
{
    DownToUp = 0,
    UpToDown = 1,
}
