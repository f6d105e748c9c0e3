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

    // Asked a little before a skill's cool-down ends, so a rounding of the clock never makes the bot start it late.
    private static readonly TimeSpan ReadyMargin = TimeSpan.FromMilliseconds(10);

    [ThreadStatic]
    private static (object Table, (int Line, int Elevator, int Restaurant) Levels)? unlockLevels;

    // Only the bot seats managers, and a rebuild's new floor starts without any: a station seen manned on this floor stays so.
    private readonly HashSet<ManagerStation> manned = [];
    private GameScene? mannedOn;

    // No skill can be ready before this; a seat, a new floor or a director that changes the skills' times asks again.
    private DateTime nextSkillLook = DateTime.MinValue;
    private (GameScene Scene, int Human, int Training)? skillLookFor;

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

        if (!ReferenceEquals(mannedOn, scene))
        {
            manned.Clear();
            mannedOn = scene;
        }

        foreach (var station in OpenStations(scene))
        {
            if (manned.Contains(station))
            {
                continue;
            }

            if (ManagerRoster.At(station) is not null)
            {
                manned.Add(station);
                continue;
            }

            if (BestUnassigned(station.Kind) is { } manager)
            {
                if (ManagerRoster.Assign(station, manager))
                {
                    manned.Add(station);
                    nextSkillLook = DateTime.MinValue;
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
            StartReadySkills(scene);
        }
    }

    /// <summary>Whether every open line, the elevator and the restaurant have a manager.</summary>
    public static bool AllManned(GameScene scene) =>
        OpenStations(scene, ignoreUnlockLevels: true).All(station => ManagerRoster.At(station) is not null);

    /// <summary>Starts every ready skill, reading the skills' clocks only when one may have come ready since the last look.</summary>
    private void StartReadySkills(GameScene scene)
    {
        var storage = GameEntry.Storage;
        var lookFor = (scene, storage.GetDirectorLevel(DirectorType.Human), storage.GetDirectorLevel(DirectorType.Training));
        var now = GameEntry.Clock.Now;
        if (skillLookFor == lookFor && now < nextSkillLook)
        {
            return;
        }

        skillLookFor = lookFor;
        ManagerRoster.StartAllReady();
        nextSkillLook = NextReady(now);
    }

    /// <summary>The first moment a seated manager's skill comes ready again; none while no skill runs or cools down.</summary>
    private static DateTime NextReady(DateTime now)
    {
        var next = DateTime.MaxValue;
        foreach (var station in ManagerRoster.Stations())
        {
            if (ManagerRoster.At(station) is { } manager && ManagerRoster.ReadSkill(manager) is { State: not SkillState.Ready } reading)
            {
                var ready = now + TimeSpan.FromSeconds(reading.Remaining) - ReadyMargin;
                if (ready < next)
                {
                    next = ready;
                }
            }
        }

        return next;
    }

    /// <summary>The stations the player may give a manager now: open lines, the elevator and the restaurant, each from its unlock level.</summary>
    private static IEnumerable<ManagerStation> OpenStations(GameScene scene, bool ignoreUnlockLevels = false)
    {
        var levels = ignoreUnlockLevels ? (Line: 0, Elevator: 0, Restaurant: 0) : UnlockLevels();
        var lines = scene.WorkStations;
        for (var i = 0; i < lines.Count; i++)
        {
            if (!lines[i].IsLocked() && (lines[i].CurrentBurgerLevel?.Level ?? 0) >= levels.Line)
            {
                yield return ManagerStation.Line(lines[i].BurgerType);
            }
        }

        if ((scene.Elevator?.ElevatorInfo?.Level ?? 0) >= levels.Elevator)
        {
            yield return ManagerStation.Elevator;
        }

        if ((scene.Store?.Level?.Level ?? 0) >= levels.Restaurant)
        {
            yield return ManagerStation.Lobby;
        }
    }

    // Read at every look at the floor: parsed once for each loaded parameter table.
    private static (int Line, int Elevator, int Restaurant) UnlockLevels()
    {
        var table = GameEntry.DataTable.GetRequiredDataTable<DRParam>();
        if (unlockLevels is not { } known || !ReferenceEquals(known.Table, table))
        {
            known = (table, (DRParam.GetInt(LineUnlockParam, int.MaxValue), DRParam.GetInt(ElevatorUnlockParam, int.MaxValue), DRParam.GetInt(RestaurantUnlockParam, int.MaxValue)));
            unlockLevels = known;
        }

        return known.Levels;
    }

    private static ManagerData? BestUnassigned(SkillType kind) =>
        ManagerRoster.Unassigned(kind).OrderByDescending(manager => ManagerRoster.SkillOf(manager)?.Star ?? 0).FirstOrDefault();
}
