/*
 * Compares the game's values with ones computed here from the director table. Each test starts a
 * game, writes director levels into storage and reads the affected value straight away, with no
 * game time run in between. The expected side uses Param as a fraction for speeds and Percent as a
 * whole number for the staff, medal and offline bonuses, so the rounding of the two groups
 * differs.
 */
using Sizzleton.Tests.Floor;

namespace Sizzleton.Tests.Progression;

/// <summary>Each director at two levels, on the value its bonus changes where the game reads it.</summary>
public sealed class DirectorEffectTests
{
    /// <summary>
    /// A type and level without a row fails here with a null reference, before anything is
    /// compared.
    /// </summary>
    private static float Param(DirectorType type, int level) =>
        DataTableExtension.Table<DRDirector>().GetDataRow(row => row.Type == type && row.Level == level)!.Param;

    /// <summary>The bonus in whole percent, the float product cut towards zero.</summary>
    private static int Percent(DirectorType type, int level) => (int)(100 * Param(type, level));

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void The_speed_directors_add_their_share_to_making_loading_and_serving(int level)
    {
        using var game = new PlayThroughGame(save => save.SetMigrateFlag());
        // These are the base speeds from the level data; the asserts below read the elevator's and
        // the restaurant's own speeds, which include the director.
        var load = game.Elevator.ElevatorInfo!.LoadSpeed;
        var order = game.Restaurant.Level!.OrderSpeed;
        // Before any level is set the factor is exactly 1, so the rise measured below comes from
        // the director alone.
        Assert.Equal(1f, WorkStationEmployer.MakingFactor(null));

        foreach (var type in new[] { DirectorType.Production, DirectorType.Transportation, DirectorType.Lobby })
        {
            GameEntry.Storage.SetDirectorLevel(type, level);
        }

        Assert.Equal(1f + Param(DirectorType.Production, level), WorkStationEmployer.MakingFactor(null), 4);
        Assert.Equal(load.Multiply(1f + Param(DirectorType.Transportation, level)), game.Elevator.LoadSpeed);
        Assert.Equal(order.Multiply(1f + Param(DirectorType.Lobby, level)), game.Restaurant.OrderSpeed);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void The_staff_directors_stretch_skills_shorten_cool_downs_and_raise_dismissal_contracts(int level)
    {
        using var game = new PlayThroughGame(save => save.SetMigrateFlag());
        // A zero in any of the three columns would make its bonus zero too, and the assert would
        // pass without testing anything.
        var skill = DataTableExtension.Table<DRSkill>().GetAllDataRows().First(row => row.Duration > 0 && row.CDTime > 0 && row.Contract > 0);
        foreach (var type in new[] { DirectorType.Human, DirectorType.Training, DirectorType.Recruitment })
        {
            GameEntry.Storage.SetDirectorLevel(type, level);
        }

        Assert.Equal(skill.Duration + (skill.Duration * Percent(DirectorType.Human, level) / 100), skill.GetRealDuration());
        // The cool-down is the one value that shrinks: 600 s at 10 percent becomes 600 - 60 = 540
        // s.
        Assert.Equal(skill.CDTime - (skill.CDTime * Percent(DirectorType.Training, level) / 100), skill.GetRealCD());
        Assert.Equal(skill.Contract + (skill.Contract * Percent(DirectorType.Recruitment, level) / 100), skill.GetRealContract());
    }

    /// <summary>
    /// The share is cut to a whole medal: level 1 gives 123 + 1230 / 100 = 135, level 2 gives 123 +
    /// 2460 / 100 = 147.
    /// </summary>
    [Theory]
    [InlineData(0, 123)]
    [InlineData(1, 123 + (123 * 10 / 100))]
    [InlineData(2, 123 + (123 * 20 / 100))]
    public void The_operation_director_adds_its_share_to_the_rebuild_medals(int level, int medals)
    {
        using var game = new PlayThroughGame(save => save.SetMigrateFlag());
        GameEntry.Storage.SetDirectorLevel(DirectorType.Operation, level);

        // 1234 burger points at 0.1 medals a point.
        Assert.Equal(medals, RebuildMedals.For(1234, 0.1f));
        // The video doubles the total with the director's share already in it, so 135 becomes 270.
        Assert.Equal(2 * medals, RebuildMedals.WithVideo(RebuildMedals.For(1234, 0.1f)));
        if (level > 0)
        {
            // Ties the 10 and 20 percent written into the cases above to the table's own rows.
            Assert.Equal(level * 10, Percent(DirectorType.Operation, level));
        }
    }

    [Theory]
    [InlineData(2)]
    [InlineData(9)]
    public void The_offline_director_adds_its_share_to_an_absences_earnings(int level)
    {
        using var game = new PlayThroughGame(save => save.SetMigrateFlag());
        var earnings = new BigInteger(987654321L);
        // The method returns the bonus alone, not the earnings with the bonus added, so without a
        // director it is zero.
        Assert.Equal(BigInteger.Zero, DRDirector.GetDirectorBonusBigInt(DirectorType.Offline, earnings));

        GameEntry.Storage.SetDirectorLevel(DirectorType.Offline, level);

        // The product is taken in 64 bits before the division; 987654321 times 20 is already about
        // 19.8 billion, far beyond an int.
        Assert.Equal(new BigInteger(987654321L * Percent(DirectorType.Offline, level) / 100), DRDirector.GetDirectorBonusBigInt(DirectorType.Offline, earnings));
    }
}
