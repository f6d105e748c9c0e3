using Microsoft.Extensions.Logging;
using Sizzleton.Host.Tables;

namespace Sizzleton;

/// <summary>One manager skill: its station kind, what it does, how strong it is and how it is timed.</summary>
public sealed class DRSkill : IDataRow
{
    private const string FirstRecruitParam = "Manager_FirstRecruit";

    public int Id { get; private set; }

    public SkillQuality Quality { get; private set; }

    public int Star { get; private set; }

    public SkillType Type { get; private set; }

    public SkillCategory Category { get; private set; }

    public float SkillValue { get; private set; }

    public string Desc { get; private set; } = string.Empty;

    public string Icon { get; private set; } = string.Empty;

    public int CDTime { get; private set; }

    public int Duration { get; private set; }

    public int Weight { get; private set; }

    public int Contract { get; private set; }

    public void ParseDataRow(string dataRowText)
    {
        var reader = DataTableExtension.ReadDataRow(dataRowText);
        Id = reader.ReadInt(nameof(Id));
        Quality = reader.ReadEnum<SkillQuality>(nameof(Quality));
        Star = reader.ReadInt(nameof(Star));
        Type = reader.ReadEnum<SkillType>(nameof(Type));
        Category = reader.ReadEnum<SkillCategory>(nameof(Category));
        SkillValue = reader.ReadFloat(nameof(SkillValue));
        Desc = reader.ReadString(nameof(Desc));
        Icon = reader.ReadString(nameof(Icon));
        CDTime = reader.ReadInt(nameof(CDTime));
        Duration = reader.ReadInt(nameof(Duration));
        Weight = reader.ReadInt(nameof(Weight));
        Contract = reader.ReadInt(nameof(Contract));
    }

    /// <summary>A random one-star skill of the station kind.</summary>
    public static DRSkill? UnlockFreeSkill(SkillType type) =>
        DataTableExtension.PickRandom(
            DataTableExtension.Table<DRSkill>().GetDataRows(row => row.Type == type && row.Star == 1),
            $"one-star skills of {type}");

    /// <summary>A random advanced skill of the station kind.</summary>
    public static DRSkill? AdUnlockFreeSkill(SkillType type) =>
        DataTableExtension.PickRandom(
            DataTableExtension.Table<DRSkill>().GetDataRows(row => row.Type == type && row.Quality == SkillQuality.Advanced),
            $"advanced skills of {type}");

    /// <summary>The skill of the free first manager of the station kind, named by "Manager_FirstRecruit".</summary>
    public static DRSkill? FirstUnlockFreeSkill(SkillType type)
    {
        DataTableExtension.Logger.LogDebug("first unlock free skill");
        var ids = DRParam.GetIntList(FirstRecruitParam);
        if (ids.Length < 3)
        {
            throw new InvalidDataException($"Parameter '{FirstRecruitParam}' must list three skill ids, not {ids.Length}.");
        }

        var index = type switch
        {
            SkillType.Workstation => 0,
            SkillType.Elevator => 1,
            SkillType.Store => 2,
            _ => -1,
        };
        if (index < 0 || ids[index] <= 0)
        {
            return null;
        }

        return DataTableExtension.Table<DRSkill>().GetDataRow(ids[index]);
    }

    /// <summary>The active length, lengthened by the Human director.</summary>
    public int GetRealDuration() => Duration + DRDirector.GetDirectorBonusInt(DirectorType.Human, Duration);

    /// <summary>The cool-down, shortened by the Training director.</summary>
    public int GetRealCD() => CDTime - DRDirector.GetDirectorBonusInt(DirectorType.Training, CDTime);

    /// <summary>The contracts returned on dismissal, raised by the Recruitment director.</summary>
    public int GetRealContract() => Contract + DRDirector.GetDirectorBonusInt(DirectorType.Recruitment, Contract);
}
