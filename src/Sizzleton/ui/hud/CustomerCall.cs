using Microsoft.Extensions.Logging;
using Sizzleton.Host.Animation;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Runtime;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;
using T = Sizzleton.GameFormTemplate;

namespace Sizzleton;

/// <summary>
/// The customer call over the tab bar: each press fills its ring towards the next customer, a restaurant manager
/// fills it on its own, and it closes while as many customers wait as the stage allows.
/// </summary>
internal sealed class CustomerCall
{
    private static readonly Color DisabledTint = Color.FromFloats(0.6f, 0.6f, 0.6f, 1f);

    private readonly Func<ProcedureMain?> procedureMain;
    private readonly Sprite background;
    private readonly Sprite face;
    private Routine? autoRoutine;

    /// <param name="form">The HUD's tree, holding the call button.</param>
    /// <param name="procedureMain">The main state, whose running lobby skill speeds a manager's calls.</param>
    public CustomerCall(Node form, Func<ProcedureMain?> procedureMain)
    {
        this.procedureMain = procedureMain;
        CntPerTick = DRParam.GetFloat("Receive_Default");
        Button = HudNodes.Get<Button>(form, T.CustomerButton);
        Progress = HudNodes.Get<Image>(form, T.CustomerProgress);
        ImageShadow = HudNodes.Find(form, T.ImageShadow);
        ImgPublicity = HudNodes.Get<Sprite>(form, T.ImgPublicity);
        background = HudNodes.Get<Sprite>(form, T.CustomerBackground);
        face = HudNodes.Get<Sprite>(form, T.CustomerFace);
        Button.Clicked += OnClicked;
    }

    public Button Button { get; }

    public Image Progress { get; }

    public Node ImageShadow { get; }

    public Sprite ImgPublicity { get; }

    public DROperation? Operation { get; private set; }

    /// <summary>Progress one customer takes; the publicity upgrade lowers it.</summary>
    public float ProgAmount { get; private set; } = 1f;

    /// <summary>Progress one press adds.</summary>
    public float CntPerTick { get; }

    public float ProgCnt { get; private set; }

    public bool IsAutoCalling => autoRoutine is { IsRunning: true };

    private static bool HasStoreManager => GameEntry.Storage.GetStoreManager(0) is not null;

    private static ILogger Logger => GameEntry.Logger.CreateLogger(nameof(GameForm));

    /// <summary>
    /// Told the number of customers waiting: the call stops at the stage's limit, and the button beckons while nobody
    /// waits and no manager calls for the player.
    /// </summary>
    public void UpdateStatus(int cnt)
    {
        var limit = DataTableExtension.Table<DRRebuild>().GetDataRow(GameEntry.Storage.GetNewRebuildLevel())?.MaxCustomer ?? GameForm.DefaultMaxCustomer;
        var open = cnt < limit;
        Button.Interactable = open;
        background.Color = open ? Color.White : DisabledTint;
        face.Color = open ? Color.White : DisabledTint;

        var animator = Button.Node.GetComponent<ValueAnimator>();
        if (cnt > 0 || HasStoreManager)
        {
            if (animator?.IsPlaying(T.Zoom) == true)
            {
                animator.Rewind(T.Zoom);
            }
        }
        else if (animator?.IsPlaying(T.Zoom) == false)
        {
            animator.Restart(T.Zoom);
        }
    }

    /// <summary>Takes the pace and picture of a publicity level, starting the ring afresh.</summary>
    public void ApplyPublicity(DROperation? publicity)
    {
        if (publicity is null)
        {
            Logger.LogWarning("No publicity upgrade row for the current level; the customer call keeps its pace.");
            return;
        }

        Operation = publicity;
        ProgAmount = publicity.Effect;
        SetProgress(0f);
        ImgPublicity.Texture = string.IsNullOrEmpty(publicity.Skin) ? null : AssetUtility.GetUITextureAssets(publicity.Skin);
    }

    /// <summary>Lets the restaurant's manager call customers in, at the pace of its skill's stars.</summary>
    public void StartAuto()
    {
        StopAuto();
        if (GameEntry.Storage.GetStoreManager(0) is not { } manager)
        {
            return;
        }

        var skill = DataTableExtension.Table<DRSkill>().GetDataRow(manager.SkillId);
        if (skill is null)
        {
            Logger.LogWarning("The restaurant manager's skill '{0}' has no row; nobody calls customers in for the player.", manager.SkillId);
            return;
        }

        autoRoutine = GameEntry.Routine.Start(this, AutoCall(AutoRate(skill)));
    }

    /// <summary>Customers a second the restaurant's manager calls in while the call is open; 0 without a manager.</summary>
    public float AutoCustomersPerSecond()
    {
        if (GameEntry.Storage.GetStoreManager(0) is not { } manager || ProgAmount <= 0f
            || DataTableExtension.Table<DRSkill>().GetDataRow(manager.SkillId) is not { } skill)
        {
            return 0f;
        }

        return AutoProgressPerSecond(AutoRate(skill)) / ProgAmount;
    }

    // The manager's stars set the pace the ring fills at on its own.
    private static float AutoRate(DRSkill skill)
    {
        var rates = DRParam.GetFloatList("Lobby_AutoReceive");
        return rates[Math.Clamp(skill.Star - 1, 0, rates.Length - 1)];
    }

    private float AutoProgressPerSecond(float ratePerSecond)
    {
        var lobbySkill = procedureMain()?.GetActivedLobbySkill();
        var factor = lobbySkill is { Category: SkillCategory.SCustomerInterval } ? lobbySkill.SkillValue : 1f;
        return ratePerSecond * Global.VipWaiterSpeed * factor;
    }

    public void StopAuto()
    {
        if (autoRoutine is null)
        {
            return;
        }

        Logger.LogInformation("Stop auto customer cor...");

        autoRoutine.Value.Stop();
        autoRoutine = null;
    }

    private void SetProgress(float count)
    {
        ProgCnt = count;
        Progress.FillAmount = ProgAmount > 0f ? count / ProgAmount : 1f;
    }

    private void OnClicked()
    {
        SoundExtension.PlaySound(Constant.Sound.ButtonTap);
        AddProgress(CntPerTick, byPlayer: true);
    }

    /// <param name="perSecond">The progress a second of the frame just played, which dates each call the frame filled.</param>
    private void AddProgress(float amount, bool byPlayer, float perSecond = 0f)
    {
        SetProgress(ProgCnt + amount);
        if (ProgCnt < ProgAmount)
        {
            return;
        }

        if (byPlayer && !GuideHelper.Instance.HasPassGuide(GuideStep.ManualCustomer))
        {
            GuideHelper.Instance.PassGuide(GuideStep.ManualCustomer);
        }

        // A manager's calls keep what overfilled the ring, so a long frame calls every customer it filled for.
        var calls = byPlayer || ProgAmount <= 0f ? 1 : (int)(ProgCnt / ProgAmount);
        SetProgress(byPlayer || ProgAmount <= 0f ? 0f : ProgCnt - (calls * ProgAmount));
        ValueAnimationExtension.RestartValueAnimationById(ImageShadow, T.NumIn);
        var now = GameEntry.Time.Time;
        for (var i = 0; i < calls; i++)
        {
            var call = GameEntry.Event.Acquire<BackgroundCommentEvent>();
            call.EventType = BackgroundEventType.ShowCustomer;
            if (!byPlayer && perSecond > 0f)
            {
                // The ring filled for this call when the progress beyond it had yet to come.
                var after = ProgCnt + ((calls - 1 - i) * ProgAmount);
                call.At = Math.Max(now - GameEntry.Time.DeltaTime, now - (after / perSecond));
            }

            GameEntry.Event.Fire(this, call);
        }
    }

    // The table gives progress per second; it is scaled by each frame's length, so the pace holds at any frame rate.
    // The manager's running skill is read every frame, so a boost started meanwhile speeds the calls at once.
    private IEnumerable<Wait?> AutoCall(float ratePerSecond)
    {
        while (true)
        {
            if (Button.Interactable)
            {
                var perSecond = AutoProgressPerSecond(ratePerSecond);
                AddProgress(perSecond * GameEntry.Time.DeltaTime, byPlayer: false, perSecond);
            }

            yield return null;
        }
    }
}
