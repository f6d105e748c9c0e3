namespace Sizzleton;

/// <summary>
/// What the level-up panel upgrades: a line, the elevator or the restaurant at its current level. Its kind knows the
/// curve, prices, milestones, save key and notices; the panel treats the three alike.
/// </summary>
public abstract class LevelUpTarget
{
    public abstract StationKind Kind { get; }

    /// <summary>The level record this target wraps.</summary>
    public abstract object Row { get; }

    public abstract int Level { get; }

    /// <summary>The highest level the curve holds.</summary>
    public abstract int MaxLevel { get; }

    /// <summary>The first milestone above the current level, or none.</summary>
    public abstract int? NextBootsLevel { get; }

    /// <summary>The last milestone at or below the current level, or none.</summary>
    public abstract int? PreviousBootsLevel { get; }

    /// <summary>Whether the current level is a milestone itself.</summary>
    public abstract bool IsBoots { get; }

    /// <summary>The skill category that lowers this kind's costs.</summary>
    public SkillCategory CostCategory => Kind.Bonus.Cost;

    public abstract string TitleTerm { get; }

    /// <summary>The parameter-table row that says how many diamonds a milestone pays.</summary>
    public string DiamondParamKey => Kind.DiamondParamKey;

    /// <summary>The notice the close button sends, which the game scene answers.</summary>
    public BackgroundEventType ClosedEventType => Kind.ClosedEventType;

    /// <summary>The stat block asset shown under the panel's controls.</summary>
    public string StatBlockAsset => Kind.StatBlockAsset;

    public int RemainingLevels => Math.Max(0, MaxLevel - Level);

    /// <summary>The target for the level record a station opens the panel with; none for anything else.</summary>
    public static LevelUpTarget? For(object? row)
    {
        foreach (var kind in StationKind.All)
        {
            if (kind.TargetFor(row) is { } target)
            {
                return target;
            }
        }

        return null;
    }

    /// <summary>The coins it takes to reach <paramref name="level"/> from the one below, before any discount.</summary>
    public abstract BigInteger UpgradeCost(int level);

    /// <summary>Every level above the current one in the order the affordable count walks them.</summary>
    public abstract IEnumerable<int> LevelsAbove();

    /// <summary>The number of steps in the phase from <paramref name="min"/> up to the milestone <paramref name="next"/>.</summary>
    public abstract int PhaseLength(int min, int next);

    /// <summary>The rebuild points earned by going from <paramref name="from"/> up to <paramref name="to"/>.</summary>
    public abstract int PointsBetween(int from, int to);

    /// <summary>The station's running manager skill, or none.</summary>
    public abstract DRSkill? ActiveSkill(ProcedureMain? main);

    /// <summary>The share of a level's price the player pays with <paramref name="skill"/> running on the station.</summary>
    public float CostFactor(DRSkill? skill) => Kind.Bonus.CostFactor(skill, Global.VipCost);

    /// <summary>Whether a change of a skill of this category can change what the panel shows.</summary>
    public bool Concerns(SkillCategory category) => Kind.Concerns(category);

    /// <summary>Whether the end of a VIP's skill of this type can change what the panel shows.</summary>
    public bool Concerns(DRVip.VipSkillType type) => Kind.Concerns(type);

    /// <summary>The same station at <paramref name="level"/>, or none when the curve has no such level.</summary>
    public abstract LevelUpTarget? At(int level);

    /// <summary>Saves this target's level as the station's.</summary>
    public abstract void StoreLevel();

    /// <summary>Tells the floor the station now stands at this target's level.</summary>
    public abstract void FireLevelUp(object sender);

    /// <summary>Reports this target's level as bought.</summary>
    public abstract void SendAnalytics(VantuSDKManager bridge);
}
