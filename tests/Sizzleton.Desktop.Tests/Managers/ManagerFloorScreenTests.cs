/*
 * Draws a floor with managers at the first line, the elevator and the store, their skill buttons
 * in three different states. The save hires all three; then the line's skill is started, the
 * elevator manager's cooldown time is set, and the store's manager is left alone, which gives
 * running, cooling and ready. The picture is kept for a look by eye, and the assertion rules out a
 * blank one.
 */
namespace Sizzleton.Desktop.Tests.Managers;

/// <summary>Managers at work on the floor, drawn in the real window.</summary>
public sealed class ManagerFloorScreenTests
{
    private const int FirstLine = 101;

    [DisplayFact]
    public void Managers_stand_at_their_stations_in_their_own_looks_with_their_skill_buttons_running_cooling_and_ready()
    {
        using var screen = new HeadlessScreen("English", save =>
        {
            save.SetBurgerStatus(FirstLine, false);
            save.SetBurgerLevel(FirstLine, 12);
            save.SetElevetorLevel(1, 6);
            save.SetResturantLevel(6, 1);
            save.SetBurgerManager(FirstLine, new ManagerData { SkillId = 18, SkillType = SkillType.Workstation, Name = "Ada Stone", EmployerId = 11, Gender = Gender.Famle, AvatarName = "Manager_Head_F_09" });
            save.SetElevatorManager(new ManagerData { SkillId = 21, SkillType = SkillType.Elevator, Name = "Tom Baker", EmployerId = 1, Gender = Gender.Male, AvatarName = "Manager_Head_M_01" }, 1);
            save.SetStoreManager(new ManagerData { SkillId = 45, SkillType = SkillType.Store, Name = "Kim Park", EmployerId = 17, Gender = Gender.Male, AvatarName = "Manager_Head_M_17" }, 1);
        });
        // This call and the next act on the running game, so they must follow the constructor
        // above.
        ManagerRoster.StartSkill(ManagerStation.Line(FirstLine));
        GameEntry.Storage.SetManagerCDTime(ManagerRoster.At(ManagerStation.Elevator)!.Id);
        screen.Run(1);

        var frame = screen.Shoot("managers-floor.png");

        Assert.True(frame.DistinctColors() > 200, "the floor is blank");
    }
}
