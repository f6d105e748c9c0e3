/*
 * Builds a waiter by giving the shared person figure its textures, then adding two clips to the
 * animator that figure returns, and finally the overlays. The clip, cue and node names come from
 * LobbyEmployer and OperationPerson, so the tree must keep matching them. Both overlays start out
 * of sight, each by a different means.
 */
using System.Numerics;
using Sizzleton.Host.Animation;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>A waiter: the figure in the first uniform, the order bar over its head and the bubble asking for burgers.</summary>
internal static class WaiterTemplate
{
    public const string AssetName = "Floor/Waiter";

    public static string AssetPath => AssetUtility.GetGameSceneTemplate(AssetName);

    public static Node Build()
    {
        var root = new Node("Waiter");
        var animator = PersonFigure.Build(root, new PersonFigure.Look(
            TexturePaths.Role.WaiterHead,
            TexturePaths.Role.WaiterBodyDefault,
            TexturePaths.Role.WaiterArmDefault,
            TexturePaths.Role.WaiterLegDefault));
        animator.Add(FigureClips.Beckon(LobbyEmployer.WaitActionAnim));
        animator.Add(FigureClips.Work(LobbyEmployer.WorkActionAnim));
        BuildProgress(root);
        BuildDemand(root);
        return root;
    }

    /// <summary>The bar that fills while an order is packed; hidden until the waiter works.</summary>
    public static void BuildProgress(Node root)
    {
        var progress = root.Child(OperationPerson.ProgressPath, at: new(0f, 1.88f));
        progress.SortingOrder = 10;
        var back = progress.Sprite("Background", TexturePaths.Role.ProgressBack, size: new(0.6f, 0.13f));
        var fill = back.Node.Sprite<Image>("Fill", TexturePaths.Role.ProgressFill, size: new(0.56f, 0.09f));
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.Node.SortingOrder = 11;
        progress.SetActive(false);
    }

    private static void BuildDemand(Node root)
    {
        var bubble = root.Sprite(LobbyEmployer.DemandPath, TexturePaths.Restaurant.DemandBubble, at: new(0.55f, 2.05f), size: new(0.8f, 0.8f));
        // Scaling happens around the pivot, so the bubble grows from a point near its lower left
        // corner, on the side of the waiter's head.
        bubble.Pivot = new Vector2(0.2f, 0f);
        bubble.Node.SortingOrder = 12;
        // Zero scale hides the bubble while its node stays active, so the zoom-in cue alone can
        // reveal it.
        bubble.Node.LocalScale = Vector2.Zero;
        var cues = bubble.Node.AddComponent<ValueAnimator>();
        cues.Add(new ValueAnimationPreset(LobbyEmployer.DemandZoomIn).Scale(string.Empty, Vector2.Zero, Vector2.One, 0.25f, Ease.OutBack));
        cues.Add(new ValueAnimationPreset(LobbyEmployer.DemandZoomOut).Scale(string.Empty, null, Vector2.Zero, 0.2f, Ease.InBack));
    }
}
