using Sizzleton.Host.Animation;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>
/// The frame the reward dialogs share: the prize in the middle, shining, with its amount on a plate below, and
/// the two ways to take it at the bottom: as it is, or multiplied by watching a video. These dialogs have no
/// close cross, so leaving always pays.
/// </summary>
internal static class RewardDialogTemplate
{
    public const float Width = 860f;
    public const string Reward = DialogShell.FrameName + "/Panel_Reward";
    public const string RewardImage = Reward + "/Image_Reward";
    public const string RewardText = Reward + "/Text_Reward";
    public const string CollectButton = DialogShell.FrameName + "/Button_Collect";
    public const string AdButton = DialogShell.FrameName + "/Button_Ad";
    public const string TimesText = AdButton + "/Text_Times";

    private const float ButtonWidth = 340f;
    private const float ButtonHeight = 140f;

    /// <param name="rewardY">Where the prize sits in the frame, from its centre (y up).</param>
    public static Node Build(string formName, float height, string titleTerm, string icon, float rewardY)
    {
        var root = DialogShell.Build(formName, Width, height, titleTerm, closeButton: false);
        var frame = DialogShell.Frame(root);
        var reward = TemplateNodes.Child(frame, "Panel_Reward", 0f, rewardY);
        Rays(reward, 0f, 50f, 400f);
        TemplateNodes.Sprite(reward, "Image_Reward", icon, 0f, 50f, 200f, 200f);
        UiNodes.Panel(reward, "Image_Amount", TexturePaths.Dialog.Inner, 0f, -120f, 560f, 116f, 36f);
        UiNodes.Text(reward, "Text_Reward", 0f, -116f, 520f, 100f, 72f, UiNodes.Ink);

        var bottom = -(height / 2f) + 120f;
        UiNodes.CaptionButton(frame, "Button_Collect", TexturePaths.Dialog.ButtonBlue, -195f, bottom, ButtonWidth, ButtonHeight, "Reward_Collect", 52f);
        var ad = UiNodes.Button(frame, "Button_Ad", TexturePaths.Dialog.ButtonGreen, 195f, bottom, ButtonWidth, ButtonHeight);
        TemplateNodes.Sprite(ad.Node, "Image_Ad", TexturePaths.Dialog.AdMark, -92f, 4f, 110f, 88f);
        UiNodes.Text(ad.Node, "Text_Times", 48f, 4f, 180f, 100f, 64f, Color.White);
        return root;
    }

    /// <summary>The shine behind a prize, turning slowly while the dialog is open.</summary>
    public static void Rays(Node parent, float x, float y, float size)
    {
        var rays = TemplateNodes.Sprite(parent, "Image_Rays", TexturePaths.Reward.Rays, x, y, size, size);
        UiNodes.Animations(rays.Node).Add(new ValueAnimationPreset(AnimateCloseFormBase.ShineLoop, loops: -1)
            .Rotate(string.Empty, 0f, 360f, 16f, Ease.Linear));
    }
}
