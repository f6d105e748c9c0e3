/*
 * Describes the parts and animations of one manager look and picks looks at random. ParseDataRow
 * fills a row, PickEmployer then draws one of the loaded rows by stars and gender, and
 * GetRandomAvatar draws an icon from the row it is called on.
 */
using Sizzleton.Host.Tables;

namespace Sizzleton;

/// <summary>One look of a manager figure.</summary>
public sealed class DREmployer : IDataRow
{
    public int Id { get; private set; }

    public Gender Gender { get; private set; }

    public string[] Icons { get; private set; } = [];

    public int Stars { get; private set; }

    public string Body { get; private set; } = string.Empty;

    public string Arm { get; private set; } = string.Empty;

    public string Leg { get; private set; } = string.Empty;

    public string IdleAnimationName { get; private set; } = string.Empty;

    public string SkillAnimationName { get; private set; } = string.Empty;

    public void ParseDataRow(string dataRowText)
    {
        var reader = DataTableExtension.ReadDataRow(dataRowText);
        Id = reader.ReadInt(nameof(Id));
        Gender = reader.ReadEnum<Gender>(nameof(Gender));
        Icons = reader.ReadList(nameof(Icons));
        Stars = reader.ReadInt(nameof(Stars));
        Body = reader.ReadString(nameof(Body));
        Arm = reader.ReadString(nameof(Arm));
        Leg = reader.ReadString(nameof(Leg));
        IdleAnimationName = reader.ReadString(nameof(IdleAnimationName));
        SkillAnimationName = reader.ReadString(nameof(SkillAnimationName));
    }

    /// <summary>A random look of the star grade; an unknown gender is drawn first, female and male alike.</summary>
    public static DREmployer? PickEmployer(int stars, Gender gender)
    {
        // Resolved once, before the filter, so that all rows are compared with the same gender and
        // the message below names it too.
        var wanted = GenderDraw.Resolve(gender);
        return DataTableExtension.PickRandom(
            DataTableExtension.Table<DREmployer>().GetDataRows(row => row.Stars == stars && row.Gender == wanted),
            $"manager looks of {stars} stars and gender {wanted}");
    }

    /// <summary>
    /// Needs at least one icon, since an empty array has no valid index; with three icons the index
    /// must be 0, 1 or 2. Calls draw independently, so two may return different icons.
    /// </summary>
    public string GetRandomAvatar() => Icons[GameEntry.Random.Range(0, Icons.Length)];
}
