/*
 * Builds the loading shade's node tree: a root holding the animator, and one child whose rectangle
 * spans the design canvas and fades in.
 */
using System.Numerics;
using Sizzleton.Host.Animation;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>The loading shade, in design pixels: a dark veil over the whole canvas that catches every tap.</summary>
internal static class LoadingFormTemplate
{
    private const float ShadowInSeconds = 0.25f;

    public static string AssetPath => AssetUtility.GetUIFormAsset("LoadingForm");

    public static Node Build()
    {
        var root = new Node("LoadingForm");
        var shadow = root.Child("Shadow");
        var veil = shadow.AddComponent<RectShape>();
        veil.Size = new Vector2(Constant.Size.DesignWidth, Constant.Size.DesignHeight);
        veil.Color = new Color(0, 0, 0, 160);
        veil.RaycastTarget = true;
        // Equals the fade's start value, so the veil is not seen before the preset plays.
        shadow.Alpha = 0f;

        // The preset reaches the child by the name "Shadow", so both strings must change together.
        root.AddComponent<ValueAnimator>().Add(
            new ValueAnimationPreset(LoadingForm.ShadowInPreset).Fade("Shadow", 0f, 1f, ShadowInSeconds));
        return root;
    }
}
