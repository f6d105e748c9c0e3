/*
 * Runs SaveReset against a temporary folder, with a string as the player's typed answer and a
 * writer that catches the prompt. The returned flag says whether the game may start, so a refused
 * reset must give false and leave the files in place.
 */
using Sizzleton.Desktop.Cli;
using Sizzleton.Host.Storage;

namespace Sizzleton.Desktop.Tests.Cli;

public sealed class SaveResetTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("sizzleton-reset-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string SaveFile => Path.Combine(folder, SqliteKeyValueStore.FileName);

    /// <summary>
    /// The contents are placeholders, as the tests look at which files remain. The "-wal" file is
    /// SQLite's write-ahead log, which belongs to the database and must go with it.
    /// </summary>
    private void WriteSaveAndSettings()
    {
        File.WriteAllText(SaveFile, "db");
        File.WriteAllText(SaveFile + "-wal", "journal");
        File.WriteAllText(Path.Combine(folder, "settings.json"), "{}");
    }

    /// <summary>
    /// An empty line and an ended input both count as no; assumeYes deletes without reading an
    /// answer or showing the prompt.
    /// </summary>
    [Theory]
    [InlineData("y\n", false, true)]
    [InlineData("YES\n", false, true)]
    [InlineData("n\n", false, false)]
    [InlineData("\n", false, false)]
    [InlineData("", false, false)]
    [InlineData("", true, true)]
    public void Deletes_the_save_only_when_confirmed(string answer, bool assumeYes, bool deleted)
    {
        WriteSaveAndSettings();
        var output = new StringWriter();

        var start = SaveReset.Run(folder, assumeYes, new StringReader(answer), output);

        Assert.Equal(deleted, start);
        Assert.Equal(!deleted, File.Exists(SaveFile));
        Assert.Equal(!deleted, File.Exists(SaveFile + "-wal"));
        Assert.True(File.Exists(Path.Combine(folder, "settings.json")), "settings survive a reset");
        Assert.Equal(!assumeYes, output.ToString().Contains("[y/N]", StringComparison.Ordinal));
    }

    [Fact]
    public void With_no_terminal_to_answer_the_save_stays_and_the_player_is_told_to_add_yes()
    {
        WriteSaveAndSettings();
        var output = new StringWriter();

        Assert.False(SaveReset.Run(folder, assumeYes: false, new StringReader(""), output));

        Assert.True(File.Exists(SaveFile));
        Assert.Contains("--yes", output.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// The folder is left empty here, so the same ended input that refuses a reset above does not
    /// stop the start.
    /// </summary>
    [Fact]
    public void Nothing_to_delete_starts_without_asking()
    {
        var output = new StringWriter();
        Assert.True(SaveReset.Run(folder, assumeYes: false, new StringReader(""), output));
        Assert.DoesNotContain("[y/N]", output.ToString(), StringComparison.Ordinal);
    }
}
