/*
 * Clamps progress to 0..1 and picks a curve by Ease, with the piecewise bounce in its own method.
 * Tween passes the result to its apply action as the blend factor between two values.
 */
namespace Sizzleton.Host.Animation;

/// <summary>Maps linear progress 0..1 to eased progress; 0 and 1 map to themselves.</summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;

    public static float Evaluate(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        // InBack and OutBack leave 0..1 on the way: at t = 0.5 they give about -0.088 and 1.088,
        // so the blended value passes its start or end. An ease without an arm here runs linearly.
        return ease switch
        {
            Ease.InQuad => t * t,
            Ease.OutQuad => t * (2f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - (MathF.Pow((-2f * t) + 2f, 2f) / 2f),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - MathF.Pow(1f - t, 3f),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - (MathF.Pow((-2f * t) + 2f, 3f) / 2f),
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InBack => ((BackOvershoot + 1f) * t * t * t) - (BackOvershoot * t * t),
            Ease.OutBack => 1f + ((BackOvershoot + 1f) * MathF.Pow(t - 1f, 3f)) + (BackOvershoot * MathF.Pow(t - 1f, 2f)),
            Ease.OutBounce => Bounce(t),
            _ => t,
        };
    }

    private static float Bounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
        {
            return n * t * t;
        }

        if (t < 2f / d)
        {
            // Centring t on its segment makes neighbouring arcs meet at 1: at this one's edges t
            // is 0.5 / d either way, so n * t * t is 0.25, plus 0.75.
            t -= 1.5f / d;
            return (n * t * t) + 0.75f;
        }

        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return (n * t * t) + 0.9375f;
        }

        t -= 2.625f / d;
        return (n * t * t) + 0.984375f;
    }
}
