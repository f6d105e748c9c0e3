namespace Sizzleton;

/// <summary>Analytics payload: a director bought or raised. The sender sets the fields it knows; the rest repeat the last send.</summary>
public sealed class PGM
{
    public int GR_type;

    public int GR_level;
}
