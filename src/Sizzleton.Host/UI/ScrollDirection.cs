namespace Sizzleton.Host.UI;

public enum ScrollDirection
{
    /// <summary>Content runs downward from the top; dragging up shows what is further down.</summary>
    Vertical,

    /// <summary>Content runs rightward from the left edge.</summary>
    Horizontal,
}
