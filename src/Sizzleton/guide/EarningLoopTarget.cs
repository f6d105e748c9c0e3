using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>
/// Between the first level bought and the level that brings the first manager, a new player has to go round the loop
/// the tutorial taught once (make, carry, sell, level up) several times with no step of its own. This leads the hand
/// round it: to the line's level-up as soon as a level is affordable, else to whatever stands idle with burgers to
/// move (the customer call while burgers wait downstairs and nobody comes for them, the elevator at home, the line's
/// workers), each with the text of the step that taught it. It waits while everything is busy, and once the line has
/// the manager's level.
/// </summary>
public sealed class EarningLoopTarget : GuideTarget
{
    public override string Describe => "the first line's earning loop";

    public override GuideLookup Find()
    {
        if (ReadyScene() is not { } scene || scene.WorkStations.Count == 0)
        {
            return GuideLookup.Waiting;
        }

        var line = scene.WorkStations[0];
        if (line.IsLocked() || GameEntry.Storage.GetBurgerLevel(line.BurgerType) >= WorkStation.ManagerHireLevel)
        {
            return GuideLookup.Waiting;
        }

        if (UIExtension.GetUIForm((int)UIFormId.BurgerForm) is LevelUpBase { Available: true } panel)
        {
            return InPanel(panel);
        }

        var coins = GameEntry.Storage.GetCoinCount();
        if (line.NextLevelCost() is { } cost && cost <= coins)
        {
            return Lead(line.GetLevelupButton()?.Node, GuideStep.BurgerLevelupFormShow);
        }

        // A call takes a few taps: the hand stays on it until a customer is on the way.
        if (scene.Store is { Storage.IsZero: false, TotalCustomerCount: 0 } && (GameEntry.Procedure?.CurrentState as ProcedureMain)?.GameForm is { } hud)
        {
            return Lead(hud.CustomerButton.Node, GuideStep.ManualCustomer);
        }

        if (scene.Elevator is { AutoWork: false, AtHome: true } elevator && line.Value > 0)
        {
            return Lead(elevator.GetManualButton().Node, GuideStep.ManualElevator);
        }

        if (!line.AutoMaking && line.Employers.Any(worker => worker.State == Person.PersonState.Waiting))
        {
            return Lead(line.GetManualButton()?.Node, GuideStep.ManualProduct);
        }

        return GuideLookup.Waiting;
    }

    /// <summary>In the line's panel: the purchase while it is affordable, else the way out, back to earning.</summary>
    private static GuideLookup InPanel(LevelUpBase panel)
    {
        var forTheLine = panel.Target?.Kind == StationKind.Line;
        if (forTheLine && panel.UpLevel > 0 && panel.Cost <= GameEntry.Storage.GetCoinCount())
        {
            return Lead(panel.UpButton.Node, GuideStep.BurgerLevelup);
        }

        return panel.CloseButton is { } close ? Lead(close.Node, term: string.Empty) : GuideLookup.Waiting;
    }

    private static GuideLookup Lead(Node? control, GuideStep taughtBy) => Lead(control, GuideSteps.Term(taughtBy));

    private static GuideLookup Lead(Node? control, string term) =>
        control is null ? GuideLookup.Waiting : GuideLookup.Found(control) with { Term = term };
}
