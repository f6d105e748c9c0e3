namespace Sizzleton;

/// <summary>Analytics payload: a rebuild done. The sender sets the fields it knows; the rest repeat the last send.</summary>
public sealed class PRebuild
{
    public int GR_level;

    public int GR_point;

    public int GR_type;

    public int GR_Id;
}
