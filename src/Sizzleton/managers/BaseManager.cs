using Microsoft.Extensions.Logging;
using Sizzleton.Host.Animation;
using Sizzleton.Host.Entities;
using Sizzleton.Host.Events;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;

namespace Sizzleton;

/// <summary>
/// A manager standing at its station: its own look, and a skill button that starts the skill when ready and counts
/// down the run and the cool-down. The state is read from the saved skill times every few frames, so the figure
/// keeps step with a skill started elsewhere and with time that passed while the game was closed, and on the first
/// frame past the moment a countdown stops, so a run lasts as long at any frame rate.
/// </summary>
public abstract class BaseManager : EntityLogic
{
    public static readonly Color RunningTextColor = new(239, 65, 65);
    public static readonly Color CoolingTextColor = new(55, 55, 55);
    public static readonly Color CoolingTint = new(100, 100, 100);

    /// <summary>The saved times are read on every this many frames; a countdown in whole seconds needs no more.</summary>
    public const int CheckFrames = 16;

    private readonly Sprite?[] parts = new Sprite?[6];
    private Sprite? head;
    private Sprite? body;
    private Sprite? skillIcon;
    private Sprite? buttonFace;
    private Button? skillButton;
    private Label? timeText;
    private Animator? animator;
    private ManagerEntityData? managerEntityData;
    private DRSkill? skill;
    private DREmployer? employer;
    private int checkInterval;

    // The clock's moment at which the last reading's countdown stops; none while the skill is ready.
    private DateTime countdownStops = DateTime.MaxValue;

    public SkillState State { get; private set; } = SkillState.Ready;

    public ManagerData? ManagerData => managerEntityData?.ManagerData;

    protected DRSkill? Skill => skill;

    /// <summary>The burger type the skill notices carry: -1 but for a line's manager.</summary>
    protected virtual int NoticeBurgerType => -1;

    /// <summary>The skill button's own flip; each seat's mirror needs its own to keep the button readable.</summary>
    protected virtual float SkillButtonScaleX => 1f;

    /// <summary>
    /// Where the skill button floats, from the feet in floor units as seen: each seat puts it in the nearest spot
    /// clear of the station's other buttons.
    /// </summary>
    protected abstract System.Numerics.Vector2 SkillButtonOffset { get; }

    private static ILogger Logger => GameEntry.Logger.CreateLogger(nameof(BaseManager));

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        body = Part(ManagerFigureTemplate.BodyPath);
        head = Part(ManagerFigureTemplate.HeadPath);
        parts[0] = body;
        parts[1] = head;
        parts[2] = Part(ManagerFigureTemplate.ArmOutPath);
        parts[3] = Part(ManagerFigureTemplate.ArmInPath);
        parts[4] = Part(ManagerFigureTemplate.LegOutPath);
        parts[5] = Part(ManagerFigureTemplate.LegInPath);
        buttonFace = Part(ManagerFigureTemplate.SkillButtonPath);
        skillButton = Root.Find(ManagerFigureTemplate.SkillButtonPath)?.GetComponent<Button>();
        skillIcon = Part(ManagerFigureTemplate.SkillIconPath);
        timeText = Root.Find(ManagerFigureTemplate.TimeTextPath)?.GetComponent<Label>();
        animator = Root.GetComponent<Animator>();
        if (skillButton is not null)
        {
            skillButton.Clicked += OnSkillStart;
        }
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        GameEntry.Event.Subscribe(ManagerBoostEvent.EventId, OnManagerBoost);
        GameEntry.Event.Subscribe(ManagerBoostAllEvent.EventId, OnManagerBoostAll);
        if (userData is not ManagerEntityData data || !Accepts(data))
        {
            Logger.LogError("Entity data is invalid.");
            return;
        }

        managerEntityData = data;
        EntityExtension.PlaceEntity(this, data);
        if (Root.Find(ManagerFigureTemplate.SkillButtonPath) is { } button)
        {
            button.LocalScale = new System.Numerics.Vector2(SkillButtonScaleX, 1f);
        }

        if (Root.Find(ManagerFigureTemplate.SkillPath) is { } holder && Root.LocalScale is { X: not 0f, Y: not 0f } scale)
        {
            holder.LocalPosition = SkillButtonOffset / scale;
        }

        checkInterval = 0;
        countdownStops = DateTime.MaxValue;
        Root.Name = string.Format(System.Globalization.CultureInfo.InvariantCulture, "Manager [{0}]", Id);
        var manager = data.ManagerData;
        skill = ManagerRoster.SkillOf(manager);
        employer = GameEntry.DataTable.GetDataTable<DREmployer>()?.GetDataRow(manager.EmployerId);
        if (skill is null)
        {
            Logger.LogError("Manager '{0}' has skill {1}, which is not in data table 'Skill'; it stands without a skill button.", manager.Id, manager.SkillId);
        }

        if (employer is null)
        {
            Logger.LogWarning("Manager '{0}' has look {1}, which is not in data table 'Employer'; it keeps the first look.", manager.Id, manager.EmployerId);
        }

        Dress(manager);
        Root.Find(ManagerFigureTemplate.SkillPath)?.SetActive(skill is not null);
        timeText?.Node.SetActive(false);
        PlayLookAnimation(State);
        if (skill is not null && IsRunning(manager, skill))
        {
            FireSkillStartEvent();
        }
    }

    protected override void OnUpdate(float elapsedSeconds, float realElapsedSeconds)
    {
        base.OnUpdate(elapsedSeconds, realElapsedSeconds);
        if ((++checkInterval < CheckFrames && GameEntry.Clock.Now < countdownStops) || ManagerData is not { } manager || skill is null)
        {
            return;
        }

        checkInterval = 0;
        var reading = SkillClock.Read(manager, skill);
        countdownStops = CountdownStops(reading);
        if (reading.CountdownStopped)
        {
            CountdownStopped(manager, skill, reading.State);
            return;
        }

        // A run that ended between two looks (a frame longer than its last second) ends here all the same.
        if (State == SkillState.Skill && reading.State != SkillState.Skill)
        {
            FireSkillStopEvent();
        }

        ChangeState(reading.State);
        ShowTime(reading.State == SkillState.Ready ? null : reading.RemainingSeconds);
    }

    protected override void OnHide(bool isShutdown, object? userData)
    {
        GameEntry.Event.Unsubscribe(ManagerBoostEvent.EventId, OnManagerBoost);
        GameEntry.Event.Unsubscribe(ManagerBoostAllEvent.EventId, OnManagerBoostAll);
        foreach (var sprite in parts)
        {
            if (sprite is not null)
            {
                sprite.Color = Color.White;
            }
        }

        if (buttonFace is not null)
        {
            buttonFace.Enabled = true;
        }

        skillIcon?.Node.SetActive(true);
        if (timeText is not null)
        {
            timeText.Color = RunningTextColor;
        }

        animator?.Stop();
        State = SkillState.Ready;
        managerEntityData = null;
        skill = null;
        employer = null;
        base.OnHide(isShutdown, userData);
    }

    /// <summary>The skill button: starts the skill when it is ready by its saved times, and only then.</summary>
    protected virtual void OnSkillStart()
    {
        if (ManagerData is not { } manager || skill is null || State != SkillState.Ready
            || SkillClock.Read(manager, skill).State != SkillState.Ready)
        {
            return;
        }

        SoundExtension.PlaySound(Constant.Sound.ButtonTap);
        GameEntry.Storage.SetManagerBoostTime(manager.Id);
        ChangeState(SkillState.Skill);
        ShowTime(skill.GetRealDuration());
        FireSkillStartEvent();
    }

    /// <summary>
    /// Under a second left by the saved times: a run turns into the cool-down, a cool-down into ready. The saved state
    /// decides, not the figure's, so a run the figure never saw running still ends.
    /// </summary>
    private void CountdownStopped(ManagerData manager, DRSkill stopped, SkillState saved)
    {
        switch (saved)
        {
            case SkillState.CD:
                if (State == SkillState.Skill)
                {
                    FireSkillStopEvent();
                }

                ChangeState(SkillState.Ready);
                ShowTime(null);
                break;
            case SkillState.Skill:
                GameEntry.Storage.SetManagerCDTime(manager.Id);
                ChangeState(SkillState.CD);
                ShowTime(stopped.GetRealCD());
                FireSkillStopEvent();
                break;
        }
    }

    protected virtual void FireSkillStartEvent()
    {
        if (ManagerData is { } manager && skill is not null)
        {
            GameEntry.Event.Fire(this, ManagerBoostEvent.Fill(skill.Type, manager, skill.GetRealDuration(), NoticeBurgerType));
        }
    }

    protected virtual void FireSkillStopEvent()
    {
        if (skill is not null)
        {
            GameEntry.Event.Fire(this, SkillStatusChangeEvent.Fill(skill, SkillStatusChangeEvent.SkillStatus.Stop, NoticeBurgerType));
        }
    }

    // A stopped countdown moves the state on at the saved times' own change; a running one a second before its end.
    private static DateTime CountdownStops(SkillReading reading)
    {
        if (reading.State == SkillState.Ready)
        {
            return DateTime.MaxValue;
        }

        var untilStop = reading.CountdownStopped ? reading.Remaining : reading.Remaining - SkillReading.StopsWithSecondsLeft;
        return GameEntry.Clock.Now.AddSeconds(untilStop);
    }

    // A skill started elsewhere (the boost-all button, the roster) is read on the next frame, so its run's end is known.
    private void OnManagerBoost(object? sender, GameEventArgs e) => Heard(((ManagerBoostEvent)e).ManagerData);

    private void OnManagerBoostAll(object? sender, GameEventArgs e)
    {
        foreach (var started in ((ManagerBoostAllEvent)e).Managers.Values)
        {
            Heard(started);
        }
    }

    private void Heard(ManagerData started)
    {
        if (string.Equals(ManagerData?.Id, started.Id, StringComparison.Ordinal))
        {
            countdownStops = DateTime.MinValue;
        }
    }

    /// <summary>Whether the record is of the kind this figure is shown with.</summary>
    protected virtual bool Accepts(ManagerEntityData data) => true;

    private static bool IsRunning(ManagerData manager, DRSkill skill)
    {
        var runStart = GameEntry.Storage.GetManagerBoostTime(manager.Id);
        return runStart != DateTime.MinValue && (GameEntry.Clock.Now - runStart).TotalSeconds < skill.GetRealDuration();
    }

    private void ChangeState(SkillState state)
    {
        if (state != State)
        {
            if (buttonFace is not null)
            {
                buttonFace.Enabled = state == SkillState.Ready;
            }

            skillIcon?.Node.SetActive(state == SkillState.Ready);
            var tint = state == SkillState.CD ? CoolingTint : Color.White;
            foreach (var sprite in parts)
            {
                if (sprite is not null)
                {
                    sprite.Color = tint;
                }
            }

            if (timeText is not null)
            {
                timeText.Color = state == SkillState.CD ? CoolingTextColor : RunningTextColor;
            }
        }

        PlayLookAnimation(state);
        State = state;
    }

    private void PlayLookAnimation(SkillState state)
    {
        var name = state == SkillState.Skill ? employer?.SkillAnimationName : employer?.IdleAnimationName;
        name ??= state == SkillState.Skill ? "Manager_Skill" : "Manager_Idle";
        if (animator is not null && (animator.CurrentClip?.Name != name || !animator.IsPlaying) && animator.Has(name))
        {
            animator.Play(name);
        }
    }

    private void ShowTime(int? seconds)
    {
        if (timeText is null)
        {
            return;
        }

        timeText.Node.SetActive(seconds is not null);
        if (seconds is { } shown)
        {
            timeText.Text = Global.FormatSeconds(shown);
        }
    }

    private void Dress(ManagerData manager)
    {
        if (employer is not null)
        {
            SetTexture(head, string.IsNullOrEmpty(manager.AvatarName) ? null : AssetUtility.GetRoleAsset(manager.AvatarName));
            SetTexture(body, AssetUtility.GetRoleAsset(employer.Body));
            SetTexture(parts[2], AssetUtility.GetRoleAsset(employer.Arm));
            SetTexture(parts[3], AssetUtility.GetRoleAsset(employer.Arm));
            SetTexture(parts[4], AssetUtility.GetRoleAsset(employer.Leg));
            SetTexture(parts[5], AssetUtility.GetRoleAsset(employer.Leg));
        }

        if (skill is not null)
        {
            SetTexture(skillIcon, AssetUtility.GetUITextureAssets(skill.Icon));
        }
    }

    private static void SetTexture(Sprite? sprite, string? texture)
    {
        if (sprite is not null && texture is not null)
        {
            sprite.Texture = texture;
        }
    }

    private Sprite? Part(string path) => Root.Find(path)?.GetComponent<Sprite>();
}
