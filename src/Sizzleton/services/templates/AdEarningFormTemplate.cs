/*
 * Builds the dialog for doubled income on top of the shared DialogShell, which supplies the root,
 * the title and the frame that holds the content. Only the layout is made here; the bar and the
 * countdown are filled later through the path constants.
 */
using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>
/// The doubled income: what one video adds, the time left on a bar that is full at the cap, and the video button.
/// </summary>
internal static class AdEarningFormTemplate
{
    /// <summary>
    /// These paths begin at the shell's frame, and their last parts repeat the literal names given
    /// in Build, so change both together.
    /// </summary>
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
        var icon = frame.Sprite("Image_Icon", TexturePaths.Hud.AdEarningButton, at: new(0f, 220f), size: new(210f, 210f));
        icon.Node.Label("Text_Factor", at: new(88f, -78f), size: new(120f, 70f), fontSize: 60f, color: Palette.Gold).Text = "x2";

        var add = frame.Label("Text_AddTime", at: new(0f, 20f), size: new(Width - 160f, 120f), fontSize: 42f, color: Palette.Ink);
        // The translated sentence may need more than one line; the box is 120 high to hold it.
        add.Wrap = true;
        add.Term = "AdEarning_AddTime";

        frame.Label("Text_Left", at: new(0f, -90f), size: new(Width - 160f, 56f), fontSize: 36f, color: Palette.Ink).Term = "AdEarning_TimeLeft";
        frame.Slider("Slider_Time", TexturePaths.Hud.SliderBack, TexturePaths.Hud.SliderFill, at: new(0f, -150f), size: new(620f, 44f), inset: 5f);
        // Left without text or term, because the remaining time is known only while the dialog is
        // in use.
        frame.Label("Text_CountDown", at: new(0f, -215f), size: new(300f, 70f), fontSize: 52f, color: Palette.Ink);

        // Measured from the bottom edge: -(960 / 2) + 120 = -360, so the button follows when
        // Height changes.
        var ad = frame.Button("Button_Ad", TexturePaths.Dialog.ButtonGreen, at: new(0f, -(Height / 2f) + 120f), size: new(420f, 140f), pressed: Palette.Pressed);
        ad.Node.Sprite("Image_Ad", TexturePaths.Dialog.AdMark, at: new(-130f, 4f), size: new(110f, 88f));
        ad.Node.Label("Text", at: new(50f, 4f), size: new(260f, 100f), fontSize: 52f, color: Color.White).Term = "AdEarning_Watch";
        return root;
    }
}
