using Sizzleton.Host.Events;

namespace Sizzleton;

/// <summary>
/// Brings in the HUD's controls that wait for a player level or a tutorial step the moment the player reaches it,
/// not only at the next start: each level-up and each first pass of a step looks at every waiting control again.
/// It only ever reveals; what the tutorial has brought in early stays, and the home-only controls wait for the home
/// tab, where switching tabs brings them in by the same rules.
/// </summary>
internal sealed class HudReveals
{
    private readonly GameForm form;

    public HudReveals(GameForm form) => this.form = form;

    private static GuideHelper Guide => GuideHelper.Instance;

    public void Subscribe()
    {
        GameEntry.Event.Subscribe(PlayerLevelUpEvent.EventId, OnEarned);
        GameEntry.Event.Subscribe(GuideStepPassedEventArgs.EventId, OnEarned);
    }

    public void Unsubscribe()
    {
        GameEntry.Event.Unsubscribe(PlayerLevelUpEvent.EventId, OnEarned);
        GameEntry.Event.Unsubscribe(GuideStepPassedEventArgs.EventId, OnEarned);
    }

    /// <summary>Shows every control whose level or step has been reached and that is still hidden.</summary>
    public void Reveal()
    {
        var level = GameEntry.Storage.GetPlayerLevel();
        var rebuilt = GameEntry.Storage.GetNewRebuildLevel() > 1;
        var tab = form.SelectedButtonIndex;
        var home = tab == GameForm.IndexOfHome;

        RevealIf(form.LevelPanel, tab != GameForm.IndexOfShop && Guide.HasPassGuide(GuideStep.ManagerBoost));
        RevealIf(form.ManagerCollectionButton.Node, Guide.HasPassGuide(GuideStep.ManagerHire));
        RevealIf(form.RebornButton.Node, level > 7 || Guide.HasPassCCGuide(CCGuideStep.ShowRebuild));
        RevealIf(form.FactoryUpgradeButton.Node, rebuilt);
        RevealIf(form.DirectorButton.Node, rebuilt);
        RevealIf(form.ShopButton.Node, level > 2 || Guide.HasPassCCGuide(CCGuideStep.ShopButton));
        RevealIf(form.CustomerButton.Node, home && Guide.HasPassGuide(GuideStep.ManualElevator));
        RevealIf(form.AdEarningGroup, home && (level > 5 || rebuilt));
        RevealIf(form.CustomerCollectionGroup, home && (level > 3 || rebuilt));
    }

    private static void RevealIf(Host.Scene.Node control, bool earned)
    {
        if (earned && !control.ActiveSelf)
        {
            control.SetActive(true);
        }
    }

    private void OnEarned(object? sender, GameEventArgs e) => Reveal();
}
