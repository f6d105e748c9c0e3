/*
 * Each language gets its own folder under one temporary root, where Seed writes a save before any
 * window opens. Spots.Find then builds the same save in memory, lays it out headless and notes
 * where each control lands, and GameWindow plays the folder's save while the test clicks those
 * points. Progress fills both stores, so a change to the save moves the measured points along with
 * the real controls. The clicks run in a fixed order, from floor to managers page and back,
 * because each point holds only for the screen it was measured on.
 */
using System.Numerics;
using Microsoft.Extensions.Logging.Abstractions;
using Sizzleton.Host.Storage;

namespace Sizzleton.Desktop.Tests.Window;

/// <summary>
/// Opens the managers tab and the line's and elevator's manager buttons in the real window, in every language, on a
/// save with a few managers, and keeps the collection, the dismissal and slot dialogs, the choice and the elevator's
/// recruit offer beside the test binaries
/// (folder "Managers").
/// </summary>
public sealed class ManagerScreenshotTests : IDisposable
{
    private const string Folder = "Managers";

    private readonly string dataDir = Directory.CreateTempSubdirectory("sizzleton-managers-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [DisplayFact]
    public void The_managers_tab_and_a_lines_manager_button_open_their_forms_in_every_language()
    {
        EveryLanguage.SideBySide(language =>
        {
            var folder = Path.Combine(dataDir, language);
            // The save has to be on disk before GameWindow is given the folder, or the game would
            // start without these managers.
            Seed(folder);
            var spots = Spots.Find(folder);
            using var game = new GameWindow(folder, language);
            game.WaitForFloor();
            var floor = game.Shoot(Folder, "floor-" + language + ".png");

            game.Click(spots.ManagersTab);
            game.AwaitChange();
            var collection = game.Shoot(Folder, "collection-" + language + ".png");
            game.Click(spots.Dismiss);
            game.AwaitChange();
            var dismissal = game.Shoot(Folder, "fire-" + language + ".png");
            // Clicking the shade puts the dialog away, so the next click reaches the page's add
            // button instead of the open dialog.
            game.Click(spots.Shade);
            game.AwaitChange();
            game.Click(spots.AddSlot);
            game.AwaitChange();
            var slots = game.Shoot(Folder, "slot-" + language + ".png");
            game.Click(spots.Shade);
            game.AwaitChange();

            // The two manager buttons stand on the floor and were measured there, so the managers
            // page has to be left first.
            game.Click(spots.HomeTab);
            game.AwaitChange();
            game.Click(spots.LineManager);
            game.AwaitChange();
            var choice = game.Shoot(Folder, "choose-" + language + ".png");
            game.Click(spots.Shade);
            game.AwaitChange();
            game.Click(spots.ElevatorManager);
            game.AwaitChange();
            var recruit = game.Shoot(Folder, "recruit-" + language + ".png");

            foreach (var (name, frame) in new[] { ("collection", collection), ("dismissal", dismissal), ("slot", slots), ("choice", choice), ("recruit offer", recruit) })
            {
                Assert.True(frame.DistinctColors() > 200, $"the {language} {name} is blank or flat");
                // What is compared with the floor is the number of colours, not the pixels: a
                // click that opened nothing would leave the floor's own picture, with the same
                // count, and fail here.
                Assert.NotEqual(floor.DistinctColors(), frame.DistinctColors());
            }
        });
    }

    /// <summary>A player whose first line has a manager, with free managers of every kind waiting.</summary>
    private static void Progress(PersistentDataComponent save)
    {
        save.SetMigrateFlag();
        save.SetPlayerLevel(8);
        save.SetBurgerStatus(101, false);
        save.SetBurgerLevel(101, 12);
        save.SetElevetorLevel(1, 5);
        save.SetManagerByUnlockFree(101, true);
        save.SetIntValue("ManagerContract", 12);
        save.SetIntValue("SZ_DiamondCount", 60);
        save.AddManager(Record(41, SkillType.Store, 3, "Manager_Head_F_02", "Ivy Brooks", Gender.Famle), 0);
        save.AddManager(Record(26, SkillType.Elevator, 1, "Manager_Head_M_01", "Sam Porter", Gender.Male), 0);
        save.AddManager(Record(1, SkillType.Workstation, 2, "Manager_Head_M_03", "Leo Marsh", Gender.Male), 0);
        save.AddManager(Record(5, SkillType.Workstation, 20, "Manager_Head_F_19", "Mia Chen", Gender.Famle), 0);
        save.SetBurgerManager(101, Record(3, SkillType.Workstation, 9, "Manager_Head_M_09", "Theo Grant", Gender.Male));
    }

    /// <summary>A manager as the save keeps one: the skill, its kind, the figure's look and head, and the name.</summary>
    internal static ManagerData Record(int skill, SkillType kind, int look, string head, string name, Gender gender) => new()
    {
        SkillId = skill,
        SkillType = kind,
        EmployerId = look,
        AvatarName = head,
        Name = name,
        Gender = gender,
    };

    private static void Seed(string folder)
    {
        Directory.CreateDirectory(folder);
        using var store = new SqliteKeyValueStore(folder, NullLogger.Instance);
        using (new Sizzleton.Tests.TestServices())
        {
            Progress(new PersistentDataComponent(store, NullLogger.Instance));
        }

        // Flushed before the store is disposed, so the game that opens this folder next finds the
        // whole save.
        store.Flush();
    }

    /// <summary>Where the test clicks, found by laying the same save out headless in a window of the real one's size.</summary>
    private sealed record Spots(Vector2 ManagersTab, Vector2 HomeTab, Vector2 Dismiss, Vector2 AddSlot, Vector2 Shade, Vector2 LineManager, Vector2 ElevatorManager)
    {
        public static Spots Find(string folder)
        {
            var store = new InMemoryKeyValueStore();
            // The test services are disposed before HeadlessLayout starts the game on the filled
            // store.
            using (new Sizzleton.Tests.TestServices())
            {
                Progress(new PersistentDataComponent(store, NullLogger.Instance));
            }

            using var layout = new HeadlessLayout(store, Path.Combine(folder, "layout-settings.json"));
            var main = layout.Main;
            var hud = main.GameForm!;
            // Both floor buttons and the tab are measured before the tap below opens the managers
            // page. A control that isn't found gives null, and layout.At throws on it, so a
            // missing button fails here and not as a click that misses.
            var line = layout.At(main.GameScene!.WorkStations[0].GetManagerButton()?.Node);
            var elevator = layout.At(main.GameScene.Root.Find("Resturant/LiftManagerLocation/LiftManager/Manager_Button"));
            var managers = layout.At(hud.ManagerCollectionButton.Node);
            layout.Headless.Injector.Tap(hud.ManagerCollectionButton.Node);
            layout.Settle();
            var page = UIFormId.ManagerCollectionForm.GetOpen<ManagerCollectionForm>()!;
            // The arguments follow the record's order, not the order of measuring; seven points of
            // one type would swap unnoticed by the compiler. The shade's point is computed, not
            // looked up: (270, 20), the middle of the 540 pixel width near the top edge.
            return new Spots(
                managers,
                layout.At(hud.HomeButton.Node),
                layout.At(page.Board(ManagerCollectionForm.WorkstationIndex, 0)?.FireButton.Node),
                layout.At(page.AddButton.Node),
                new Vector2(HeadlessLayout.WindowSize.X / 2f, 20f),
                line,
                elevator);
        }
    }
}
