using Sizzleton.Host.Events;
using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>
/// The one place that says when each HUD control that waits for a player level or a tutorial step belongs on the
/// screen, for the HUD's opening and for play alike: a player who reaches a level or passes a step sees what it
/// earns at once, and finds the same HUD at the next start. During play it only ever reveals; what the tutorial has
/// brought in early stays, and the home-only controls wait for the home tab, where switching tabs brings them in.
/// </summary>
internal sealed class HudReveals
{
    private readonly GameForm form;

    public HudReveals(GameForm form) => this.form = form;

    /// <summary>
    /// The ad-earning button comes with level 6 and stays for good once the restaurant has been rebuilt, though a
    /// rebuild puts the player back at level 1.
    /// </summary>
    public static bool AdEarningEarned => PlayerLevel > 5 || Rebuilt;

    /// <summary>The customer collection comes with level 4 and, like the ad earning and the shop, outlives a rebuild.</summary>
    public static bool CustomerCollectionEarned => PlayerLevel > 3 || Rebuilt;

    private static GuideHelper Guide => GuideHelper.Instance;

    private static int PlayerLevel => GameEntry.Storage.GetPlayerLevel();

    private static bool Rebuilt => GameEntry.Storage.GetNewRebuildLevel() > 1;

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
        foreach (var (control, earned) in Rules())
        {
            if (earned && !control.ActiveSelf)
            {
                control.SetActive(true);
            }
        }
    }

    /// <summary>As the HUD opens: every waiting control shown when it has been earned and hidden when not.</summary>
    public void ApplyOpening()
    {
        foreach (var (control, earned) in Rules())
        {
            control.SetActive(earned);
        }
    }

    private (Node Control, bool Earned)[] Rules()
    {
        var level = PlayerLevel;
        var rebuilt = Rebuilt;
        var tab = form.SelectedButtonIndex;
        var home = tab == GameForm.IndexOfHome;
        return
        [
            (form.LevelPanel, tab != GameForm.IndexOfShop && Guide.HasPassGuide(GuideStep.ManagerBoost)),
            (form.ManagerCollectionButton.Node, Guide.HasPassGuide(GuideStep.ManagerHire)),
            (form.RebornButton.Node, level > 7 || Guide.HasPassCCGuide(CCGuideStep.ShowRebuild)),
            (form.FactoryUpgradeButton.Node, rebuilt),
            (form.DirectorButton.Node, rebuilt),
            (form.ShopButton.Node, level > 2 || rebuilt || Guide.HasPassCCGuide(CCGuideStep.ShopButton)),
            (form.CustomerButton.Node, home && Guide.HasPassGuide(GuideStep.ManualElevator)),
            (form.AdEarningGroup, home && AdEarningEarned),
            (form.CustomerCollectionGroup, home && CustomerCollectionEarned),
        ];
    }

    private void OnEarned(object? sender, GameEventArgs e) => Reveal();
}
