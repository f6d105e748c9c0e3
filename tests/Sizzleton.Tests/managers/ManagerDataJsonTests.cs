/*
 * Pins the JSON text in which a manager record is saved: member names, their order, enums as
 * integers, and how incomplete or malformed text is read. Saved games depend on this form, so a
 * renamed or reordered member fails here.
 */
using System.Text.Json;

namespace Sizzleton.Tests;

public class ManagerDataJsonTests
{
    [Fact]
    public void Writes_the_stored_members_in_order_with_enums_as_integers_and_no_number()
    {
        var record = new ManagerData
        {
            Number = 7,
            Id = "0f8fad5b-d9cb-469f-a165-70867728950e",
            SkillId = 12,
            Name = "Ada Stone",
            Gender = Gender.Famle,
            EmployerId = 3,
            SkillType = SkillType.Elevator,
            AvatarName = "Head_3",
        };

        Assert.Equal(
            "{\"Id\":\"0f8fad5b-d9cb-469f-a165-70867728950e\",\"SkillId\":12,\"Name\":\"Ada Stone\",\"Gender\":2,\"EmployerId\":3,\"SkillType\":2,\"AvatarName\":\"Head_3\"}",
            record.ToJson());
    }

    [Fact]
    public void Reads_back_what_it_wrote_and_tolerates_missing_texts()
    {
        var record = new ManagerData { SkillId = 4, Name = "Bo Lee", Gender = Gender.Male, SkillType = SkillType.Store };
        var read = ManagerData.FromJson(record.ToJson());
        Assert.Equal(record.ToJson(), read.ToJson());
        // No Id was set above, so the record made its own, 36 characters long like a hyphenated
        // GUID.
        Assert.Equal(36, read.Id.Length);

        // A null name becomes an empty text, and an absent EmployerId reads as 0, the value that
        // marks a record without a look.
        var old = ManagerData.FromJson("{\"Id\":\"x\",\"SkillId\":20,\"Name\":null}");
        Assert.Equal("", old.Name);
        Assert.Equal(0, old.EmployerId);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("null")]
    [InlineData("{\"SkillId\":\"seven\"}")]
    public void Rejects_text_that_is_not_a_record(string json)
    {
        // Assert.Throws wants exactly JsonException, so the literal null, which is valid JSON,
        // must also end in that exception and not in a null record.
        Assert.Throws<JsonException>(() => ManagerData.FromJson(json));
    }
}
