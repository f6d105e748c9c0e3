namespace Sizzleton;

/// <summary>
/// Where the player stands on the ladder of stages: the current stage, the next one and the last one below it,
/// and so which stage's page offers a rebuild and where a rebuild leads.
/// </summary>
public sealed class RebuildLadder
{
    public RebuildLadder(IReadOnlyList<DRRebuild> stages, int currentId, int playerLevel, int requiredLevel)
    {
        ArgumentNullException.ThrowIfNull(stages);
        Stages = stages;
        CurrentId = currentId;
        PlayerLevel = playerLevel;
        RequiredLevel = requiredLevel;
        Next = stages.FirstOrDefault(stage => stage.Id > currentId);
        Previous = stages.LastOrDefault(stage => stage.Id < currentId) ?? stages.MinBy(stage => stage.Id);
    }

    /// <summary>Every stage in table order.</summary>
    public IReadOnlyList<DRRebuild> Stages { get; }

    public int CurrentId { get; }

    public int PlayerLevel { get; }

    /// <summary>The player level any rebuild needs.</summary>
    public int RequiredLevel { get; }

    /// <summary>The first stage in table order above the current one; none at the last stage.</summary>
    public DRRebuild? Next { get; }

    /// <summary>The last stage below the current one, or the first stage when there is none below.</summary>
    public DRRebuild? Previous { get; }

    public bool MeetsRequirement => PlayerLevel >= RequiredLevel;

    /// <summary>Whether the player may move up to the next stage now.</summary>
    public bool ReachesNext => Next is { } next && PlayerLevel >= next.Level;

    /// <summary>The stage a rebuild leads to: the next one when the player level reaches it, else the current one.</summary>
    public int DestinationId => ReachesNext ? Next!.Id : CurrentId;

    /// <summary>The page the form opens on: the next stage's when the player can reach it, else the current one's.</summary>
    public int OpeningIndex
    {
        get
        {
            var wanted = DestinationId;
            for (var i = 0; i < Stages.Count; i++)
            {
                if (Stages[i].Id == wanted)
                {
                    return i;
                }
            }

            return 0;
        }
    }

    /// <summary>Whether the rebuild buttons show on the page of <paramref name="page"/>.</summary>
    public bool OffersRebuildOn(DRRebuild page)
    {
        ArgumentNullException.ThrowIfNull(page);
        if (!MeetsRequirement)
        {
            return false;
        }

        if (Next is not { } next)
        {
            return page.Id == CurrentId;
        }

        if (PlayerLevel >= next.Level)
        {
            return page.Level == next.Level;
        }

        var below = Previous?.Level ?? int.MinValue;
        return below < page.Level && page.Level < next.Level;
    }
}
