/*
 * Checks the column order of table rows by parsing single tab-separated lines, without building a
 * table. Parse creates an empty row and feeds it one line; the tests then compare the typed
 * properties. Neighbouring columns mostly hold different values, so a column read one place off
 * shows up as a wrong number.
 */
using Sizzleton.Host.Tables;

namespace Sizzleton.Tests.Tables;

/// <summary>Rows that share their leading columns read their own columns exactly where their files put them.</summary>
public class SharedRowColumnsTests
{
    /// <summary>
    /// The lines passed in begin with a tab, so their first column is empty and the id stands in
    /// the second.
    /// </summary>
    private static T Parse<T>(string line)
        where T : IDataRow, new()
    {
        var row = new T();
        row.ParseDataRow(line);
        return row;
    }

    [Fact]
    public void Asset_rows_read_their_own_columns_after_the_skipped_description_and_the_asset()
    {
        // Coin is the description column, which the row has to skip; reading it as the asset would
        // shift the columns that follow.
        var sound = Parse<DRSound>("\t7\tCoin\tAssets/Game/Sounds/Coin.mp3\t3\tTrue\t0.5\t0.25\t80");
        Assert.Equal((7, "Assets/Game/Sounds/Coin.mp3"), (sound.Id, sound.AssetName));
        Assert.Equal((3, true, 0.5f, 0.25f, 80f), (sound.Priority, sound.Loop, sound.Volume, sound.SpatialBlend, sound.MaxDistance));

        var tap = Parse<DRUISound>("\t2\tTap\tAssets/Game/Sounds/ButtonTap.mp3\t1\t0.75");
        Assert.Equal((2, "Assets/Game/Sounds/ButtonTap.mp3", 1, 0.75f), (tap.Id, tap.AssetName, tap.Priority, tap.Volume));

        var form = Parse<DRUIForm>("\t100\tHud\tGameForm\tDefault\tFalse");
        Assert.Equal((100, "GameForm", "Default", false), (form.Id, form.AssetName, form.UIGroupName, form.PauseCoveredUIForm));

        var music = Parse<DRMusic>("\t1\tMain\tMusic_1");
        Assert.Equal((1, "Music_1"), (music.Id, music.AssetName));
    }

    [Fact]
    public void The_restaurants_waiter_count_sits_between_the_speed_and_the_boots()
    {
        // The 4 between speed 2.5 and boots 1 is the waiter count. The elevator line below has no
        // such column, so its boots follow the speed directly.
        var restaurant = Parse<DRResturant>("\t3\t10\t2.5\t4\t1\t50\t2");
        Assert.Equal((3, 10, 2.5f, 4), (restaurant.Id, restaurant.Level, restaurant.MoveSpeed, restaurant.ServiceNum));
        Assert.Equal((1, 50, 2), (restaurant.Boots, restaurant.BurgerPoint, restaurant.Multiple));

        var elevator = Parse<DRElevator>("\t3\t10\t2.5\t1\t50\t2");
        Assert.Equal((3, 10, 2.5f, 1, 50, 2), (elevator.Id, elevator.Level, elevator.MoveSpeed, elevator.Boots, elevator.BurgerPoint, elevator.Multiple));
    }
}
