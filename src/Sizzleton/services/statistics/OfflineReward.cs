namespace Sizzleton;

/// <summary>Analytics payload: offline earnings computed. The sender sets the fields it knows; the rest repeat the last send.</summary>
public sealed class OfflineReward
{
    public int GR_time;

    public int GR_level;
}
