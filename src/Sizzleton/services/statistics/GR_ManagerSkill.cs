namespace Sizzleton;

/// <summary>Analytics payload: a manager skill started. The sender sets the fields it knows; the rest repeat the last send.</summary>
public sealed class GR_ManagerSkill
{
    public int GR_type;

    public string GR_from = string.Empty;
}
