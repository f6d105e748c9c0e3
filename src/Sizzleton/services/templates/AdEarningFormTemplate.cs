using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>
/// The doubled income: what one video adds, the time left on a bar that is full at the cap, and the video button.
/// </summary>
internal static class AdEarningFormTemplate
{
    public const string AddTimeText = DialogShell.FrameName + "/Text_AddTime";
    public const string Slider = DialogShell.FrameName + "/Slider_Time";
    public const string CounterDownText = DialogShell.FrameName + "/Text_CountDown";
    public const string AdButton = DialogShell.FrameName + "/Button_Ad";

    private const float Width = 860f;
    private const float Height = 960f;

    public static Node Build()
    {
        var root = DialogShell.Build(nameof(UIFormId.AdEarningForm), Width, Height, "AdEarning_Title");
        var frame = DialogShell.Frame(root);
        RewardDialogTemplate.Rays(frame, 0f, 220f, 360f);
        var icon = TemplateNodes.Sprite(frame, "Image_Icon", TexturePaths.Hud.AdEarningButton, 0f, 220f, 210f, 210f);
        UiNodes.Text(icon.Node, "Text_Factor", 88f, -78f, 120f, 70f, 60f, UiNodes.Gold).Text = "x2";

        var add = UiNodes.Text(frame, "Text_AddTime", 0f, 20f, Width - 160f, 120f, 42f, UiNodes.Ink);
        add.Wrap = true;
        add.Term = "AdEarning_AddTime";

        UiNodes.Text(frame, "Text_Left", 0f, -90f, Width - 160f, 56f, 36f, UiNodes.Ink).Term = "AdEarning_TimeLeft";
        UiNodes.Slider(frame, "Slider_Time", TexturePaths.Hud.SliderBack, TexturePaths.Hud.SliderFill, 0f, -150f, 620f, 44f, 5f);
        UiNodes.Text(frame, "Text_CountDown", 0f, -215f, 300f, 70f, 52f, UiNodes.Ink);

        var ad = UiNodes.Button(frame, "Button_Ad", TexturePaths.Dialog.ButtonGreen, 0f, -(Height / 2f) + 120f, 420f, 140f);
        TemplateNodes.Sprite(ad.Node, "Image_Ad", TexturePaths.Dialog.AdMark, -130f, 4f, 110f, 88f);
        TemplateNodes.Label(ad.Node, "Text", 50f, 4f, 260f, 100f, 52f, Color.White).Term = "AdEarning_Watch";
        return root;
    }
}
