using Sizzleton.Host.Input;
using Sizzleton.Host.UI;

namespace Sizzleton;

// What a desktop player does from the keyboard on the main screen, and the statistics it counts while open.
public sealed partial class GameForm
{
    private static readonly Key[] TabKeys = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6];

    private readonly PlayStatistics statistics = new();

    /// <summary>The line the keyboard's level-up acts on, by its place up the shaft (0 the lowest).</summary>
    public int SelectedLine { get; private set; }

    protected override void OnUpdate(float elapsedSeconds, float realElapsedSeconds)
    {
        base.OnUpdate(elapsedSeconds, realElapsedSeconds);
        statistics.Tick(realElapsedSeconds);
        if (GameEntry.Input is not { } input || BackKeyRouting.TopDialog() is not null || GameEntry.Form.IsLoadingUIForm(UIForms.AssetPath(UIFormId.SettingForm)))
        {
            return;
        }

        if (input.BackPressed && input.ConsumeBack())
        {
            OnBackKey();
            return;
        }

        for (var i = 0; i < TabKeys.Length; i++)
        {
            if (input.WasKeyPressed(TabKeys[i]))
            {
                PressTab(i);
            }
        }

        if (SelectedButtonIndex == IndexOfHome)
        {
            FloorKeys(input);
        }
    }

    // Esc steps back: from a page to the floor, and on the bare floor to the settings.
    private void OnBackKey()
    {
        if (SelectedButtonIndex != IndexOfHome)
        {
            PressTab(IndexOfHome);
            return;
        }

        BtnSettingClicked();
    }

    /// <summary>A tab key presses the tab as a click would, and only a tab the player can see and use.</summary>
    private void PressTab(int index)
    {
        var tab = tabBar.All[index];
        if (tab.Node.ActiveInHierarchy && tab.IsInteractable && !tab.IsOn)
        {
            tab.IsOn = true;
        }
    }

    private void FloorKeys(InputSystem input)
    {
        if (input.WasKeyPressed(Key.Space))
        {
            Press(CustomerButton);
        }

        var scene = procedureMain?.GameScene;
        if (scene is null)
        {
            return;
        }

        if (input.WasKeyPressed(Key.E))
        {
            Press(scene.GetElevatorManualButton());
        }

        if (input.WasKeyPressed(Key.Up))
        {
            SelectLine(scene, 1);
        }

        if (input.WasKeyPressed(Key.Down))
        {
            SelectLine(scene, -1);
        }

        if (input.WasKeyPressed(Key.L) && SelectedLine < scene.WorkStations.Count)
        {
            Press(scene.WorkStations[SelectedLine].GetLevelupButton());
        }
    }

    /// <summary>Moves the choice to the next open line up or down the shaft and brings it into view.</summary>
    private void SelectLine(GameScene scene, int direction)
    {
        var next = SelectedLine + direction;
        while (next >= 0 && next < scene.WorkStations.Count && scene.IsWorkStationLocked(next))
        {
            next += direction;
        }

        if (next < 0 || next >= scene.WorkStations.Count)
        {
            return;
        }

        SelectedLine = next;
        var camera = GameEntry.Stage.WorldRoot.GetComponentInChildren<BICamera>();
        camera?.ScrollTo(scene.WorkStations[next].Root.WorldPosition.Y);
    }

    private static void Press(Button? button)
    {
        if (button is { IsAttached: true } && button.Node.ActiveInHierarchy && button.IsInteractable)
        {
            button.Click();
        }
    }
}
