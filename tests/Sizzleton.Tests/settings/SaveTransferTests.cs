/*
 * Taps the export and import buttons of the settings page and checks which path reaches the save
 * keeper and what the page then says. The game runs with a storage component built around
 * `RecordingKeeper`, which notes paths and returns a set answer without touching a file. The
 * exports folder itself is real: it lies beside the settings file, and the import tests fill it by
 * hand before tapping.
 */
using Microsoft.Extensions.Logging.Abstractions;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Storage;
using Sizzleton.Tests.Ui;
using T = Sizzleton.SettingFormTemplate;

namespace Sizzleton.Tests.Settings;

public sealed class SaveTransferTests
{
    private const string Form = "Dialog/SettingForm/";

    /// <summary>
    /// Shared by the test and the game it starts, so a test can set `Refusal` beforehand and read
    /// the recorded paths afterwards.
    /// </summary>
    private readonly RecordingKeeper keeper = new();

    [Fact]
    public void Export_writes_the_save_into_the_exports_folder_under_the_time_and_the_page_names_the_file()
    {
        using var game = Game();
        OpenSettings(game);

        game.Headless.Tap(Form + T.ExportButton);
        game.RunSeconds(0.2);

        var path = Assert.Single(keeper.Exported);
        var folder = Path.Combine(Path.GetDirectoryName(GameEntry.Setting.FilePath)!, "exports");
        Assert.Equal(folder, Path.GetDirectoryName(path));
        Assert.Matches(@"^sizzleton-save-\d{8}-\d{6}\.json$", Path.GetFileName(path));
        // The recording keeper creates nothing on disk, so the folder must have been made before
        // the keeper was asked to export.
        Assert.True(Directory.Exists(folder));
        Assert.Contains(path, ResultText(), StringComparison.Ordinal);
    }

    [Fact]
    public void Import_takes_the_newest_export_and_with_none_names_the_folder_and_imports_nothing()
    {
        using var game = Game();
        OpenSettings(game);

        game.Headless.Tap(Form + T.ImportButton);
        game.RunSeconds(0.2);
        // With no export to take, the keeper is not called at all; the page answers with the
        // folder to put one in.
        Assert.Empty(keeper.Imported);
        Assert.Contains(SaveTransfer.Folder, ResultText(), StringComparison.Ordinal);

        Directory.CreateDirectory(SaveTransfer.Folder);
        File.WriteAllText(Path.Combine(SaveTransfer.Folder, "sizzleton-save-20261224-090000.json"), "{}");
        File.WriteAllText(Path.Combine(SaveTransfer.Folder, "sizzleton-save-20261225-080000.json"), "{}");
        // Written last and also a .json file, so it would win if the newest were chosen by write
        // time alone without regard to the name.
        File.WriteAllText(Path.Combine(SaveTransfer.Folder, "notes.json"), "{}");
        game.Headless.Tap(Form + T.ImportButton);
        game.RunSeconds(0.2);

        // The whole list is compared, which also shows that the older export was not handed over.
        Assert.Equal(["sizzleton-save-20261225-080000.json"], keeper.Imported.Select(Path.GetFileName));
        Assert.Contains("sizzleton-save-20261225-080000.json", ResultText(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_refused_import_shows_the_keepers_reason()
    {
        keeper.Refusal = "the file is not a saved game";
        using var game = Game();
        OpenSettings(game);
        Directory.CreateDirectory(SaveTransfer.Folder);
        // A file has to be there, or the import would stop at the empty folder and the keeper's
        // refusal would not be reached.
        File.WriteAllText(Path.Combine(SaveTransfer.Folder, "sizzleton-save-20261224-090000.json"), "{}");

        game.Headless.Tap(Form + T.ImportButton);
        game.RunSeconds(0.2);

        Assert.Contains("the file is not a saved game", ResultText(), StringComparison.Ordinal);
    }

    /// <summary>
    /// The save lives in memory, while the settings file, from which the exports folder is derived,
    /// is still on disk.
    /// </summary>
    private HudGame Game() =>
        new(services: s => s.Storage = new PersistentDataComponent(new InMemoryKeyValueStore(), NullLogger.Instance, keeper));

    private static void OpenSettings(HudGame game)
    {
        game.Open<SettingForm>(UIFormId.SettingForm);
        game.RunSeconds(0.5);
    }

    /// <summary>
    /// Works only while the settings page is open; with it closed the lookup yields null and the
    /// test fails with an exception.
    /// </summary>
    private static string ResultText() =>
        GameEntry.Form.GetUIForm(UIForms.AssetPath(UIFormId.SettingForm))!.Root.Find(T.SaveResultText)!.GetComponent<Label>()!.Text;

    private sealed class RecordingKeeper : ISaveKeeper
    {
        public List<string> Exported { get; } = [];

        public List<string> Imported { get; } = [];

        public string? Refusal { get; set; }

        public SaveOpening Opening => SaveOpening.Opened;

        public string? WriteFailure => null;

        public string? TakeBackup(string kind) => null;

        public SaveTransferResult Export(string path)
        {
            Exported.Add(path);
            return new SaveTransferResult(true, "exported");
        }

        public SaveTransferResult ImportAtNextStart(string path)
        {
            // The refusal is tested before the path is recorded, so `Imported` holds accepted
            // files only.
            if (Refusal is not null)
            {
                return new SaveTransferResult(false, "Nothing was imported: " + Refusal + ".");
            }

            Imported.Add(path);
            return new SaveTransferResult(true, "imported");
        }
    }
}
