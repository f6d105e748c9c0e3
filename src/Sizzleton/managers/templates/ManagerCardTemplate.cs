/*
 * Builds the node tree for a card and publishes the paths by which other code finds its parts.
 * Build lays out the nodes under a root, hides the light and the sparkle effect, registers two
 * animations by cue name, then attaches ManagerCardItem and returns the root. The name, skill text
 * and duration are created without content, so they stay blank until something fills them through
 * the paths. Node names in Build and the path constants have to agree, because nothing else ties
 * them together.
 */
using System.Globalization;
using System.Numerics;
using Sizzleton.Host.Animation;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>
/// A drawn manager's card, 320 by 480 design pixels: the kind on top, the head on its coloured plate, the stars
/// and the name, and under them the skill's icon, what it does and how long it runs.
/// </summary>
public static class ManagerCardTemplate
{
    public const int StarCount = 5;
    public const float Width = 320f;
    public const float Height = 480f;

    /// <summary>
    /// This path and the ones for the effect and the light double as node names, since those nodes
    /// sit directly under the root. The deeper paths repeat literals typed in Build, so rename both
    /// together.
    /// </summary>
    public const string BorderPanelPath = "Panel_Border";
    public const string BgPanelPath = "Panel_Border/Panel_Bg";
    public const string TypeTextPath = "Panel_Border/Text_Type";
    public const string HeadPanelPath = "Panel_Border/Panel_Head";
    public const string HeadImagePath = "Panel_Border/Panel_Head/Image_Head";
    public const string NameTextPath = "Panel_Border/Text_Name";
    public const string TextBgPanelPath = "Panel_Border/Panel_TextBg";
    public const string SkillIconPath = "Panel_Border/Panel_TextBg/Image_SkillIcon";
    public const string SkillDescTextPath = "Panel_Border/Panel_TextBg/Text_SkillDesc";
    public const string SkillDurationTextPath = "Panel_Border/Panel_TextBg/Text_Duration";
    public const string EffectPath = "Effect";
    public const string EpicLightPath = "Image_EpicLight";

    public static readonly string AssetPath = AssetUtility.GetUIItemAssets("Item_ManagerCard");

    public static readonly string PlateTexture = AssetUtility.GetUITextureAssets("Card_Plate");
    public static readonly string LightTexture = AssetUtility.GetUITextureAssets("Draw_Light");

    private static readonly Color Ink = new(0x2E, 0x2A, 0x3A);

    /// <summary>
    /// Gives the path of a lit star for index 0 to StarCount - 1. The index is not checked: 5
    /// yields a path that Build never creates. The unlit stars have no path here.
    /// </summary>
    public static string StarPath(int index) => "Panel_Border/Stars/Star_" + index.ToString(CultureInfo.InvariantCulture);

    public static Node Build()
    {
        var root = new Node("Item_ManagerCard");
        var light = root.Sprite(EpicLightPath, LightTexture, size: new(Width * 1.9f, Width * 1.9f));
        light.Color = DrawForm.kColorPurple;
        // The light starts transparent and appears when the epic light cue fades it in.
        light.Node.Alpha = 0f;

        var border = Plate(root, BorderPanelPath, 0f, 0f, Width, Height);
        // Being 16 smaller both ways, this plate leaves a rim of 8 of the border showing on every
        // side.
        Plate(border.Node, "Panel_Bg", 0f, 0f, Width - 16f, Height - 16f);
        border.Node.Label("Text_Type", at: new(0f, 198f), size: new(Width - 30f, 48f), fontSize: 30f, color: Ink).Term = SkillText.KindTerm(SkillType.Workstation);

        var head = Plate(border.Node, "Panel_Head", 0f, 92f, 160f, 160f);
        head.Node.Sprite("Image_Head", AssetUtility.GetRoleAsset("Manager_Head_M_01"), size: new(140f, 150f));

        var stars = border.Node.Child("Stars", at: new(0f, -14f));
        for (var i = 0; i < StarCount; i++)
        {
            // Centres the row on its parent: with five stars the middle index is 2, so x runs
            // -104, -52, 0, 52, 104.
            var x = (i - ((StarCount - 1) / 2f)) * 52f;
            // The unlit star shares its place and size with the lit one below, so hiding the lit
            // star leaves the unlit one showing there.
            stars.Sprite("Star_Off_" + i.ToString(CultureInfo.InvariantCulture), TexturePaths.Dialog.StarOff, at: new(x, 0f), size: new(46f, 46f));
            stars.Sprite("Star_" + i.ToString(CultureInfo.InvariantCulture), TexturePaths.Dialog.StarOn, at: new(x, 0f), size: new(46f, 46f));
        }

        border.Node.Label("Text_Name", at: new(0f, -62f), size: new(Width - 24f, 50f), fontSize: 34f, color: Ink);

        var text = Plate(border.Node, "Panel_TextBg", 0f, -160f, Width - 32f, 140f);
        text.Node.Sprite("Image_SkillIcon", AssetUtility.GetUITextureAssets("U_Icon_Skill_11"), at: new(-94f, 0f), size: new(88f, 88f));
        // The description spans -28 to 64 in height and the duration below it -64 to -28, so they
        // meet without overlapping. Making either taller means moving the other.
        var desc = text.Node.Label("Text_SkillDesc", at: new(44f, 18f), size: new(186f, 92f), fontSize: 25f, color: Color.White);
        desc.Wrap = true;
        text.Node.Label("Text_Duration", at: new(44f, -46f), size: new(186f, 36f), fontSize: 27f, color: Palette.Gold);

        var effect = root.Child(EffectPath);
        var sparkle = effect.AddComponent<ParticleCue>();
        sparkle.CueName = EffectPath;
        sparkle.Texture = TexturePaths.Effect.Sparkle;
        sparkle.Size = new Vector2(40f, 40f);
        sparkle.BurstCount = 14;
        sparkle.MinSpeed = 260f;
        sparkle.MaxSpeed = 520f;
        sparkle.MinLifetime = 0.5f;
        sparkle.MaxLifetime = 0.9f;
        effect.SetActive(false);

        var animations = root.GetOrAddComponent<ValueAnimator>();
        // Scaling and fading both begin at 0: the card is opaque by 0.2 while it keeps growing
        // until 0.35.
        animations.Add(new ValueAnimationPreset(ManagerCardItem.ShowCue)
            .Scale(string.Empty, new Vector2(0.2f), Vector2.One, 0.35f, Ease.OutBack)
            .Fade(string.Empty, 0f, 1f, 0.2f, start: 0f));
        // The turn starts with the fade but lasts 0.8 against 0.4, so the light goes on rotating
        // after it reaches full strength.
        animations.Add(new ValueAnimationPreset(ManagerCardItem.EpicLightCue)
            .Fade(EpicLightPath, 0f, 0.9f, 0.4f)
            .Rotate(EpicLightPath, 0f, 30f, 0.8f, Ease.OutQuad, start: 0f));
        root.AddComponent<ManagerCardItem>();
        return root;
    }

    /// <summary>
    /// Adds a sliced plate, so one texture serves sizes from 160 by 160 up to the whole card with
    /// corners of constant size. Keep both sides above 56, twice the border.
    /// </summary>
    private static Sprite Plate(Node parent, string name, float x, float y, float width, float height)
    {
        var plate = parent.Sprite(name, PlateTexture, at: new(x, y), size: new(width, height));
        plate.Borders = SliceBorders.Uniform(28f);
        return plate;
    }
}
