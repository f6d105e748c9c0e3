namespace Sizzleton;

/// <summary>Stands in until the offline earnings are wired up: a return from the background offers nothing.</summary>
public sealed class NullOfflineRewardCheck : IOfflineRewardCheck
{
    public void Check(int interval)
    {
    }
}
