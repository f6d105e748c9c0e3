using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>The player level's reward: the old and the new level badges, and the coins that come with the new one.</summary>
internal static class LevelUpRewardTemplate
{
    public const string OldLevel = DialogShell.FrameName + "/Panel_Levels/Image_Old/Image_Plate/Text_Level";
    public const string NewLevel = DialogShell.FrameName + "/Panel_Levels/Image_New/Image_Plate/Text_Level";

    private const float Height = 980f;
    private const float BadgeSize = 170f;

    public static Node Build()
    {
        var root = RewardDialogTemplate.Build(nameof(UIFormId.LevelUpForm), Height, "LevelReward_Title", TexturePaths.Hud.Coin, -20f);
        var levels = DialogShell.Frame(root).Child("Panel_Levels", at: new(0f, 320f));
        Badge(levels, "Image_Old", -200f);
        levels.Sprite("Image_Arrow", TexturePaths.Dialog.ArrowRight, at: new(0f, 20f), size: new(110f, 90f));
        Badge(levels, "Image_New", 200f);
        return root;
    }

    /// <summary>A star with the level on a dark plate below it, where the number reads clearly.</summary>
    private static void Badge(Node parent, string name, float x)
    {
        var badge = parent.Sprite(name, TexturePaths.Hud.LevelBadge, at: new(x, 20f), size: new(BadgeSize, BadgeSize));
        var plate = badge.Node.Panel("Image_Plate", TexturePaths.Hud.ResourcePanel, at: new(0f, -100f), size: new(180f, 64f), border: 30f);
        plate.Node.Label("Text_Level", at: new(0f, 2f), size: new(160f, 56f), fontSize: 42f, color: Color.White).Term = "Hud_Level";
    }
}
