using System.Numerics;
using Microsoft.Extensions.Logging.Abstractions;
using Sizzleton.Host.Storage;

namespace Sizzleton.Desktop.Tests.Window;

/// <summary>
/// Opens the HUD's pages in the real window, in every language, on a save far enough on to have something to
/// show, and keeps what they look like beside the test binaries (folder "Pages").
/// </summary>
public sealed class PageScreenshotTests(PageScreenshotTests.Pages pages) : IClassFixture<PageScreenshotTests.Pages>
{
    [DisplayFact]
    public void The_rebuild_page_draws_its_stages_and_buttons_in_every_language() => pages.Check(Pages.Rebuild);

    [DisplayFact]
    public void The_directors_page_draws_its_offices_in_every_language() => pages.Check(Pages.Directors);

    /// <summary>Every page in every language, all side by side, begun when the class's first test asks.</summary>
    public sealed class Pages : IDisposable
    {
        public const string Rebuild = "rebuild";
        public const string Directors = "directors";

        private readonly string dataDir = Directory.CreateTempSubdirectory("sizzleton-pages-").FullName;
        private readonly Dictionary<string, Task> shot = [];

        public Pages()
        {
            if (DisplayFactAttribute.HasDisplay)
            {
                shot[Rebuild] = Task.Run(() => ShootPage(Rebuild, FarEnoughToRebuild, form => form.RebornButton.Node));
                shot[Directors] = Task.Run(() => ShootPage(Directors, DirectorsHired, form => form.DirectorButton.Node));
            }
        }

        /// <summary>Waits for the page's pictures in every language and fails as they did.</summary>
        public void Check(string page)
        {
            Assert.True(DisplayFactAttribute.HasDisplay, Desktop.Window.DesktopWindow.NoDisplayMessage);
            shot[page].GetAwaiter().GetResult();
        }

        public void Dispose()
        {
            Task.WhenAll(shot.Values).ContinueWith(_ => { }).Wait();
            Directory.Delete(dataDir, recursive: true);
        }

        private void ShootPage(string page, Action<IKeyValueStore> progress, Func<GameForm, Host.Scene.Node> tab)
        {
            EveryLanguage.SideBySide(language =>
            {
                var folder = Path.Combine(dataDir, page + "-" + language);
                Seed(folder, progress);
                var spot = TabSpot(folder, progress, tab);
                using var game = new GameWindow(folder, language);
                game.WaitForFloor();
                var floor = game.Shoot("Pages", page + "-floor-" + language + ".png");
                game.Click(spot);
                game.AwaitChange();
                var picture = game.Shoot("Pages", page + "-" + language + ".png");

                Assert.True(picture.DistinctColors() > 200, $"the {language} {page} page is blank or flat");
                Assert.NotEqual(floor.DistinctColors(), picture.DistinctColors());
            });
        }

        /// <summary>A player on the second stage with medals to spend and directors hired to several levels.</summary>
        private static void DirectorsHired(IKeyValueStore save)
        {
            save.SetInt("MigrateFlag", 1);
            save.SetInt("NewRebuildLevel", 2);
            save.SetInt("Player_Level", 4);
            save.SetInt("Medal_Count", 180);
            save.SetInt("Burger_101_Locked", 0);
            save.SetInt("SZ_Director_Production_Level", 10);
            save.SetInt("SZ_Director_Transportation_Level", 8);
            save.SetInt("SZ_Director_Lobby_Level", 5);
            save.SetInt("SZ_Director_Offline_Level", 2);
        }

        /// <summary>A player at level 36 of the first stage, past the second stage's level, with points to turn into medals, written as the save keeps it.</summary>
        private static void FarEnoughToRebuild(IKeyValueStore save)
        {
            save.SetInt("MigrateFlag", 1);
            save.SetInt("Player_Level", 36);
            save.SetInt("Burger_Points", 1234);
            save.SetInt("Medal_Count", 25);
            save.SetInt("Burger_101_Locked", 0);
        }

        private static void Seed(string folder, Action<IKeyValueStore> progress)
        {
            Directory.CreateDirectory(folder);
            using var store = new SqliteKeyValueStore(folder, NullLogger.Instance);
            progress(store);
            store.Flush();
        }

        /// <summary>Where a HUD control lands in a window of the real one's size, found by laying the HUD out headless over the same save.</summary>
        private static Vector2 TabSpot(string folder, Action<IKeyValueStore> progress, Func<GameForm, Host.Scene.Node> control)
        {
            var store = new InMemoryKeyValueStore();
            progress(store);
            using var layout = new HeadlessLayout(store, Path.Combine(folder, "layout-settings.json"));
            return layout.At(control(layout.Main.GameForm!));
        }
    }
}
