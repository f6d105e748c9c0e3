/*
 * Checks the banner that tells the player about the state of the save, by starting a game on a
 * ReportingKeeper and running frames until the banner has reacted. A restored save gives a notice
 * that goes after OpeningNoticeSeconds, while a write failure is shown for as long as the keeper
 * reports one. The helpers look the banner up in the stage on each call, so use them only while a
 * StartedGame is alive.
 */
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Storage;
using Sizzleton.Tests.Flow;

namespace Sizzleton.Tests;

public class SaveNoticeTests
{
    [Fact]
    public void A_recovered_save_is_told_in_one_line_naming_the_kept_file_then_the_notice_goes()
    {
        var keeper = new ReportingKeeper { Opening = new SaveOpening(SaveOpeningKind.Restored, "/data/save.db.damaged-20260501-100000", new DateTime(2026, 5, 1, 9, 50, 0), "file is not a database") };
        using var game = new StartedGame(keeper: keeper);
        game.Headless.RunFrames(5);

        var banner = Banner();
        Assert.Equal(SaveNoticeBanner.RestoredTerm, banner.ShownTerm);
        var text = Text();
        Assert.Contains("/data/save.db.damaged-20260501-100000", text, StringComparison.Ordinal);
        Assert.Contains("2026-05-01 09:50", text, StringComparison.Ordinal);
        Assert.False(Strip().RaycastTarget, "the notice takes no presses");

        // The seconds are turned into frames and rounded up, so a part frame counts as a whole
        // one, and two more let the hiding take effect.
        game.Headless.RunFrames((int)Math.Ceiling(SaveNoticeBanner.OpeningNoticeSeconds / game.Headless.FrameSeconds) + 2);
        Assert.Null(banner.ShownTerm);
        Assert.False(Strip().Node.ActiveSelf);
    }

    [Fact]
    public void Progress_not_being_saved_is_shown_for_as_long_as_writing_fails()
    {
        var keeper = new ReportingKeeper();
        using var game = new StartedGame(keeper: keeper);
        game.Headless.RunFrames(2);
        // The keeper's default opening and null failure give no notice, so what shows later comes
        // from WriteFailure alone.
        Assert.Null(Banner().ShownTerm);

        keeper.WriteFailure = "database or disk is full";
        game.Headless.RunFrames(2);
        Assert.Equal(SaveNoticeBanner.NotSavingTerm, Banner().ShownTerm);
        Assert.Equal("Progress is not being saved: database or disk is full", Text());

        keeper.WriteFailure = null;
        game.Headless.RunFrames(2);
        Assert.Null(Banner().ShownTerm);
    }

    private static SaveNoticeBanner Banner() =>
        GameEntry.Stage.UiRoot.Find(SaveNoticeTemplate.RootName)?.GetComponent<SaveNoticeBanner>() ?? throw new InvalidOperationException("no save notice");

    private static RectShape Strip() => Banner().Strip!.GetComponent<RectShape>()!;

    private static string Text() => Banner().Text!.Text;

    private sealed class ReportingKeeper : ISaveKeeper
    {
        public SaveOpening Opening { get; set; } = SaveOpening.Opened;

        /// <summary>
        /// Changed by a test between frames; null means that writing works.
        /// </summary>
        public string? WriteFailure { get; set; }

        public string? TakeBackup(string kind) => null;

        public SaveTransferResult Export(string path) => new(false, "");

        public SaveTransferResult ImportAtNextStart(string path) => new(false, "");
    }
}
