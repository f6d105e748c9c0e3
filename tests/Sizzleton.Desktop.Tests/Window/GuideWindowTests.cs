namespace Sizzleton.Desktop.Tests.Window;

/// <summary>A fresh save in the real window: the hand is there from the start, and a click where it points plays the step.</summary>
public sealed class GuideWindowTests : IDisposable
{
    private static readonly TimeSpan HandWait = TimeSpan.FromSeconds(20);

    private readonly string dataDir = Directory.CreateTempSubdirectory("sizzleton-guide-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [DisplayFact]
    public void A_fresh_save_shows_the_hand_on_the_unlock_and_a_click_there_moves_it_to_the_make_button()
    {
        using var game = new GameWindow(dataDir, "English");
        game.WaitForFloor();
        var unlock = GuideHandLog.WaitForHand(dataDir, nameof(GuideStep.UnlockFirstStation), HeadlessLayout.WindowSize, HandWait);
        game.Shoot("Guide", "guide-floor-English.png");

        game.Click(unlock);

        var make = GuideHandLog.WaitForHand(dataDir, nameof(GuideStep.ManualProduct), HeadlessLayout.WindowSize, HandWait);
        Assert.NotEqual(unlock, make);
    }
}
