/*
 * Builds the VIP block and holds the paths by which VipInfoView fills it. Build gives captions and
 * terms but no values, so a block shows a VIP's figures only after VipInfoView.Show has run. The
 * paths begin at the dialog's frame, so Build must be given that frame as the parent.
 */
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>
/// The block the invitation and the VIP card share: the heart level with the bar to the next one, the skill, the
/// stay and the purchase multiple, under the node "Panel_Info".
/// </summary>
internal static class VipInfoBlock
{
    public const string Info = DialogShell.FrameName + "/Panel_Info";
    public const string HeartText = Info + "/Image_Heart/HeartText";
    public const string ProgressText = Info + "/ProgressText";
    /// <summary>
    /// Build does not name "Fill" itself: the node has to come from the Slider call, and
    /// VipInfoView needs an Image on it.
    /// </summary>
    public const string Progress = Info + "/Slider_Heart/Fill";
    public const string SkillText = Info + "/SkillText";
    public const string TimeText = Info + "/TimeText";
    public const string MultipleText = Info + "/MultipleText";

    public static void Build(Node frame, float y, float width)
    {
        // The rows are placed relative to this node, so y moves the block as a whole: -200 on the
        // VIP card, -110 on the invitation.
        var info = frame.Child("Panel_Info", at: new(0f, y));
        info.Label("Text_HeartCaption", at: new(-110f, 60f), size: new(300f, 60f), fontSize: 38f, color: Palette.Ink, alignment: HorizontalAlignment.Right).Term = "Vip_Heart_Level";
        var heart = info.Sprite("Image_Heart", AlbumArt.Heart, at: new(90f, 60f), size: new(84f, 84f)).Node;
        heart.Label("HeartText", at: new(0f, 2f), size: new(70f, 56f), fontSize: 38f, color: Color.White);
        // The bar follows the dialog's width: 860 gives 480, and 880 gives 500.
        info.Slider("Slider_Heart", TexturePaths.Hud.SliderBack, TexturePaths.Hud.SliderFill, at: new(60f, -20f), size: new(width - 380f, 40f), inset: 5f);
        // Has the bar's centre and height, so the count lies on the bar.
        info.Label("ProgressText", at: new(60f, -20f), size: new(240f, 40f), fontSize: 30f, color: Color.White);
        info.Label("SkillText", at: new(0f, -110f), size: new(width - 120f, 100f), fontSize: 38f, color: Palette.Ink);
        // Stay and multiple share a row: boxes 320 wide centred at -170 and 170 leave 20 between
        // them.
        info.Label("TimeText", at: new(-170f, -200f), size: new(320f, 60f), fontSize: 36f, color: Palette.Ink).Term = "Vip_StayTime";
        info.Label("MultipleText", at: new(170f, -200f), size: new(320f, 60f), fontSize: 36f, color: Palette.Ink).Term = "Vip_Multiple";
    }
}
