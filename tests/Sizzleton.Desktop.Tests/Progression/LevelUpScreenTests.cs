/*
 * Draws the level-up panel for a line, the elevator and the restaurant in each supported language.
 * For each language a fresh game starts on a save with raised levels and bonuses; the panels are
 * then opened one after another, set to the ten-level choice, shot and closed.
 */
using Sizzleton.Desktop.Tests.Managers;

namespace Sizzleton.Desktop.Tests.Progression;

/// <summary>The level-up panel of each kind of station, drawn in the real window in every language, with a bonus under every stat.</summary>
public sealed class LevelUpScreenTests
{
    private const int FirstLine = 101;

    [DisplayFact]
    public void The_level_up_panel_of_every_kind_of_station_draws_its_stats_in_every_language()
    {
        foreach (var language in Desktop.Cli.DesktopCommandLine.Languages)
        {
            using var screen = new HeadlessScreen(language, save =>
            {
                save.SetBurgerStatus(FirstLine, false);
                save.SetBurgerLevel(FirstLine, 24);
                save.SetElevetorLevel(1, 9);
                save.SetResturantLevel(18, 1);
                save.SetStringValue("SZ_CoinCount", "123456789");
                save.SetFactoryUpgradeLevel(DROperation.OperationType.Elevator, 3);
                save.SetFactoryUpgradeLevel(DROperation.OperationType.Waiter, 2);
                save.SetDirectorLevel(DirectorType.Production, 2);
                save.SetIntValue("SeqGuideNumber", (int)GuideStep.Completed);
            });
            // Joins the factory and director levels of the save in giving the stats a bonus to
            // show.
            Global.VipElevatorSpeed = 1.5f;
            var scene = screen.Main.GameScene!;
            // One form serves all three stations: the row handed to Open decides which panel
            // appears, while the name is used only in messages and file names.
            foreach (var (name, row) in new (string, object?)[]
            {
                ("line", scene.WorkStations.First(line => line.BurgerType == FirstLine).CurrentBurgerLevel),
                ("elevator", scene.Elevator?.ElevatorInfo),
                ("restaurant", scene.Store?.Level),
            })
            {
                var serial = UIFormId.BurgerForm.Open(row);
                screen.Run(1);
                var panel = UIFormId.BurgerForm.GetOpen<LevelUpBase>() ?? throw new InvalidOperationException($"the {name}'s panel did not open");
                panel.Choose(LevelUpChoice.Ten);
                screen.Run(0.5);

                var frame = screen.Shoot($"stations-levelup-{name}-{language}.png");

                Assert.True(frame.DistinctColors() > 200, $"the {name}'s panel in {language} is blank or flat");
                // Closed by its serial before the next turn, so that GetOpen cannot find this
                // panel in place of the next; the second that follows lets the closing finish.
                GameEntry.Form.CloseUIForm(serial!.Value);
                screen.Run(1);
            }
        }
    }
}
