using Microsoft.Extensions.Logging;
using Sizzleton.Host.Animation;
using Sizzleton.Host.Events;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Runtime;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;
using T = Sizzleton.GameFormTemplate;

namespace Sizzleton;

public sealed partial class GameForm
{
    /// <summary>How many customers may wait at once when the rebuild stage names no limit.</summary>
    public const int DefaultMaxCustomer = 5;

    private static readonly Color DisabledTint = Color.FromFloats(0.6f, 0.6f, 0.6f, 1f);

    private Routine? autoCustomerRoutine;
    private DROperation? operation;
    private Sprite customerBackground = null!;
    private Sprite customerFace = null!;

    public Button CustomerButton { get; private set; } = null!;

    /// <summary>The ring around the call button that fills towards the next customer.</summary>
    public Image CustomerProgress { get; private set; } = null!;

    public Node ImageShadow { get; private set; } = null!;

    public Sprite ImgPublicity { get; private set; } = null!;

    /// <summary>Progress one customer takes; the publicity upgrade lowers it.</summary>
    public float CustomerProgAmount { get; private set; } = 1f;

    /// <summary>Progress one press adds.</summary>
    public float CustomerCntPerTick { get; private set; }

    public float CustomerProgCnt { get; private set; }

    /// <summary>Whether the restaurant's manager is calling customers in on its own.</summary>
    public bool IsAutoCalling => autoCustomerRoutine is { IsRunning: true };

    private static bool HasStoreManager => GameEntry.Storage.GetStoreManager(0) is not null;

    private static ILogger Logger => GameEntry.Logger.CreateLogger(nameof(GameForm));

    /// <summary>
    /// Told the number of customers waiting: the call stops at the stage's limit, and the button beckons while nobody
    /// waits and no manager calls for the player.
    /// </summary>
    public void UpdateCustomerButtonStatus(int cnt)
    {
        var limit = DataTableExtension.Table<DRRebuild>().GetDataRow(RebuildLevel)?.MaxCustomer ?? DefaultMaxCustomer;
        var open = cnt < limit;
        CustomerButton.Interactable = open;
        customerBackground.Color = open ? Color.White : DisabledTint;
        customerFace.Color = open ? Color.White : DisabledTint;

        var animator = CustomerButton.Node.GetComponent<ValueAnimator>();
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

    public void OnFactoryUpgrade(object? sender, GameEventArgs e)
    {
        if (e is FactoryUpgradeEvent { Type: DROperation.OperationType.Publicity } upgrade)
        {
            ApplyPublicity(DROperation.GetOperation(DROperation.OperationType.Publicity, upgrade.Level));
        }
    }

    private void InitCustomerCall()
    {
        CustomerButton = Get<Button>(T.CustomerButton);
        CustomerProgress = Get<Image>(T.CustomerProgress);
        ImageShadow = Find(T.ImageShadow);
        ImgPublicity = Get<Sprite>(T.ImgPublicity);
        customerBackground = Get<Sprite>(T.CustomerBackground);
        customerFace = Get<Sprite>(T.CustomerFace);
        CustomerButton.Clicked += OnCustomerButtonClicked;
    }

    private void ApplyPublicity(DROperation? publicity)
    {
        if (publicity is null)
        {
            Logger.LogWarning("No publicity upgrade row for the current level; the customer call keeps its pace.");
            return;
        }

        operation = publicity;
        CustomerProgAmount = publicity.Effect;
        SetCustomerProgress(0f);
        ImgPublicity.Texture = string.IsNullOrEmpty(publicity.Skin) ? null : AssetUtility.GetUITextureAssets(publicity.Skin);
    }

    private void SetCustomerProgress(float count)
    {
        CustomerProgCnt = count;
        CustomerProgress.FillAmount = CustomerProgAmount > 0f ? count / CustomerProgAmount : 1f;
    }

    private void OnCustomerButtonClicked()
    {
        SoundExtension.PlaySound(Constant.Sound.ButtonTap);
        AddCustomerProgress(CustomerCntPerTick, byPlayer: true);
    }

    private void AddCustomerProgress(float amount, bool byPlayer)
    {
        SetCustomerProgress(CustomerProgCnt + amount);
        if (CustomerProgCnt < CustomerProgAmount)
        {
            return;
        }

        if (byPlayer && !Guide.HasPassGuide(GuideStep.ManualCustomer))
        {
            Guide.PassGuide(GuideStep.ManualCustomer);
        }

        // A manager's calls keep what overfilled the ring, so a long frame calls every customer it filled for.
        var calls = byPlayer || CustomerProgAmount <= 0f ? 1 : (int)(CustomerProgCnt / CustomerProgAmount);
        SetCustomerProgress(byPlayer || CustomerProgAmount <= 0f ? 0f : CustomerProgCnt - (calls * CustomerProgAmount));
        ValueAnimationExtension.RestartValueAnimationById(ImageShadow, T.NumIn);
        for (var i = 0; i < calls; i++)
        {
            var call = GameEntry.Event.Acquire<BackgroundCommentEvent>();
            call.EventType = BackgroundEventType.ShowCustomer;
            GameEntry.Event.Fire(this, call);
        }
    }

    private void StartAutoCustomer()
    {
        StopAutoCustomer();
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

        var rates = DRParam.GetFloatList("Lobby_AutoReceive");
        var rate = rates[Math.Clamp(skill.Star - 1, 0, rates.Length - 1)];
        autoCustomerRoutine = StartRoutine(AutoCallCustomers(rate));
    }

    private void StopAutoCustomer()
    {
        if (autoCustomerRoutine is null)
        {
            return;
        }

        Logger.LogInformation("Stop auto customer cor...");
        autoCustomerRoutine.Stop();
        autoCustomerRoutine = null;
    }

    // The table gives progress per second; it is scaled by each frame's length, so the pace holds at any frame rate.
    // The manager's running skill is read every frame, so a boost started meanwhile speeds the calls at once.
    private IEnumerable<Wait?> AutoCallCustomers(float ratePerSecond)
    {
        while (true)
        {
            if (CustomerButton.Interactable)
            {
                var lobbySkill = procedureMain?.GetActivedLobbySkill();
                var factor = lobbySkill is { Category: SkillCategory.SCustomerInterval } ? lobbySkill.SkillValue : 1f;
                AddCustomerProgress(ratePerSecond * GameEntry.Time.DeltaTime * Global.VipWaiterSpeed * factor, byPlayer: false);
            }

            yield return null;
        }
    }
}
