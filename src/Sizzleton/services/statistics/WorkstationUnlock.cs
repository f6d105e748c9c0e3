namespace Sizzleton;

/// <summary>Analytics payload: a line opened with coins. The sender sets the fields it knows; the rest repeat the last send.</summary>
public sealed class WorkstationUnlock
{
    public int GR_type;

    public string GR_from = string.Empty;
}
