namespace Sizzleton;

/// <summary>What a manager skill does; the first digit is the station kind (1 workstation, 2 elevator, 3 restaurant).</summary>
public enum SkillCategory
{
    MakingSpeedup = 11,
    TransSpeedup = 12,
    LowerCost = 14,
    PriceUp = 15,
    EMovingSpeedup = 21,
    ESuckSpeedup = 22,
    ELowerCost = 23,
    ELoadCapacity = 24,
    SEfficiency = 31,
    SLoadCapacity = 32,
    SMovingSpeedup = 33,
    SLowerCost = 34,
    SCustomerInterval = 35,
}
