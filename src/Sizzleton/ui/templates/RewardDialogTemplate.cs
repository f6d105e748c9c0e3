using Sizzleton.Host.Animation;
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
        var reward = frame.Child("Panel_Reward", at: new(0f, rewardY));
        Rays(reward, 0f, 50f, 400f);
        reward.Sprite("Image_Reward", icon, at: new(0f, 50f), size: new(200f, 200f));
        reward.Panel("Image_Amount", TexturePaths.Dialog.Inner, at: new(0f, -120f), size: new(560f, 116f), border: 36f);
        reward.Label("Text_Reward", at: new(0f, -116f), size: new(520f, 100f), fontSize: 72f, color: Palette.Ink);

        var bottom = -(height / 2f) + 120f;
        frame.Button("Button_Collect", TexturePaths.Dialog.ButtonBlue, at: new(-195f, bottom), size: new(ButtonWidth, ButtonHeight), pressed: Palette.Pressed).Caption("Reward_Collect", 52f, Color.White, margin: new(24f, 16f), lift: 4f);
        var ad = frame.Button("Button_Ad", TexturePaths.Dialog.ButtonGreen, at: new(195f, bottom), size: new(ButtonWidth, ButtonHeight), pressed: Palette.Pressed);
        ad.Node.Sprite("Image_Ad", TexturePaths.Dialog.AdMark, at: new(-92f, 4f), size: new(110f, 88f));
        ad.Node.Label("Text_Times", at: new(48f, 4f), size: new(180f, 100f), fontSize: 64f, color: Color.White);
        return root;
    }

    /// <summary>The shine behind a prize, turning slowly while the dialog is open.</summary>
    public static void Rays(Node parent, float x, float y, float size)
    {
        var rays = parent.Sprite("Image_Rays", TexturePaths.Reward.Rays, at: new(x, y), size: new(size, size));
        rays.Node.GetOrAddComponent<ValueAnimator>().Add(new ValueAnimationPreset(AnimateCloseFormBase.ShineLoop, loops: -1)
            .Rotate(string.Empty, 0f, 360f, 16f, Ease.Linear));
    }
}
