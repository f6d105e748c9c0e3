/*
 * Builds the invitation's node tree from top to bottom: name, framed picture, the shared
 * VipInfoBlock and the ad button. VIPInviteForm looks up the name, picture and button through the
 * path constants in OnInit, and VipInfoView fills the block when the form opens with a VIP.
 */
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
        frame.Label("NameText", at: new(0f, 480f), size: new(Width - 120f, 80f), fontSize: 52f, color: Palette.Ink);
        frame.Panel("Image_IconBack", TexturePaths.Dialog.Inner, at: new(0f, 230f), size: new(380f, 380f), border: 24f);
        // Starts with the VIP cell background; VIPInviteForm.OnOpen sets the picture of the VIP on
        // offer.
        frame.Sprite("Icon", AlbumArt.VipBgSprite, at: new(0f, 230f), size: new(340f, 340f));
        VipInfoBlock.Build(frame, -110f, Width);

        // Placed from the lower edge: the centre is at -(1300 / 2) + 120 = -530, so the 140 high
        // button ends 50 above that edge.
        var ad = frame.Button("AdButton", TexturePaths.Dialog.ButtonGreen, at: new(0f, -(Height / 2f) + 120f), size: new(420f, 140f), pressed: Palette.Pressed);
        ad.Node.GetComponent<Sprite>()!.Borders = SliceBorders.Uniform(40f);
        ad.Node.Sprite("Image_Ad", AssetUtility.GetUITextureAssets("Icon_Ad"), at: new(-130f, 4f), size: new(84f, 84f));
        ad.Node.Label("Text", at: new(40f, 6f), size: new(260f, 90f), fontSize: 50f, color: Color.White).Term = "Vip_Invite_Button";
        return root;
    }
}
