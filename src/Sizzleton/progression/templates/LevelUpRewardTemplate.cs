using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>The player level's reward: the old and the new level badges, and the coins that come with the new one.</summary>
internal static class LevelUpRewardTemplate
{
    public const string OldLevel = DialogShell.FrameName + "/Panel_Levels/Image_Old/Text_Level";
    public const string NewLevel = DialogShell.FrameName + "/Panel_Levels/Image_New/Text_Level";

    private const float Height = 980f;
    private const float BadgeSize = 170f;

    public static Node Build()
    {
        var root = RewardDialogTemplate.Build(nameof(UIFormId.LevelUpForm), Height, "LevelReward_Title", TexturePaths.Hud.Coin, -20f);
        var levels = DialogShell.Frame(root).Child("Panel_Levels", at: new(0f, 300f));
        Badge(levels, "Image_Old", -200f);
        levels.Sprite("Image_Arrow", TexturePaths.Dialog.ArrowRight, size: new(110f, 90f));
        Badge(levels, "Image_New", 200f);
        return root;
    }

    private static void Badge(Node parent, string name, float x)
    {
        var badge = parent.Sprite(name, TexturePaths.Hud.LevelBadge, at: new(x, 0f), size: new(BadgeSize, BadgeSize));
        badge.Node.Label("Text_Level", at: new(0f, -4f), size: new(BadgeSize - 20f, 70f), fontSize: 46f, color: Color.White).Term = "Hud_Level";
    }
}
