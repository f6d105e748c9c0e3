using System.Numerics;
using Microsoft.Extensions.Logging.Abstractions;
using Sizzleton.Desktop.Tests.Rendering;
using Sizzleton.Host.Storage;

namespace Sizzleton.Desktop.Tests.Window;

/// <summary>
/// The settings page, the customer album and a VIP's card in the real window in each language, reached the way a
/// player does: Esc on the floor, the album's button, the wheel down the grid and a click on a VIP. The pictures stay
/// beside the test binaries under "Screenshots" (the ones in docs/screenshots are taken from there).
/// </summary>
public sealed class SettingsAndAlbumScreenshotTests : IDisposable
{
    private const int MetVipId = 507;
    private const string Folder = "Screenshots";


    /// <summary>A player past the first levels who has met a few customers and two VIPs, one of them four times.</summary>
    private static readonly (string Key, object Value)[] Save =
    [
        ("MigrateFlag", 1), ("Player_Level", 5), ("CustomerShown", "1,2,3,4,5,501,507"), ("VipShownTimes_501", 1), ("VipShownTimes_507", 4),
        ("Customer_1_Read", 1), ("SZ_CoinCount", "123456789"), ("Stats_CoinsEarned", "98765432"), ("Stats_BurgersSold", 1234),
        ("Stats_CustomersServed", 617), ("Stats_PlayedSeconds", 5025), ("Stats_BestCoinsPerMinute", "4567890"),
    ];

    private readonly string root = Directory.CreateTempSubdirectory("sizzleton-album-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [DisplayFact]
    public void The_settings_page_the_album_and_a_vip_card_open_from_the_floor_in_every_language()
    {
        var spots = AlbumSpots.Find(Path.Combine(root, "layout"));
        EveryLanguage.SideBySide(language =>
        {
            var dataDir = Directory.CreateDirectory(Path.Combine(root, language)).FullName;
            WriteSave(dataDir);
            using var game = new GameWindow(dataDir, language);
            game.WaitForFloor();
            var floor = game.Shoot(Folder, $"floor-{language}.png");

            game.Key("Escape");
            game.AwaitChange();
            var settings = game.Shoot(Folder, $"settings-{language}.png");
            game.Key("Escape");
            game.AwaitChange();

            game.Click(spots.AlbumButton);
            game.AwaitChange();
            var album = game.Shoot(Folder, $"album-{language}.png");
            game.WheelDown(spots.GridMiddle, spots.WheelNotches);
            game.AwaitChange();
            game.Click(spots.MetVip);
            game.AwaitChange();
            var card = game.Shoot(Folder, $"album-vip-{language}.png");

            PixelGrid[] shots = [floor, settings, album, card];
            Assert.All(shots, shot => Assert.True(shot.DistinctColors() > 200, $"{language}: a screenshot is blank or flat"));
            for (var i = 1; i < shots.Length; i++)
            {
                Assert.True(shots[i].ChangedShare(shots[i - 1]) > 0.2, $"{language}: screenshot {i} looks like the one before: nothing opened");
            }
        });
    }

    private static void WriteSave(string dataDir)
    {
        using var store = new SqliteKeyValueStore(dataDir, NullLogger.Instance);
        foreach (var (key, value) in Save)
        {
            if (value is int number)
            {
                store.SetInt(key, number);
            }
            else
            {
                store.SetString(key, (string)value);
            }
        }

        store.Flush();
    }

    /// <summary>
    /// Where the player clicks, found by laying the same screens out headless in a window of the real one's size: the
    /// album's button, the middle of its grid, the wheel it takes to reach the grid's end, and the cell there of the VIP
    /// met four times.
    /// </summary>
    private sealed record AlbumSpots(Vector2 AlbumButton, Vector2 GridMiddle, int WheelNotches, Vector2 MetVip)
    {
        public static AlbumSpots Find(string dataDir)
        {
            var store = new InMemoryKeyValueStore();
            store.SetInt("Player_Level", 5);
            using var layout = new HeadlessLayout(store, Path.Combine(dataDir, "settings.json"));
            var button = layout.At(layout.Main.GameForm!.CustomerCollectionButton.Node);

            UIFormId.CustomerCollection.Open();
            Assert.True(layout.Headless.RunUntil(() => UIFormId.CustomerCollection.GetOpen<CustomerCollectionForm>() is not null, 60), "the album never opened headless");
            layout.Settle();
            var album = UIFormId.CustomerCollection.GetOpen<CustomerCollectionForm>()!;
            var grid = album.ScrollPanel;
            var middle = layout.At(grid.Node);
            var notches = (int)MathF.Ceiling(grid.MaxPosition / grid.WheelStep) + 4;
            grid.Position = grid.MaxPosition;
            var index = album.AllCustomers.Count + album.AllVips.ToList().FindIndex(vip => vip.Id == MetVipId);
            var cell = grid.GetCell(index) ?? throw new InvalidOperationException($"the cell of VIP {MetVipId} is not in sight at the grid's end");
            return new AlbumSpots(button, middle, notches, layout.At(cell));
        }
    }
}
