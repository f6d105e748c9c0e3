namespace Sizzleton;

/// <summary>Analytics payload: a rewarded video asked for or paid, by placement. The sender sets the fields it knows; the rest repeat the last send.</summary>
public sealed class RewardAdSource
{
    public string GR_from = string.Empty;
}
