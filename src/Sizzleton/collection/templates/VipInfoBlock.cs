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
    public const string Progress = Info + "/Slider_Heart/Fill";
    public const string SkillText = Info + "/SkillText";
    public const string TimeText = Info + "/TimeText";
    public const string MultipleText = Info + "/MultipleText";

    public static void Build(Node frame, float y, float width)
    {
        var info = TemplateNodes.Child(frame, "Panel_Info", 0f, y);
        UiNodes.Text(info, "Text_HeartCaption", -110f, 60f, 300f, 60f, 38f, UiNodes.Ink, HorizontalAlignment.Right).Term = "Vip_Heart_Level";
        var heart = TemplateNodes.Sprite(info, "Image_Heart", AlbumArt.Heart, 90f, 60f, 84f, 84f).Node;
        UiNodes.Text(heart, "HeartText", 0f, 2f, 70f, 56f, 38f, Color.White);
        UiNodes.Slider(info, "Slider_Heart", TexturePaths.Hud.SliderBack, TexturePaths.Hud.SliderFill, 60f, -20f, width - 380f, 40f, 5f);
        UiNodes.Text(info, "ProgressText", 60f, -20f, 240f, 40f, 30f, Color.White);
        UiNodes.Text(info, "SkillText", 0f, -110f, width - 120f, 100f, 38f, UiNodes.Ink);
        UiNodes.Text(info, "TimeText", -170f, -200f, 320f, 60f, 36f, UiNodes.Ink).Term = "Vip_StayTime";
        UiNodes.Text(info, "MultipleText", 170f, -200f, 320f, 60f, 36f, UiNodes.Ink).Term = "Vip_Multiple";
    }
}
