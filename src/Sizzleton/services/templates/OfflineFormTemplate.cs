using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>
/// What the restaurant earned while the player was away: a night sky and a line on the time away, the coins, and
/// the offline director's share when one works for the player.
/// </summary>
internal static class OfflineFormTemplate
{
    public const string ImgBoost = DialogShell.FrameName + "/Image_Boost";
    public const string TxtBoost = ImgBoost + "/Text_Boost";

    private const float Height = 1060f;

    public static Node Build()
    {
        var root = RewardDialogTemplate.Build(nameof(UIFormId.OfflineEarning), Height, "Offline_Title", TexturePaths.Hud.Coin, 10f);
        var frame = DialogShell.Frame(root);
        TemplateNodes.Sprite(frame, "Image_Night", TexturePaths.Reward.Offline, -290f, 330f, 170f, 150f);
        var text = UiNodes.Text(frame, "Text_Away", 80f, 330f, 540f, 140f, 40f, UiNodes.Ink);
        text.Wrap = true;
        text.Term = "Offline_Text";

        var boost = UiNodes.Panel(frame, "Image_Boost", TexturePaths.Dialog.Inner, 0f, -250f, 620f, 96f, 32f).Node;
        TemplateNodes.Sprite(boost, "Image_Director", TexturePaths.Hud.TabDirector, -250f, 0f, 76f, 76f);
        UiNodes.Text(boost, "Text_Caption", -30f, 0f, 340f, 80f, 38f, UiNodes.Ink, HorizontalAlignment.Left).Term = "Offline_DirectorBonus";
        UiNodes.Text(boost, "Text_Boost", 210f, 0f, 160f, 80f, 44f, new Color(0x2E, 0x8B, 0x3E));
        return root;
    }
}
