using Sizzleton.Host.Runtime;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;
using T = Sizzleton.GameFormTemplate;

namespace Sizzleton;

/// <summary>
/// The VIP offer under the status bar: once the player has come far enough it appears every so often, drains its bar
/// while it waits for a press, and leaves; a press opens the invitation and ends the cycle until the invitation
/// (or the VIP it brought) is gone.
/// </summary>
internal sealed partial class VipOffer
{
    private const float PanelInSeconds = 0.5f;
    private const float ShownSliderFloor = 1e-4f;

    private readonly Func<bool> onHome;
    private readonly OfferCycle cycle;
    private Routine? routine;

    /// <param name="form">The HUD's tree, holding the offer's panel.</param>
    /// <param name="onHome">Whether the home tab is selected, the only tab the offer shows on.</param>
    public VipOffer(Node form, Func<bool> onHome)
    {
        this.onHome = onHome;
        cycle = new OfferCycle(this);
        Panel = HudNodes.Find(form, T.VipPanel);
        Button = HudNodes.Get<Button>(form, T.VipButton);
        Slider = HudNodes.Get<SliderBar>(form, T.VipSlider);
        Button.Clicked += OnClicked;

        // The invitation comes with the VIP pages; until then the offer still comes and goes, greyed out, so a
        // press can never end the cycle without an invitation to bring it back.
        Button.Interactable = UIFormId.VipInviteForm.IsBuilt();
    }

    public Node Panel { get; }

    public Button Button { get; }

    /// <summary>The time left on the offer, from 1 when it appears to 0 when it goes.</summary>
    public SliderBar Slider { get; }

    /// <summary>Starts the cycle from its first wait, dropping one already running.</summary>
    public void Start()
    {
        routine?.Stop();
        routine = GameEntry.Routine.Start(this, cycle.FromTheStart());
    }

    public void Stop()
    {
        routine?.Stop();
        routine = null;
    }

    /// <summary>On the home tab the offer shows while its time runs; on any other tab it hides.</summary>
    public void ShowOnHome(bool home) => Panel.SetActive(home && Slider.Value > ShownSliderFloor);

    private void OnClicked()
    {
        SoundExtension.PlaySound(Constant.Sound.ButtonTap);
        Stop();
        Slider.Value = 0f;
        Panel.SetActive(false);
        UIFormId.VipInviteForm.OpenIfBuilt(DRVip.GenerateOne());
    }
}
