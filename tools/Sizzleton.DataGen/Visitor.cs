namespace Sizzleton.DataGen;

/// <summary>An ordinary or special customer of the restaurant.</summary>
/// <param name="Id">Row id; shares the collection's id space with the VIPs.</param>
/// <param name="Key">Suffix of its terms, figure and picture names.</param>
/// <param name="DisplayName">English name, written beside the row for the translators.</param>
/// <param name="Special">Whether its first visit is recorded (other customers may wait for it).</param>
/// <param name="Sex">1 male, 2 female.</param>
/// <param name="Condition">Availability condition: 0 always, 1 player level, 2 publicity, 3 after a special customer, 4 rebuild stage, 5 after a VIP.</param>
/// <param name="ConditionValue">Argument of the condition.</param>
/// <param name="Skill">Extra it brings: 0 none, 1 several purchases, 2 coins, 3 medals, 4 contracts, 5 diamonds.</param>
/// <param name="SkillValue">Purchase count, or chance and count of the extra.</param>
/// <param name="Weight">How often it comes relative to the others.</param>
public sealed record Visitor(
    int Id,
    string Key,
    string DisplayName,
    bool Special,
    int Sex,
    int Condition,
    int ConditionValue,
    int Skill,
    string SkillValue,
    int Weight);
