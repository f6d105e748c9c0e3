/*
 * Puts an empty manager seat one level below its unlock level and exactly on it, for a line, the
 * elevator and the restaurant. The seat's name selects the parameter holding the unlock level, the
 * save call that sets the station's level, and the nodes to inspect. The level is written before
 * the game starts, so the test covers how a seat is first drawn and not how it changes on an
 * upgrade.
 */
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;

namespace Sizzleton.Tests.Floor;

/// <summary>
/// A manager seat with nobody in it wears its padlock only while its station is below the seat's unlock level; from
/// that level on the empty seat shows its hire button, free of the padlock.
/// </summary>
public sealed class ManagerSeatLockTests
{
    private const int FirstLine = 101;

    /// <summary>
    /// In the three switches below, a name other than line or elevator is treated as the
    /// restaurant, so a new kind of seat needs its own case in all of them.
    /// </summary>
    public static TheoryData<string, bool> Seats => new()
    {
        { "line", true },
        { "line", false },
        { "elevator", true },
        { "elevator", false },
        { "restaurant", true },
        { "restaurant", false },
    };

    [Theory]
    [MemberData(nameof(Seats))]
    public void An_empty_seat_shows_its_padlock_only_below_its_unlock_level(string seat, bool belowUnlock)
    {
        using var game = new PlayThroughGame(save =>
        {
            save.SetBurgerStatus(FirstLine, false);
            // The parameter table can be read here because PlayThroughGame loads the shipped
            // tables before it calls this callback.
            var unlockAt = DRParam.GetInt(UnlockParam(seat));
            // With an unlock level of 10, for example, the two cases would be 9 and 10, which pins
            // the boundary as inclusive.
            var level = belowUnlock ? unlockAt - 1 : unlockAt;
            switch (seat)
            {
                case "line":
                    save.SetBurgerLevel(FirstLine, level);
                    break;
                case "elevator":
                    // The elevator takes its level as the second argument and the restaurant as
                    // the first, so the two calls must not be copied from each other.
                    save.SetElevetorLevel(1, level);
                    break;
                default:
                    save.SetResturantLevel(level, 1);
                    break;
            }
        });
        var (lockImage, button) = Seat(game, seat);

        // The lock image stays in both cases; only the padlock inside it and the button depend on
        // the level.
        Assert.True(lockImage.ActiveInHierarchy, "an empty seat keeps its lock image");
        Assert.Equal(belowUnlock, lockImage.Find(GameSceneTemplate.ManagerPadlockName)!.ActiveInHierarchy);
        Assert.Equal(!belowUnlock, button.Interactable);
    }

    private static string UnlockParam(string seat) => seat switch
    {
        "line" => "Employer_Unlock_Level_Burger",
        "elevator" => GameScene.ElevatorManagerUnlockParam,
        _ => "Employer_Unlock_Level_Resturant",
    };

    /// <summary>
    /// Paths are relative to the station's own root: the line's, the scene's or the restaurant's. A
    /// path used with another root would find nothing.
    /// </summary>
    private static (Node LockImage, Button Button) Seat(PlayThroughGame game, string seat)
    {
        var (root, lockPath, buttonPath) = seat switch
        {
            "line" => (game.Line(0).Root, WorkStationTemplate.ManagerLockPath, WorkStationTemplate.ManagerButtonPath),
            "elevator" => (game.Scene.Root, GameSceneTemplate.ManagerLockPath, GameSceneTemplate.ManagerButtonPath),
            _ => (game.Restaurant.Node, Store.ManagerLockPath, Store.ManagerButtonPath),
        };
        return (root.Find(lockPath)!, root.Find(buttonPath)!.GetComponent<Button>()!);
    }
}
