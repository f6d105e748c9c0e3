/*
 * Counts the bytes the test's thread allocates over 120 frames of a late floor and requires zero:
 * at rest, with labels that change, and with money amounts that change. Each test starts a game on
 * the save LateFloorAtRest writes, lets it settle, and reads the allocation counter before and
 * after the measured frames. Whatever fills caches must run before the first read, and the checks
 * come after the second, since they may allocate themselves.
 */
namespace Sizzleton.Tests.Floor;

/// <summary>A floor where nothing changes draws frame after frame without making garbage for the collector to pause on.</summary>
public sealed class SteadyFrameTests
{
    /// <summary>
    /// LateFloorAtRest picks the burger levels by this number, and the first test checks that the
    /// lines really have that many employers.
    /// </summary>
    private const int Workers = 6;

    [Fact]
    public void A_steady_frame_of_the_late_floor_and_its_hud_allocates_nothing()
    {
        using var game = new PlayThroughGame(LateFloorAtRest);
        game.Run(5);

        // This counter only grows, so a collection between the two reads cannot hide an
        // allocation; work on other threads is not counted.
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Headless.RunFrames(120);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Keeps the zero below meaningful: a floor whose lines stayed locked or empty would have
        // far less to draw. The message is built even when the check passes, so it has to come
        // after the second read.
        Assert.True(game.Scene.WorkStations.All(line => !line.IsLocked() && line.Employers.Count == Workers), string.Join(",", game.Scene.WorkStations.Select(l => $"{l.BurgerType}:{l.IsLocked()}:{l.Employers.Count}")));
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Counts_that_change_every_frame_on_the_late_floor_are_drawn_without_new_texts()
    {
        using var game = new PlayThroughGame(LateFloorAtRest);
        game.Run(5);
        var cabinets = game.Scene.WorkStations.Select(line => line.Cabinet?.Node.Find(WorkStationCabinet.ValueTextPath)?.GetComponent<Host.Rendering.Label>()).OfType<Host.Rendering.Label>().ToArray();
        Assert.NotEmpty(cabinets);
        // Each label keeps one ShownAmount for the whole test, so what it remembers carries over
        // from frame to frame.
        var counts = cabinets.Append(game.Elevator.Node.Find(ElevatorTemplate.CapacityTextPath)!.GetComponent<Host.Rendering.Label>()!)
            .Append(game.Restaurant.Node.Find(Store.StorageTextPath)!.GetComponent<Host.Rendering.Label>()!)
            .Select(label => (Label: label, Shown: new ShownAmount()))
            .ToArray();
        var billboard = game.Restaurant.Node.Find(Store.BillboardTextPath)!.GetComponent<Host.Rendering.Label>()!;
        // Runs parallel to the texts in shown. Digits past the second decimal are cut, not
        // rounded: the last amount begins 123.456 and shows as 123.45ae.
        BigInteger[] amounts = [new(7), new(999), new(1_234_567), new(45_600_000_000_000), new("123456789012345678901234567890")];
        string[] shown = ["7", "999", "1.23m", "45.60t", "123.45ae"];
        void ShowFrame(int frame)
        {
            for (var i = 0; i < counts.Length; i++)
            {
                // The index moves on by one each frame, so a label gets a different amount every
                // time and neighbouring labels differ.
                counts[i].Shown.ShowOn(counts[i].Label, amounts[(frame + i) % amounts.Length]);
            }

            game.Restaurant.UpdateCustomerCount(true);
            billboard.SetTerm(Store.CustomerQuantityTerm);
            billboard.SetParameterValue("Int1", frame % 13);
            billboard.SetParameterValue("Int2", 12);
            game.Headless.RunFrames(1);
        }

        // The warm-up takes 5 * 13 = 65 frames. As 5 and 13 share no factor, every amount meets
        // every customer number once, so the measured frames bring no text that has not been drawn
        // before.
        for (var frame = 0; frame < amounts.Length * 13; frame++)
        {
            ShowFrame(frame);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 120; frame++)
        {
            ShowFrame(frame);
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        var drawn = game.Headless.Renderer.Texts.ToList();
        // The last measured frame is 119: 119 % 13 = 2 gives the customer number, and 119 % 5 = 4
        // gives the first label the text 123.45ae.
        Assert.Contains(GameEntry.Localization.GetString(Store.CustomerQuantityTerm).Replace("{Int1}", "2", StringComparison.Ordinal).Replace("{Int2}", "12", StringComparison.Ordinal), drawn);
        Assert.All(counts.Select((count, i) => (count.Label.Text, Expected: shown[(119 + i) % shown.Length])), pair => Assert.Equal(pair.Expected, pair.Text));
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Burgers_loads_deliveries_and_coins_on_the_late_floor_add_up_without_new_amounts()
    {
        using var game = new PlayThroughGame(LateFloorAtRest);
        game.Run(5);
        var line = game.Scene.WorkStations[^1];
        var price = line.Cabinet!.BurgerLevel!.Price;
        var sold = -price;
        // The starting amounts are read before the warm-up, so the warm-up frames count towards
        // the totals checked at the end.
        var held = line.Cabinet.Value;
        var stored = game.Restaurant.Storage;
        var coins = GameEntry.Storage.GetCoinCount();
        var earned = GameEntry.Storage.GetCoinsEarned();
        var frames = 0;
        void Frame()
        {
            // A burger in and a load out of the cabinet, an unload in and two purchases out of the restaurant, a sale's coins.
            line.AddWorkStationStorage(price, GameEntry.Time.Time);
            line.TakeWorkStationStorage(price);
            game.Restaurant.AddValue(price);
            game.Restaurant.AddValue(price);
            game.Restaurant.AddValue(sold);
            GameEntry.Storage.AddCoinCount(price);
            game.Headless.RunFrames(1);
            frames++;
        }

        // Every sale plays the coin sound: the silent sound device of a headless game keeps a history of its last plays
        // and reuses voices only past it.
        for (var i = 0; i < (2 * Host.Audio.NullAudioBackend.PlayedHistory) + 30; i++)
        {
            Frame();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++)
        {
            Frame();
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The cabinet takes one price in and one out, so it ends where it began. The restaurant
        // gains 2 - 1 = 1 price a frame and the coins one, over warm-up and measured frames
        // together.
        Assert.Equal(held, line.Cabinet.Value);
        Assert.Equal(stored + (price * frames), game.Restaurant.Storage);
        Assert.Equal(coins + (price * frames), GameEntry.Storage.GetCoinCount());
        Assert.Equal(earned + (price * frames), GameEntry.Storage.GetCoinsEarned());
        Assert.Equal(0, allocated);
    }

    /// <summary>The largest stage with every line open at six workers, the tutorial played and the coins of a long game, but nobody at work.</summary>
    internal static void LateFloorAtRest(PersistentDataComponent save)
    {
        save.SetMigrateFlag();
        Guide.TutorialSave.Played(save);
        save.SetNewRebuildLevel(DRRebuild.MaxRebuild()!.Id);
        save.SetPlayerLevel(40);
        save.SetCoinCount(new BigInteger("123456789012345678901234567890"));
        // Read after the rebuild level is written; the burgers opened below are those whose
        // SceneId matches it.
        var scene = save.GetCurrentLevel();
        foreach (var burger in DataTableExtension.Table<DRBurger>().GetAllDataRows().Where(row => row.SceneId == scene))
        {
            // Takes the lowest level whose row allows six workers. A level without a row ends the
            // search too, and First throws when neither turns up by level 1000.
            var level = Enumerable.Range(1, 1000).First(l => DRBurgerLevel.GetByLevel(l, burger.BurgerType) is not { } row || row.ConcurrentCount >= Workers);
            // False stands for not locked, which the first test confirms through IsLocked.
            save.SetBurgerStatus(burger.BurgerType, false);
            save.SetBurgerLevel(burger.BurgerType, level);
        }
    }
}
