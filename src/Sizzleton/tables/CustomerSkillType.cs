namespace Sizzleton;

/// <summary>The extra a customer brings; all but <see cref="MultipleBuy"/> carry a chance and a count.</summary>
public enum CustomerSkillType
{
    None = 0,
    MultipleBuy = 1,
    ExtraCoin = 2,
    ExtraMedal = 3,
    ExtraContract = 4,
    ExtraDiamond = 5,
}
