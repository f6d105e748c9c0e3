using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>
/// One manager revealed by a draw: name, kind, stars, head, and the skill with what it does and how long it runs,
/// all in the colours of the skill's quality; an epic skill sparkles as its card comes in.
/// </summary>
public sealed class ManagerCardItem : Component
{
    public const string ShowCue = "Card_Show";
    public const string EpicLightCue = "Light_In";

    public DRSkill? Skill { get; private set; }

    public ManagerData? ManagerData { get; private set; }

    private Label? NameText => Text(ManagerCardTemplate.NameTextPath);

    private Label? SkillDescText => Text(ManagerCardTemplate.SkillDescTextPath);

    private Label? SkillDurationText => Text(ManagerCardTemplate.SkillDurationTextPath);

    private Label? TypeText => Text(ManagerCardTemplate.TypeTextPath);

    private Node? Effect => Node.Find(ManagerCardTemplate.EffectPath);

    /// <summary>Fills the card with the manager and its skill; a skill missing from the data leaves the skill part blank.</summary>
    public void SetSkill(ManagerData mdata)
    {
        ArgumentNullException.ThrowIfNull(mdata);
        ManagerData = mdata;
        Skill = ManagerRoster.SkillOf(mdata);
        if (NameText is { } name)
        {
            name.Text = mdata.Name;
        }

        TypeText?.SetTerm(SkillText.KindTerm(Skill?.Type ?? mdata.SkillType));
        var colors = ManagerQualityColors.Of(Skill?.Quality ?? SkillQuality.Common);
        Tint(ManagerCardTemplate.BgPanelPath, colors.CardBackground);
        Tint(ManagerCardTemplate.BorderPanelPath, colors.Border);
        Tint(ManagerCardTemplate.HeadPanelPath, colors.HeadBackground);
        Tint(ManagerCardTemplate.TextBgPanelPath, colors.TextBackground);
        for (var i = 0; i < ManagerCardTemplate.StarCount; i++)
        {
            Node.Find(ManagerCardTemplate.StarPath(i))?.SetActive(i < (Skill?.Star ?? 0));
        }

        if (Sprite(ManagerCardTemplate.HeadImagePath) is { } head)
        {
            head.Enabled = !string.IsNullOrEmpty(mdata.AvatarName);
            if (head.Enabled)
            {
                head.Texture = AssetUtility.GetRoleAsset(mdata.AvatarName);
            }
        }

        if (Skill is null)
        {
            return;
        }

        if (Sprite(ManagerCardTemplate.SkillIconPath) is { } icon)
        {
            icon.Texture = AssetUtility.GetUITextureAssets(Skill.Icon);
        }

        if (SkillDescText is { } desc)
        {
            desc.SetTerm(Skill.Desc);
            desc.SetParameterValueInt(SkillText.DescriptionParameter(Skill));
        }

        if (SkillDurationText is { } duration)
        {
            duration.Text = Global.FormatSeconds(Skill.GetRealDuration());
        }
    }

    /// <summary>The card comes in with its sound; an epic one with its sparkle and light too.</summary>
    public void PlayShowAnimations()
    {
        ValueAnimationExtension.RestartValueAnimationById(Node, ShowCue);
        SoundExtension.PlaySound(Constant.Sound.CommonUnlock);
        if (Skill?.Quality == SkillQuality.Epic && Effect is { } effect)
        {
            effect.SetActive(true);
            effect.GetComponent<Host.Animation.ParticleCue>()?.Play();
            ValueAnimationExtension.RestartValueAnimationById(Node, EpicLightCue);
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Effect?.SetActive(false);
    }

    private void Tint(string path, Color color)
    {
        if (Sprite(path) is { } sprite)
        {
            sprite.Color = color;
        }
    }

    private Label? Text(string path) => Node.Find(path)?.GetComponent<Label>();

    private Sprite? Sprite(string path) => Node.Find(path)?.GetComponent<Sprite>();
}
