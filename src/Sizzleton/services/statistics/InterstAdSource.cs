namespace Sizzleton;

/// <summary>Analytics payload: an interstitial shown, by the pause it filled. The sender sets the fields it knows; the rest repeat the last send.</summary>
public sealed class InterstAdSource
{
    public string GR_from = string.Empty;
}
