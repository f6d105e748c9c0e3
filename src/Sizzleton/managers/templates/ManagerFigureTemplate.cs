using System.Numerics;
using Sizzleton.Host.Animation;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;

namespace Sizzleton;

/// <summary>
/// A manager standing at its seat, in figure units with the feet at the origin: legs, a body carrying the arms and
/// the head, and the skill button over the head. The parts start in the first look; the figure dresses them in its
/// manager's own look when it is shown.
/// </summary>
public static class ManagerFigureTemplate
{
    public const string BodyPath = "Manager_Body";
    public const string HeadPath = "Manager_Body/Manager_head";
    public const string ArmOutPath = "Manager_Body/Manager_Arm_Out";
    public const string ArmInPath = "Manager_Body/Manager_Arm_In";
    public const string LegOutPath = "Manager_Leg_Out";
    public const string LegInPath = "Manager_Leg_In";
    public const string SkillPath = "Skill";
    public const string SkillButtonPath = "Skill/Skill_Button";
    public const string SkillIconPath = "Skill/Skill_Button/Skill_Icon";
    public const string TimeTextPath = "Skill/Skill_Button/Text";

    public static readonly Vector2 BodyRest = new(0f, 0.74f);

    public static readonly string SkillButtonTexture = AssetUtility.GetUITextureAssets("Manager_SkillButton");

    private static readonly string PlateTexture = AssetUtility.GetUITextureAssets("Card_Plate");

    private const float HipX = 0.12f;
    private const float HipY = 0.44f;
    private const float ShoulderX = 0.33f;
    private const float ShoulderY = 0.22f;
    private const float NeckY = 0.6f;
    private const float ButtonSize = 0.62f;
    private const int ButtonOrder = 10;

    public static string AssetPath => AssetUtility.GetEntityAsset("GameScene/Floor/Manager");

    public static Node Build()
    {
        var root = new Node("Manager") { SortingOrder = 30, IsSortingGroup = true };
        var shadow = root.Sprite("Shadow", TexturePaths.Role.FootShadow, at: new(0f, 0.02f), size: new(0.7f, 0.17f));
        shadow.Node.SortingOrder = -2;

        Part(root, "Manager_Leg_In", Role("Manager_Leg_1MA"), -HipX, HipY, 0.22f, 0.42f, new Vector2(0.5f, 1f), 0);
        Part(root, "Manager_Leg_Out", Role("Manager_Leg_1MA"), HipX, HipY, 0.22f, 0.42f, new Vector2(0.5f, 1f), 0);
        var body = Part(root, BodyPath, Role("Manager_Body_1MA"), BodyRest.X, BodyRest.Y, 0.6f, 0.65f, new Vector2(0.5f, 0.5f), 1);
        Part(body.Node, "Manager_Arm_In", Role("Manager_Arm_1MA"), -ShoulderX, ShoulderY, 0.2f, 0.5f, new Vector2(0.5f, 0.9f), 2);
        Part(body.Node, "Manager_Arm_Out", Role("Manager_Arm_1MA"), ShoulderX, ShoulderY, 0.2f, 0.5f, new Vector2(0.5f, 0.9f), 2);
        Part(body.Node, "Manager_head", Role("Manager_Head_M_01"), 0f, NeckY, 0.75f, 0.8f, new Vector2(0.5f, 0.5f), 3);

        BuildSkillButton(root);

        var animator = root.AddComponent<Animator>();
        animator.Add(ManagerClips.Idle("Manager_Idle"));
        animator.Add(ManagerClips.Skill("Manager_Skill"));
        return root;
    }

    /// <summary>
    /// The button floats over the head. Its holder is mirrored as the seats' art expects, and each figure class sets
    /// the button's own flip so that, under its seat's mirror, the icon and the countdown always read the right way.
    /// </summary>
    private static void BuildSkillButton(Node root)
    {
        var holder = root.Child(SkillPath, at: new(0f, 1.8f));
        holder.LocalScale = new Vector2(-1f, 1f);
        holder.SortingOrder = ButtonOrder;
        var face = holder.Sprite("Skill_Button", SkillButtonTexture, size: new(ButtonSize, ButtonSize));
        face.RaycastTarget = true;
        var button = face.Node.AddComponent<Button>();
        button.PressedLook = new ButtonLook(new Color(210, 210, 210));
        var icon = face.Node.Sprite("Skill_Icon", AssetUtility.GetUITextureAssets("U_Icon_Skill_11"), at: new(0f, 0.01f), size: new(ButtonSize * 0.7f, ButtonSize * 0.7f));
        icon.Node.SortingOrder = ButtonOrder + 1;

        // The countdown shows without the button face, so it keeps a pale plate of its own to stay legible on any wall.
        var time = face.Node.Label("Text", size: new(1.3f, 0.4f), fontSize: 30f, color: BaseManager.RunningTextColor);
        time.Node.SortingOrder = ButtonOrder + 3;
        var plate = time.Node.Sprite("Plate", PlateTexture, size: new(1.05f, 0.4f));
        plate.Borders = SliceBorders.Uniform(24f);
        plate.BorderScale = Constant.Size.WorldBorderScale * 0.5f;
        plate.Color = new Color(255, 246, 228, 230);
        plate.Node.SortingOrder = ButtonOrder + 2;
        time.Node.SetActive(false);
    }

    private static Sprite Part(Node parent, string name, string texture, float x, float y, float width, float height, Vector2 pivot, int order)
    {
        var sprite = parent.Sprite(name, texture, at: new(x, y), size: new(width, height));
        sprite.Pivot = pivot;
        sprite.Node.SortingOrder = order;
        return sprite;
    }

    private static string Role(string name) => AssetUtility.GetRoleAsset(name);
}
