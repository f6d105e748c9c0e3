namespace Sizzleton;

/// <summary>Analytics payload: the bonus dialog paid. The sender sets the fields it knows; the rest repeat the last send.</summary>
public sealed class Bonus
{
    public int GR_level;

    public int GR_multiple_type;
}
