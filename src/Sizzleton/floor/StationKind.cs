namespace Sizzleton;

/// <summary>
/// What sets one kind of station apart (a line, the elevator, the restaurant): the skills, VIP, director and factory
/// upgrade that boost it, and what its level-up panel is titled, loads, pays and sends. Whatever treats the three
/// alike reads their differences here.
/// </summary>
public abstract partial class StationKind
{
    /// <summary>The station in the log's words: "line", "elevator" or "restaurant".</summary>
    public required string Name { get; init; }

    public required StationBonus Bonus { get; init; }

    /// <summary>The VIP skill that speeds up this kind alone.</summary>
    public required DRVip.VipSkillType VipKind { get; init; }

    /// <summary>The factory upgrade that raises this kind.</summary>
    public required DROperation.OperationType Operation { get; init; }

    /// <summary>The notice the level-up panel's close button sends, which the game scene answers.</summary>
    public required BackgroundEventType ClosedEventType { get; init; }

    /// <summary>The parameter-table row that says how many diamonds a milestone pays.</summary>
    public required string DiamondParamKey { get; init; }

    /// <summary>The stat block the level-up panel shows under its controls.</summary>
    public required string StatBlockAsset { get; init; }

    /// <summary>The panel's picture of the station at each factory-upgrade level; none where the panel shows the burger.</summary>
    public IReadOnlyList<string>? OperationIcons { get; init; }

    /// <summary>Whether a change of a skill of this category can change what a panel of this kind shows: any kind's cost skill does.</summary>
    public bool Concerns(SkillCategory category) => Bonus.Concerns(category) || All.Any(kind => kind.Bonus.Cost == category);

    /// <summary>Whether the end of a VIP's skill of this type can change what a panel of this kind shows.</summary>
    public bool Concerns(DRVip.VipSkillType type) => type is DRVip.VipSkillType.AllSpeed or DRVip.VipSkillType.LowerCost || type == VipKind;

    public override string ToString() => Name;

    /// <summary>The level-up target for a level record of this kind; none for any other record.</summary>
    internal abstract LevelUpTarget? TargetFor(object? row);
}
