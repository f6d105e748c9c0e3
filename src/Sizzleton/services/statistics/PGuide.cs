namespace Sizzleton;

/// <summary>Analytics payload: a tutorial step passed. The sender sets the fields it knows; the rest repeat the last send.</summary>
public sealed class PGuide
{
    public int GR_status;

    public int GR_level;
}
