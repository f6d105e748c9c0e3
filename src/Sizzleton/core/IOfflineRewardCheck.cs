namespace Sizzleton;

/// <summary>Offers the offline earnings when the game comes back from the background.</summary>
public interface IOfflineRewardCheck
{
    /// <param name="interval">Seconds spent away, as the host reported them.</param>
    void Check(int interval);
}
