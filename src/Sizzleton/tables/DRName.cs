using Sizzleton.Host.Tables;

namespace Sizzleton;

/// <summary>One part of a manager's name.</summary>
public sealed class DRName : IDataRow
{
    public const int FirstName = 1;
    public const int FamilyName = 2;

    public int Id { get; private set; }

    public Gender Gender { get; private set; }

    public int Name { get; private set; }

    public string Content { get; private set; } = string.Empty;

    public void ParseDataRow(string dataRowText)
    {
        var reader = DataTableExtension.ReadDataRow(dataRowText);
        Id = reader.ReadInt(nameof(Id));
        Gender = reader.ReadEnum<Gender>(nameof(Gender));
        Name = reader.ReadInt(nameof(Name));
        Content = reader.ReadString(nameof(Content));
    }

    /// <summary>A random first name and a random family name of the gender, joined by one blank.</summary>
    public static string NextName(Gender gender)
    {
        var wanted = GenderDraw.Resolve(gender);
        return $"{RandomPart(wanted, FirstName)?.Content} {RandomPart(wanted, FamilyName)?.Content}";
    }

    /// <summary>The gender of the first name part that matches the name's first word; unknown when none does.</summary>
    public static Gender GetGenerByName(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return Gender.Unkonw;
        }

        var first = name.Split(' ')[0];
        return DataTableExtension.Table<DRName>().GetDataRow(row => row.Content == first)?.Gender ?? Gender.Unkonw;
    }

    private static DRName? RandomPart(Gender gender, int part) =>
        DataTableExtension.PickRandom(
            DataTableExtension.Table<DRName>().GetDataRows(row => row.Gender == gender && row.Name == part),
            $"name parts {part} of gender {gender}");
}
