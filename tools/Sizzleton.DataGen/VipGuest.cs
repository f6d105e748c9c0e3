namespace Sizzleton.DataGen;

/// <summary>A VIP guest invited with an advertisement; every list is indexed by heart level 0 to 5.</summary>
/// <param name="Id">Row id, apart from the customers' ids.</param>
/// <param name="Key">Suffix of its terms, figure and picture names.</param>
/// <param name="DisplayName">English name, written beside the row for the translators.</param>
/// <param name="Sex">1 male, 2 female.</param>
/// <param name="Skill">1 extra customers, 2 extra pay, 3 line speed, 4 elevator speed, 5 customer speed, 6 all speeds, 7 lower cost.</param>
/// <param name="SkillValues">The skill's value at each heart level.</param>
/// <param name="Weight">Draw weight before any heart is earned.</param>
public sealed record VipGuest(int Id, string Key, string DisplayName, int Sex, int Skill, string SkillValues, int Weight);
