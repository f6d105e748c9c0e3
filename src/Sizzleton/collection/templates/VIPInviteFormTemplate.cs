using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>The invitation of a VIP: its name and picture, its heart level and what it brings, and the button that invites it with an ad.</summary>
internal static class VIPInviteFormTemplate
{
    public const string NameText = DialogShell.FrameName + "/NameText";
    public const string Icon = DialogShell.FrameName + "/Icon";
    public const string AdButton = DialogShell.FrameName + "/AdButton";

    private const float Width = 880f;
    private const float Height = 1300f;

    public static Node Build()
    {
        var root = DialogShell.Build(nameof(UIFormId.VipInviteForm), Width, Height, "Vip_Invite_Title");
        var frame = DialogShell.Frame(root);
        UiNodes.Text(frame, "NameText", 0f, 480f, Width - 120f, 80f, 52f, UiNodes.Ink);
        UiNodes.Panel(frame, "Image_IconBack", TexturePaths.Dialog.Inner, 0f, 230f, 380f, 380f, 24f);
        TemplateNodes.Sprite(frame, "Icon", AlbumArt.VipBgSprite, 0f, 230f, 340f, 340f);
        VipInfoBlock.Build(frame, -110f, Width);

        var ad = UiNodes.Button(frame, "AdButton", TexturePaths.Dialog.ButtonGreen, 0f, -(Height / 2f) + 120f, 420f, 140f);
        ad.Node.GetComponent<Sprite>()!.Borders = SliceBorders.Uniform(40f);
        TemplateNodes.Sprite(ad.Node, "Image_Ad", AssetUtility.GetUITextureAssets("Icon_Ad"), -130f, 4f, 84f, 84f);
        UiNodes.Text(ad.Node, "Text", 40f, 6f, 260f, 90f, 50f, Color.White).Term = "Vip_Invite_Button";
        return root;
    }
}
