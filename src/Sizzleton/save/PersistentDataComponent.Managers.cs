/*
 * Keeps managers in the save as JSON records. An owned manager lies under its own id, and a
 * comma-separated list per scene holds the ids; the manager working at a station lies under that
 * station's key instead. Station getters and AllManagers read through ReadManager, which parses
 * the record, remembers the result and checks it against the loaded tables, giving null for a
 * record it can't use. Skill times are kept apart from the records, as start times keyed by
 * manager id.
 */
using System.Text.Json;
using Microsoft.Extensions.Logging;

namespace Sizzleton;

// Owned managers, the managers of the stations, skill times and recruit flags.
public sealed partial class PersistentDataComponent
{
    /// <summary>
    /// The placeholder is a scene id here, but a manager's id in the two skill time keys below.
    /// </summary>
    private const string ManagerListKey = "ManagerKeys_{0}";
    private const string BoostTimeKey = "BoostTime_{0}";
    private const string CDTimeKey = "CDTime_{0}";
    private const string LastReplaceManagerTimeKey = "SZ_LastReplaceManagerTime";

    /// <summary>Owns <paramref name="record"/> in the scene: its id goes first in the scene's list and its record under its id.</summary>
    public void AddManager(ManagerData? record, int sceneId)
    {
        if (record is null)
        {
            return;
        }

        var listKey = Format(ManagerListKey, SceneOrCurrent(sceneId));
        var list = GetStringValue(listKey);
        // The newest manager comes first: adding "9" to "4,7" gives "9,4,7". An id already in the
        // list is not looked for, so it would stand there twice; AllManagers then keeps its first
        // place.
        SetStringValue(listKey, string.IsNullOrEmpty(list) ? record.Id : record.Id + "," + list);
        SetStringValue(record.Id, record.ToJson());
    }

    /// <summary>
    /// Takes back what AddManager stored, plus the start of a running skill. A copy held under a
    /// station's key stays, so a manager at work must also be cleared there with that station's
    /// setter.
    /// </summary>
    public void DeleteManager(ManagerData? record, int sceneId)
    {
        if (record is null)
        {
            return;
        }

        // Done before the list is looked at, so the run's start goes even when the scene has no
        // list.
        Remove(Format(BoostTimeKey, record.Id));
        var listKey = Format(ManagerListKey, SceneOrCurrent(sceneId));
        var list = GetStringValue(listKey);
        if (!string.IsNullOrEmpty(list))
        {
            // The separating commas stay; readers skip the empty places.
            SetStringValue(listKey, list.Replace(record.Id, "", StringComparison.Ordinal));
            Remove(record.Id);
        }
    }

    /// <summary>The scene's owned managers in list order, or null when the scene has no list.</summary>
    public List<ManagerData>? AllManagers(int sceneId)
    {
        // The id is used as given: 0 does not stand for the current scene here, so
        // ManagersOfCurrentScene resolves the scene first.
        var listKey = Format(ManagerListKey, sceneId);
        var list = GetStringValue(listKey);
        // Only a missing list gives null. One emptied by deletions, such as ",", gives an empty
        // result, and ",8" gives just manager 8.
        if (list is null)
        {
            return null;
        }

        var managers = new List<ManagerData>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var id in list.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (!seen.Add(id))
            {
                // The list key is part of the reported key, so each list warns once per repeated
                // id, and this does not use up the warning for a missing record, which goes by the
                // id alone.
                if (reportedDamagedKeys.Add(listKey + "/" + id))
                {
                    logger.LogWarning("Manager '{0}' is listed more than once in '{1}'; it is kept once", id, listKey);
                }

                continue;
            }

            // Null has two causes: no entry under the id, which is warned about below, or an entry
            // ReadManager refused and has already dealt with. HasKey tells them apart, so the
            // second is not misreported as missing.
            var record = ReadManager(id);
            if (record is not null)
            {
                managers.Add(record);
            }
            else if (!HasKey(id) && reportedDamagedKeys.Add(id))
            {
                logger.LogWarning("Manager '{0}' is listed in '{1}' but has no record; it is left out", id, listKey);
            }
        }

        return managers;
    }

    public ManagerData? GetBurgerManager(int type) => ReadManager(Format("BurgerManager_{0}", type));

    public void SetBurgerManager(int type, ManagerData? record) => WriteManager(Format("BurgerManager_{0}", type), record);

    public ManagerData? GetElevatorManager(int sceneId) => ReadManager(Format("ElevatorManager_{0}", SceneOrCurrent(sceneId)));

    public void SetElevatorManager(ManagerData? record, int sceneId) => WriteManager(Format("ElevatorManager_{0}", SceneOrCurrent(sceneId)), record);

    public ManagerData? GetStoreManager(int sceneId) => ReadManager(Format("StoreManager_{0}", SceneOrCurrent(sceneId)));

    public void SetStoreManager(ManagerData? record, int sceneId) => WriteManager(Format("StoreManager_{0}", SceneOrCurrent(sceneId)), record);

    /// <summary>The scene's manager slots; a save without any has the data's default number.</summary>
    public int GetManagerMaxSlot(int sceneId)
    {
        // Zero means nothing usable is stored. ReadCount raises a negative entry to 0, so a stored
        // -3 also ends up as the default from the data.
        var slots = ReadCount(Format("Scene{0}_MaxSlot", SceneOrCurrent(sceneId)), 0);
        return slots == 0 ? DRParam.GetInt("Manager_Slot_Default") : slots;
    }

    public void SetManagerMaxSlot(int cnt, int sceneId) => SetIntValue(Format("Scene{0}_MaxSlot", SceneOrCurrent(sceneId)), cnt);

    public DateTime GetManagerBoostTime(string id) => ReadDate(Format(BoostTimeKey, id));

    /// <summary>Starts the skill's run now; a run and a cool-down never both have a start.</summary>
    public void SetManagerBoostTime(string id)
    {
        WriteDate(Format(BoostTimeKey, id), Now);
        Remove(Format(CDTimeKey, id));
    }

    public DateTime GetManagerCDTime(string id) => ReadDate(Format(CDTimeKey, id));

    /// <summary>
    /// Mirror of SetManagerBoostTime: dropping the run's start here keeps the two times exclusive
    /// from this side too.
    /// </summary>
    public void SetManagerCDTime(string id)
    {
        WriteDate(Format(CDTimeKey, id), Now);
        Remove(Format(BoostTimeKey, id));
    }

    /// <summary>
    /// Leaves the skill neither running nor cooling down.
    /// </summary>
    public void ClearSkillTime(string id)
    {
        Remove(Format(BoostTimeKey, id));
        Remove(Format(CDTimeKey, id));
    }

    /// <summary>
    /// The spelling inside this key, and in the elevator and store keys below, is part of the save
    /// format; changing it would make flags already saved read as false.
    /// </summary>
    public bool GotManagerByUnlockFree(int type) => GetBoolValue(Format("ManagerByUnlcokFree_{0}", type), false);

    public void SetManagerByUnlockFree(int type, bool b) => SetBoolValue(Format("ManagerByUnlcokFree_{0}", type), b);

    public bool GotElevatorManagerByUnlockFree(int sceneId) => GetBoolValue(Format("ElevatorManagerByUnlcokFree_{0}", SceneOrCurrent(sceneId)), false);

    public void SetElevatorManagerByUnlockFree(int sceneId, bool b) => SetBoolValue(Format("ElevatorManagerByUnlcokFree_{0}", SceneOrCurrent(sceneId)), b);

    public bool GotStoreManagerByUnlockFree(int sceneId) => GetBoolValue(Format("StoreManagerByUnlcokFree_{0}", SceneOrCurrent(sceneId)), false);

    public void SetStoreManagerByUnlockFree(int sceneId, bool b) => SetBoolValue(Format("StoreManagerByUnlcokFree_{0}", SceneOrCurrent(sceneId)), b);

    public bool GetWorkStationManagerDraw(int type) => GetBoolValue(Format("WorkStationDrawManager_{0}", type), false);

    public void SetWorkStationManagerDraw(int type, bool used) => SetBoolValue(Format("WorkStationDrawManager_{0}", type), used);

    /// <summary>
    /// One entry serves all scenes, as for the restaurant below, while workstations have one per
    /// type.
    /// </summary>
    public bool GetElevatorManagerDraw() => GetBoolValue("ElevatorDrawManager", false);

    public void SetElevatorManagerDraw(bool used) => SetBoolValue("ElevatorDrawManager", used);

    public bool GetResturantManagerDraw() => GetBoolValue("ResturantDrawManager", false);

    public void SetResturantManagerDraw(bool used) => SetBoolValue("ResturantDrawManager", used);

    /// <summary>Kept in memory only, so the first replacement of every run is never refused as too soon.</summary>
    public DateTime GetLastReplaceManagerTime() => ReadDate(LastReplaceManagerTimeKey);

    public void SetLastReplaceManagerTime() => WriteDate(LastReplaceManagerTimeKey, Now, onlyInMemory: true);

    /// <summary>
    /// Gives null for an empty, unreadable or unknown record. Callers get a record of their own:
    /// changes to it reach the save only when it is written back.
    /// </summary>
    private ManagerData? ReadManager(string key)
    {
        var json = GetStringValue(key);
        if (string.IsNullOrEmpty(json))
        {
            return null;
        }

        ManagerData record;
        // The remembered record counts only while the stored text is the same, so writers need not
        // clear this cache: a changed text simply fails the comparison and is parsed again.
        if (parsedManagers.TryGetValue(key, out var parsed) && string.Equals(parsed.Json, json, StringComparison.Ordinal))
        {
            record = parsed.Record.Copy();
        }
        else
        {
            try
            {
                record = ManagerData.FromJson(json);
            }
            catch (JsonException)
            {
                ReportDamaged(key, json, "a manager record");
                return null;
            }

            // A copy is stored because the caller receives the parsed record itself and may change
            // it.
            parsedManagers[key] = (json, record.Copy());
        }

        // Checked on every read, not just after parsing, because the tables may load after the
        // record was first remembered. A record accepted earlier can therefore be refused later.
        if (UnknownReference(record) is { } reason)
        {
            // Reads repeat, so the warning is given once per key, while the null is returned each
            // time.
            if (reportedDamagedKeys.Add(key))
            {
                logger.LogWarning("Save entry '{0}' holds manager '{1}', which names {2}; it reads as absent", key, record.Id, reason);
            }

            return null;
        }

        return record;
    }

    /// <summary>
    /// What a record names that the loaded data lacks, or null. A look of 0 marks a record from before looks existed,
    /// numbered by the skills of that time, which the migration completes; a save read before the tables load is
    /// taken as it is.
    /// </summary>
    private static string? UnknownReference(ManagerData record)
    {
        if (record.EmployerId == 0)
        {
            return null;
        }

        var tables = GameEntry.DataTable;
        // A table that is not loaded gives null and skips its check; only a loaded table without
        // the row refuses the record. The skill is tested first, so a record lacking both names
        // just the skill.
        if (tables.GetDataTable<DRSkill>() is { } skills && skills.GetDataRow(record.SkillId) is null)
        {
            // Completes the phrase "which names ..." in ReadManager's warning, so it must stay a
            // fragment.
            return Format("skill {0}, which is not in data table 'Skill'", record.SkillId);
        }

        if (tables.GetDataTable<DREmployer>() is { } looks && looks.GetDataRow(record.EmployerId) is null)
        {
            return Format("look {0}, which is not in data table 'Employer'", record.EmployerId);
        }

        return null;
    }

    /// <summary>
    /// Null empties the station by removing its entry. The scene's list of owned managers is not
    /// touched either way.
    /// </summary>
    private void WriteManager(string key, ManagerData? record)
    {
        if (record is null)
        {
            Remove(key);
        }
        else
        {
            SetStringValue(key, record.ToJson());
        }
    }
}
