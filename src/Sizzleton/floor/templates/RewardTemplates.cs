/*
 * Registers one factory per reward kind, keyed by the asset path derived from that kind's figure
 * name, so a path asked for elsewhere must come from the same AssetPath call. The factories share
 * one builder and differ in icon, text colour and size. Each result is a node tree with two named
 * cues on its root; nothing here plays them or writes the amount.
 */
using System.Numerics;
using Sizzleton.Host.Animation;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Resources;
using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>
/// The pop-ups over a paying customer: an icon and an amount that jump up ("Point_In") and shrink away
/// ("Point_ZoomOut"). They draw on the front layer, over every figure.
/// </summary>
internal static class RewardTemplates
{
    private const float PopSeconds = 0.3f;
    private const float RiseSeconds = 0.7f;
    private const float ZoomOutSeconds = 0.25f;
    private const float RiseHeight = 0.8f;

    private static readonly Color CoinText = new(255, 226, 92);
    private static readonly Color GrantText = new(255, 255, 255);
    private static readonly Color VipText = new(255, 150, 214);

    public static string AssetPath(StoreReward reward) => AssetUtility.GetEffectAssets(Store.RewardFigure(reward));

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(AssetPath(StoreReward.Coins), () => Build(StoreReward.Coins, TexturePaths.Hud.Coin, CoinText, 1f));
        templates.Register(AssetPath(StoreReward.Contracts), () => Build(StoreReward.Contracts, TexturePaths.Hud.Contract, GrantText, 1f));
        templates.Register(AssetPath(StoreReward.Diamonds), () => Build(StoreReward.Diamonds, TexturePaths.Hud.Diamond, GrantText, 1f));
        templates.Register(AssetPath(StoreReward.Medals), () => Build(StoreReward.Medals, TexturePaths.Hud.Medal, GrantText, 1f));
        // The VIP pop-up reuses the coin icon, so its pink text and 0.7 size are what set it apart
        // from ordinary coins.
        templates.Register(AssetPath(StoreReward.VipTick), () => Build(StoreReward.VipTick, TexturePaths.Hud.Coin, VipText, 0.7f));
    }

    private static Node Build(StoreReward reward, string icon, Color textColor, float size)
    {
        var root = new Node(Store.RewardFigure(reward))
        {
            SortingLayer = Constant.Layer.ResturantLayerName,
            SortingOrder = 50,
            IsSortingGroup = true,
        };
        // The fixed size sits on this child because the cues scale the root. The two multiply, so
        // a VIP pop-up settles at 1 × 0.7 rather than being reset to full size.
        var content = root.Child("Content");
        content.LocalScale = new Vector2(size, size);
        var plate = content.Sprite("Plate", TexturePaths.Effect.PointPlate, size: new(1.9f, 0.55f));
        plate.Node.SortingOrder = 0;
        var iconSprite = content.Sprite("Icon", icon, at: new(-0.6f, 0f), size: new(0.42f, 0.42f));
        iconSprite.Node.SortingOrder = 1;

        // Left alignment keeps the first digit beside the icon however long the amount is.
        var text = content.Label("Text", at: new(0.2f, 0f), size: new(1.4f, 0.5f), fontSize: 34f, color: textColor);
        text.Node.SortingOrder = 2;
        text.HorizontalAlignment = HorizontalAlignment.Left;

        var cues = root.AddComponent<ValueAnimator>();
        // The explicit start of 0 runs the rise alongside the pop instead of after it, so the cue
        // lasts 0.7 seconds, not 1.0. The empty path targets the root, while the move targets
        // Content, leaving the root's own position to whoever places it.
        cues.Add(new ValueAnimationPreset(Store.PointInCue)
            .Scale(string.Empty, new Vector2(0.3f, 0.3f), Vector2.One, PopSeconds, Ease.OutBack)
            .Move("Content", Vector2.Zero, new Vector2(0f, RiseHeight), RiseSeconds, Ease.OutQuad, start: 0f));
        cues.Add(new ValueAnimationPreset(Store.PointZoomOutCue)
            .Scale(string.Empty, null, Vector2.Zero, ZoomOutSeconds, Ease.InBack)
            .Fade(string.Empty, 1f, 0f, ZoomOutSeconds, Ease.Linear, start: 0f));
        return root;
    }
}
