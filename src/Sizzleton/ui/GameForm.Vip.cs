using Sizzleton.Host.Runtime;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;
using T = Sizzleton.GameFormTemplate;

namespace Sizzleton;

public sealed partial class GameForm
{
    private const float VipPanelInSeconds = 0.5f;

    private Routine? vipRoutine;

    public Node VipPanel { get; private set; } = null!;

    public Button VipButton { get; private set; } = null!;

    /// <summary>The time left on the VIP offer, from 1 when it appears to 0 when it goes.</summary>
    public SliderBar VipSlider { get; private set; } = null!;

    private void InitVip()
    {
        VipPanel = Find(T.VipPanel);
        VipButton = Get<Button>(T.VipButton);
        VipSlider = Get<SliderBar>(T.VipSlider);
        VipButton.Clicked += OnVipButtonClicked;

        // The invitation comes with the VIP pages; until then the offer still comes and goes, greyed out, so a
        // press can never end the cycle without an invitation to bring it back.
        VipButton.Interactable = UIFormId.VipInviteForm.IsBuilt();
    }

    private void StartVipRoutine()
    {
        vipRoutine?.Stop();
        vipRoutine = StartRoutine(OfferVips());
    }

    private IEnumerable<Wait?> OfferVips()
    {
        var interval = DRParam.GetIntList("Advertisement_Time_Interval");
        var disappear = DRParam.GetInt("Advertisement_Time_Disppear");
        while (true)
        {
            yield return Wait.Until(() => RebuildLevel > 1 || PlayerLevel >= 4);
            yield return Wait.GameSeconds(GameEntry.Random.Range(interval[0], interval[^1] + 1));

            VipSlider.Value = 1f;
            if (SelectedButtonIndex == IndexOfHome)
            {
                VipPanel.SetActive(true);
            }

            ValueAnimationExtension.RestartValueAnimationById(VipPanel, T.BonusAdIn);
            yield return Wait.GameSeconds(VipPanelInSeconds);

            for (var t = 0f; t < disappear; t += GameEntry.Time.DeltaTime)
            {
                VipSlider.Value = 1f - (t / disappear);
                yield return null;
            }

            VipSlider.Value = 0f;
            if (VipPanel.ActiveSelf)
            {
                ValueAnimationExtension.RestartValueAnimationById(VipPanel, T.BonusAdOut, () => VipPanel.SetActive(false));
            }
        }
    }

    private void OnVipButtonClicked()
    {
        SoundExtension.PlaySound(Constant.Sound.ButtonTap);
        vipRoutine?.Stop();
        vipRoutine = null;
        VipSlider.Value = 0f;
        VipPanel.SetActive(false);
        UIFormId.VipInviteForm.OpenIfBuilt(DRVip.GenerateOne());
    }
}
