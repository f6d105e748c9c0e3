using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>The cards of one visitor: an ordinary customer's (when it comes and what it brings) and a VIP's (its heart level and skill).</summary>
internal static class CustomerDetailTemplates
{
    public const string NameText = DialogShell.FrameName + "/NameText";
    public const string ImgIcon = DialogShell.FrameName + "/ImgIcon";
    public const string ImgShader = DialogShell.FrameName + "/ImgShader";
    public const string ConditionCheck = DialogShell.FrameName + "/Panel_Condition/ConditionCheck";
    public const string ConditionText = DialogShell.FrameName + "/Panel_Condition/ConditionText";
    public const string SkillPanel = DialogShell.FrameName + "/SkillPanel";
    public const string SkillText = SkillPanel + "/SkillText";

    private const float Width = 860f;

    public static Node BuildNormal()
    {
        const float height = 1160f;
        var root = DialogShell.Build(nameof(UIFormId.NormalCustomerDetail), Width, height, "Album_Title");
        var frame = DialogShell.Frame(root);
        Picture(frame, 200f);

        var condition = UiNodes.Panel(frame, "Panel_Condition", TexturePaths.Dialog.Inner, 0f, -120f, Width - 100f, 170f, 24f).Node;
        UiNodes.Text(condition, "Text_Caption", 0f, 50f, Width - 160f, 50f, 34f, UiNodes.Ink).Term = "Album_Condition";
        TemplateNodes.Sprite(condition, "ConditionCheck", AlbumArt.Check, -(Width / 2f) + 110f, -25f, 64f, 64f);
        UiNodes.Text(condition, "ConditionText", 40f, -25f, Width - 280f, 70f, 36f, UiNodes.Ink);

        var skill = UiNodes.Panel(frame, "SkillPanel", TexturePaths.Dialog.Inner, 0f, -340f, Width - 100f, 170f, 24f).Node;
        UiNodes.Text(skill, "Text_Caption", 0f, 50f, Width - 160f, 50f, 34f, UiNodes.Ink).Term = "Album_Skill";
        UiNodes.Text(skill, "SkillText", 0f, -25f, Width - 160f, 70f, 36f, UiNodes.Ink);
        return root;
    }

    public static Node BuildVip()
    {
        const float height = 1160f;
        var root = DialogShell.Build(nameof(UIFormId.VipDetail), Width, height, "Vip_Invite_Title");
        var frame = DialogShell.Frame(root);
        Picture(frame, 210f);
        VipInfoBlock.Build(frame, -200f, Width);
        return root;
    }

    private static void Picture(Node frame, float y)
    {
        UiNodes.Text(frame, "NameText", 0f, y + 240f, Width - 120f, 80f, 52f, UiNodes.Ink);
        UiNodes.Panel(frame, "Image_IconBack", TexturePaths.Dialog.Inner, 0f, y, 360f, 360f, 24f);
        TemplateNodes.Sprite(frame, "ImgIcon", AlbumArt.NormalBgSprite, 0f, y, 320f, 320f);
        TemplateNodes.Sprite(frame, "ImgShader", AlbumArt.NormalBgSprite, 0f, y, 320f, 320f);
    }
}
