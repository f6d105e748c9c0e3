namespace Sizzleton.Sim;

/// <summary>
/// The bot's way with managers, as a player would: take each station's free recruit once the station may have a
/// manager, close the draw when its cards are shown, put the best unassigned manager of the kind at every empty
/// station, and start every ready skill.
/// </summary>
public sealed class SimManagers
{
    private const string LineUnlockParam = "Employer_Unlock_Level_Burger";
    private const string ElevatorUnlockParam = "Employer_Unlock_Level_Elevator";
    private const string RestaurantUnlockParam = "Employer_Unlock_Level_Resturant";

    public event Action<ManagerStation, ManagerData>? Assigned;

    /// <summary>One look at the managers; <paramref name="startSkills"/> is off for a floor left alone.</summary>
    public void Act(GameScene scene, bool startSkills = true)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (UIFormId.DrawForm.GetOpen<DrawForm>() is { } draw)
        {
            if (draw.AbleToClose)
            {
                draw.Root.Find(DrawFormTemplate.BackgroundPath)?.GetComponent<Host.UI.Button>()?.Click();
            }

            return;
        }

        foreach (var station in OpenStations(scene))
        {
            if (ManagerRoster.At(station) is not null)
            {
                continue;
            }

            if (BestUnassigned(station.Kind) is { } manager)
            {
                if (ManagerRoster.Assign(station, manager))
                {
                    Assigned?.Invoke(station, manager);
                }

                return;
            }

            if (!station.FreeRecruitTaken(GameEntry.Storage))
            {
                ManagerRecruit.Recruit(station);
                return;
            }
        }

        if (startSkills)
        {
            ManagerRoster.StartAllReady();
        }
    }

    /// <summary>Whether every open line, the elevator and the restaurant have a manager.</summary>
    public static bool AllManned(GameScene scene) =>
        OpenStations(scene, ignoreUnlockLevels: true).All(station => ManagerRoster.At(station) is not null);

    /// <summary>The stations the player may give a manager now: open lines, the elevator and the restaurant, each from its unlock level.</summary>
    private static IEnumerable<ManagerStation> OpenStations(GameScene scene, bool ignoreUnlockLevels = false)
    {
        var lineLevel = ignoreUnlockLevels ? 0 : DRParam.GetInt(LineUnlockParam, int.MaxValue);
        foreach (var line in scene.WorkStations.Where(line => !line.IsLocked() && (line.CurrentBurgerLevel?.Level ?? 0) >= lineLevel))
        {
            yield return ManagerStation.Line(line.BurgerType);
        }

        if (ignoreUnlockLevels || (scene.Elevator?.ElevatorInfo?.Level ?? 0) >= DRParam.GetInt(ElevatorUnlockParam, int.MaxValue))
        {
            yield return ManagerStation.Elevator;
        }

        if (ignoreUnlockLevels || (scene.Store?.Level?.Level ?? 0) >= DRParam.GetInt(RestaurantUnlockParam, int.MaxValue))
        {
            yield return ManagerStation.Lobby;
        }
    }

    private static ManagerData? BestUnassigned(SkillType kind) =>
        ManagerRoster.Unassigned(kind).OrderByDescending(manager => ManagerRoster.SkillOf(manager)?.Star ?? 0).FirstOrDefault();
}
