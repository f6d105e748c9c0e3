/*
 * Builds the draw screen's node tree and lays out its card rows. Build adds the backdrop, the
 * lights, the briefcase, three empty rows and the heading, and registers their animations under
 * cue names. The path constants name the nodes and also serve as animation targets, so both must
 * change together. ArrangeRow works from the children a row has at that moment, so it has to run
 * after the cards are added.
 */
using System.Numerics;
using Sizzleton.Host.Animation;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;

namespace Sizzleton;

/// <summary>
/// The draw over the whole screen: its coloured backdrop (which takes the closing tap), two lights turning behind
/// the briefcase at the top, and the rows the cards are laid in: one row, or three and two, or two and one.
/// </summary>
public static class DrawFormTemplate
{
    public const string BackgroundPath = "Image_Background";
    public const string LightLPath = "Image_LightL";
    public const string LightRPath = "Image_LightR";
    public const string TreasurePath = "Image_Treasure";
    public const string OneContPath = "Cont_One";
    public const string ThreeCont1Path = "Cont_Three1";
    public const string ThreeCont2Path = "Cont_Three2";
    public const string CongratulationPath = "Text_Congratulation";
    public const string CongratulationCue = "Congratulation_In";
    public const string CongratulationTerm = "Draw_Congratulation";
    public const string LightTurnCue = "Light_Turn";

    private const float BriefcaseY = 560f;
    private const float CardGap = 24f;
    private const float RowWidth = 1040f;

    /// <summary>The picture of a briefcase: "Free", "Diamond" or "Coin", shut or open.</summary>
    public static string Briefcase(string kind, bool open) =>
        AssetUtility.GetUITextureAssets($"U_Image_Briefcase{kind}_{(open ? "Open" : "Closed")}");

    public static Node Build()
    {
        var root = new Node(nameof(UIFormId.DrawForm));
        var background = root.Sprite(BackgroundPath, TexturePaths.Dialog.Shade, size: new(Constant.Size.DesignWidth, Constant.Size.DesignHeight));
        background.RaycastTarget = true;
        var tap = background.Node.AddComponent<Button>();
        // Pressed and hover reuse the normal look, so the full-screen shade does not change when
        // it is touched.
        tap.PressedLook = tap.NormalLook;
        tap.HoverLook = tap.NormalLook;

        // The lights mirror each other: 150 to either side of the centre, turning in opposite
        // directions.
        Light(root, LightLPath, -150f, 1f);
        Light(root, LightRPath, 150f, -1f);
        root.Sprite(TreasurePath, Briefcase("Free", open: false), at: new(0f, BriefcaseY), size: new(440f, 440f));

        // The single row lies between the heights of the two rows used for split layouts.
        root.Child(OneContPath, at: new(0f, -170f));
        root.Child(ThreeCont1Path, at: new(0f, 40f));
        root.Child(ThreeCont2Path, at: new(0f, -470f));

        var congratulation = root.Label(CongratulationPath, at: new(0f, -800f), size: new(980f, 90f), fontSize: 44f, color: Palette.Gold);
        congratulation.Term = CongratulationTerm;
        congratulation.Node.GetOrAddComponent<ValueAnimator>().Add(new ValueAnimationPreset(CongratulationCue)
            .Fade(string.Empty, 0f, 1f, 0.3f)
            .Scale(string.Empty, new Vector2(0.6f), Vector2.One, 0.4f, Ease.OutBack, start: 0f));

        // The briefcase drops 500 units, from y 1060 to 560, while the backdrop and the lights
        // fade in.
        root.GetOrAddComponent<ValueAnimator>().Add(new ValueAnimationPreset(AnimateCloseFormBase.ShadowIn)
            .Fade(BackgroundPath, 0f, 0.96f, 0.25f)
            .Move(TreasurePath, new Vector2(0f, BriefcaseY + 500f), new Vector2(0f, BriefcaseY), 0.45f, Ease.OutBack, start: 0f)
            .Fade(LightLPath, 0f, 0.8f, 0.4f, start: 0.2f)
            .Fade(LightRPath, 0f, 0.8f, 0.4f, start: 0.2f));
        return root;
    }

    /// <summary>Spreads a row's cards evenly about its centre, shrinking the row when they would not fit across.</summary>
    public static void ArrangeRow(Node row)
    {
        ArgumentNullException.ThrowIfNull(row);
        var count = row.ChildCount;
        var pitch = ManagerCardTemplate.Width + CardGap;
        for (var i = 0; i < count; i++)
        {
            // Offsets are centred on zero: three cards sit at -1, 0 and 1 pitch, two at -0.5 and
            // 0.5.
            row.GetChild(i).LocalPosition = new Vector2((i - ((count - 1) / 2f)) * pitch, 0f);
        }

        // The last card has no gap after it, so one gap is taken off.
        var width = (count * pitch) - CardGap;
        // A row is shrunk but not enlarged: a width of 1300 gives a scale of 0.8. An empty row has
        // a negative width, which the lower bound of 1 turns into a scale of 1.
        row.LocalScale = new Vector2(Math.Min(1f, RowWidth / Math.Max(width, 1f)));
    }

    private static void Light(Node root, string path, float x, float turn)
    {
        var light = root.Sprite(path, ManagerCardTemplate.LightTexture, at: new(x, BriefcaseY), size: new(760f, 760f));
        // Starts transparent because the opening animation fades it in from 0.
        light.Node.Alpha = 0f;
        // A full turn at linear speed ends where it began, so the repeat shows no jump.
        light.Node.GetOrAddComponent<ValueAnimator>().Add(new ValueAnimationPreset(LightTurnCue, loops: -1)
            .Rotate(string.Empty, 0f, 360f * turn, 14f, Ease.Linear));
    }
}
