using System.Numerics;
using Sizzleton.Host.Animation;
using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>
/// The bonus that drifts across the upper floor on its balloon, rising and sinking as it goes, for the player to
/// catch before it leaves the other side. Its path keeps below the VIP offer and the side buttons.
/// </summary>
internal static class BonusObjectTemplate
{
    public const string AssetName = "B_Reward";

    /// <summary>The drift from one side to the other; its end means the bonus got away.</summary>
    public const string PathCue = "Bonus_Path";

    public const string ButtonPath = "Button_Bonus";

    private const float Leg = 3.5f;
    private const float Side = (Constant.Size.DesignWidth / 2f) + 120f;

    public static string AssetPath => AssetUtility.GetUIItemAssets(AssetName);

    public static Node Build()
    {
        var root = new Node(AssetName) { LocalPosition = new Vector2(-Side, 330f) };
        root.Button(ButtonPath, TexturePaths.Hud.BonusObject, size: new(150f, 188f), pressed: Palette.Pressed);
        root.GetOrAddComponent<ValueAnimator>().Add(new ValueAnimationPreset(PathCue)
            .Move(string.Empty, new Vector2(-Side, 330f), new Vector2(-180f, 440f), Leg, Ease.InOutSine)
            .Move(string.Empty, new Vector2(-180f, 440f), new Vector2(180f, 300f), Leg, Ease.InOutSine)
            .Move(string.Empty, new Vector2(180f, 300f), new Vector2(Side, 200f), Leg, Ease.InOutSine));
        return root;
    }
}
