/*
 * Builds the node trees of the two visitor cards. BuildNormal and BuildVip each start from a
 * dialog shell and call Picture for the name and the two overlaid images, then add their own lower
 * part: condition and skill panels for a customer, the shared VipInfoBlock for a VIP.
 * CustomerDetailBase and NormalCustomerDetail find the nodes through the path constants, so a node
 * renamed in a builder needs its constant changed too.
 */
using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>The cards of one visitor: an ordinary customer's (when it comes and what it brings) and a VIP's (its heart level and skill).</summary>
internal static class CustomerDetailTemplates
{
    /// <summary>
    /// This path and the next two hold on both cards, since Picture makes their nodes; the
    /// condition and skill paths exist only on the card from BuildNormal.
    /// </summary>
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

        var condition = frame.Panel("Panel_Condition", TexturePaths.Dialog.Inner, at: new(0f, -120f), size: new(Width - 100f, 170f), border: 24f).Node;
        condition.Label("Text_Caption", at: new(0f, 50f), size: new(Width - 160f, 50f), fontSize: 34f, color: Palette.Ink).Term = "Album_Condition";
        // The x is -(860 / 2) + 110 = -320, so the check ends at -288, clear of the condition
        // text, whose box starts at 40 - 580 / 2 = -250.
        condition.Sprite("ConditionCheck", AlbumArt.Check, at: new(-(Width / 2f) + 110f, -25f), size: new(64f, 64f));
        condition.Label("ConditionText", at: new(40f, -25f), size: new(Width - 280f, 70f), fontSize: 36f, color: Palette.Ink);

        // Its centre is 220 below that of the condition panel; as both are 170 high, a gap of 50
        // stays between them.
        var skill = frame.Panel("SkillPanel", TexturePaths.Dialog.Inner, at: new(0f, -340f), size: new(Width - 100f, 170f), border: 24f).Node;
        skill.Label("Text_Caption", at: new(0f, 50f), size: new(Width - 160f, 50f), fontSize: 34f, color: Palette.Ink).Term = "Album_Skill";
        skill.Label("SkillText", at: new(0f, -25f), size: new(Width - 160f, 70f), fontSize: 36f, color: Palette.Ink);
        return root;
    }

    public static Node BuildVip()
    {
        const float height = 1160f;
        var root = DialogShell.Build(nameof(UIFormId.VipDetail), Width, height, "Vip_Invite_Title");
        var frame = DialogShell.Frame(root);
        Picture(frame, 210f);
        // The block derives the widths of its bar and skill text from the card width passed here.
        VipInfoBlock.Build(frame, -200f, Width);
        return root;
    }

    private static void Picture(Node frame, float y)
    {
        frame.Label("NameText", at: new(0f, y + 240f), size: new(Width - 120f, 80f), fontSize: 52f, color: Palette.Ink);
        frame.Panel("Image_IconBack", TexturePaths.Dialog.Inner, at: new(0f, y), size: new(360f, 360f), border: 24f);
        // Both images take the same place and size because CustomerDetailBase activates just one
        // of them, by Shown. The cell background is only their first texture; OnOpen replaces it
        // with the visitor's.
        frame.Sprite("ImgIcon", AlbumArt.NormalBgSprite, at: new(0f, y), size: new(320f, 320f));
        frame.Sprite("ImgShader", AlbumArt.NormalBgSprite, at: new(0f, y), size: new(320f, 320f));
    }
}
