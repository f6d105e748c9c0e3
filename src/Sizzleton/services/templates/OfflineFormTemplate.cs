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
        frame.Sprite("Image_Night", TexturePaths.Reward.Offline, at: new(-290f, 330f), size: new(170f, 150f));
        var text = frame.Label("Text_Away", at: new(80f, 330f), size: new(540f, 140f), fontSize: 40f, color: Palette.Ink);
        text.Wrap = true;
        text.Term = "Offline_Text";

        var boost = frame.Panel("Image_Boost", TexturePaths.Dialog.Inner, at: new(0f, -250f), size: new(620f, 96f), border: 32f).Node;
        boost.Sprite("Image_Director", TexturePaths.Hud.TabDirector, at: new(-250f, 0f), size: new(76f, 76f));
        boost.Label("Text_Caption", at: new(-30f, 0f), size: new(340f, 80f), fontSize: 38f, color: Palette.Ink, alignment: HorizontalAlignment.Left).Term = "Offline_DirectorBonus";
        boost.Label("Text_Boost", at: new(210f, 0f), size: new(160f, 80f), fontSize: 44f, color: new Color(0x2E, 0x8B, 0x3E));
        return root;
    }
}
