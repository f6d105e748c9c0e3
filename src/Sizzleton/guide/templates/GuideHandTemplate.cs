using System.Numerics;
using Sizzleton.Host.Animation;
using Sizzleton.Host.Resources;
using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>
/// The tutorial's hand: a pointing hand whose fingertip is the node's origin, a soft glow under the fingertip, and a
/// bubble saying what to do. "Guide_In" pops it in; "Guide_Tap" then taps the fingertip towards the control for as
/// long as it is shown. Nothing in it takes presses, so the control under the finger stays playable.
/// </summary>
internal static class GuideHandTemplate
{
    public const string GuideIn = "Guide_In";
    public const string GuideTap = "Guide_Tap";
    public const string LayerName = "Guide";
    public const string PointerPath = "Pointer";
    public const string HandPath = PointerPath + "/Image_Hand";
    public const string BubblePath = "Bubble";
    public const string TextPath = BubblePath + "/Text";

    public const float HandLength = 190f;
    public const float BubbleWidth = 548f;
    public const float BubbleHeight = 150f;
    public const float FontSize = 38f;

    /// <summary>How far the hand's picture draws back from the fingertip at each tap.</summary>
    public const float TapTravel = 28f;

    // The fingertip sits 44% across and at the very top of the picture.
    private static readonly Vector2 HandSize = new(150f, HandLength);
    private static readonly Vector2 HandFromTip = new(HandSize.X * (0.5f - 0.44f), -HandSize.Y / 2f);
    private static readonly Color GlowTint = new(255, 240, 170, 150);

    public static string AssetPath { get; } = AssetUtility.GetEffectAssets("Guide_Hand");

    /// <summary>The hand's picture around the fingertip, before the hand is turned.</summary>
    public static Rect HandArea { get; } = Rect.FromCenter(HandFromTip, HandSize);

    /// <summary>The raised finger in the picture: a narrow strip down to the knuckles.</summary>
    public static Rect FingerArea { get; } = PictureShare(0.30f, 0f, 0.58f, 0.5f);

    /// <summary>The fist and the cuff below the knuckles, nearly as wide as the picture.</summary>
    public static Rect PalmArea { get; } = PictureShare(0.04f, 0.42f, 0.96f, 1f);

    // A part of the picture by its shares across (from the left) and down (from the fingertip).
    private static Rect PictureShare(float left, float top, float right, float bottom) => Rect.FromMinMax(
        new Vector2(HandArea.X + (HandArea.Width * left), HandArea.Max.Y - (HandArea.Height * bottom)),
        new Vector2(HandArea.X + (HandArea.Width * right), HandArea.Max.Y - (HandArea.Height * top)));

    public static void Register(TemplateRegistry templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
        templates.Register(AssetPath, Build);
    }

    /// <summary>The node every hand lives under: above every form, under the save's notice and the host's overlays.</summary>
    public static Node BuildLayer(Node canvas, IReadOnlyList<string> sortingLayers)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var layer = new Node(LayerName)
        {
            SortingLayer = sortingLayers.Count > 0 ? sortingLayers[^1] : null,
            SortingOrder = short.MaxValue - 2,
            IsSortingGroup = true,
        };
        canvas.AddChild(layer);
        return layer;
    }

    public static Node Build()
    {
        var root = new Node("Guide_Hand");
        var pointer = root.Child(PointerPath);
        var glow = pointer.Sprite("Image_Glow", TexturePaths.Effect.Glow, size: new(90f, 90f));
        glow.Color = GlowTint;
        pointer.Sprite("Image_Hand", TexturePaths.Effect.GuideHand, size: HandSize, at: HandFromTip);
        var animator = pointer.AddComponent<ValueAnimator>();
        animator.Add(new ValueAnimationPreset(GuideIn)
            .Scale(string.Empty, new Vector2(1.6f), Vector2.One, 0.25f, Ease.OutBack)
            .Fade(string.Empty, 0f, 1f, 0.2f, start: 0f));
        animator.Add(new ValueAnimationPreset(GuideTap, loops: -1)
            .Move("Image_Hand", HandFromTip, HandFromTip - new Vector2(0f, TapTravel), 0.45f, Ease.InOutQuad)
            .Move("Image_Hand", null, HandFromTip, 0.45f, Ease.InOutQuad)
            .Scale("Image_Glow", new Vector2(0.7f), new Vector2(1.1f), 0.9f, Ease.OutQuad, start: 0f));

        var bubble = root.Panel(BubblePath, TexturePaths.Dialog.Toast, size: new(BubbleWidth, BubbleHeight), border: 40f).Node;
        bubble.Label("Text", size: new(BubbleWidth - 60f, BubbleHeight - 24f), fontSize: FontSize, color: Color.White, wrap: true);

        // The words come in with the hand, never before it.
        bubble.AddComponent<ValueAnimator>().Add(new ValueAnimationPreset(GuideIn).Fade(string.Empty, 0f, 1f, 0.2f));
        root.AddComponent<GuideHand>();
        return root;
    }
}
