using System.Numerics;
using Microsoft.Extensions.Logging;
using Sizzleton.Host.Animation;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>The reward figures: each pops in over the customer, shows its amount, shrinks away and is gone.</summary>
public sealed partial class Store
{
    public const string PointInCue = "Point_In";
    public const string PointZoomOutCue = "Point_ZoomOut";
    public const string RewardTextPath = "Content/Text";

    /// <summary>How far above a VIP its tick figure appears, so it clears the VIP's head.</summary>
    public const float VipTickRise = 1.7f;

    /// <summary>Keeps a pop-up over a guest at the floor's edge wholly on screen.</summary>
    private const float RewardMaxX = 4.4f;

    public static string RewardFigure(StoreReward reward) => reward switch
    {
        StoreReward.Coins => "Burger_Point",
        StoreReward.Contracts => "Burger_Contract",
        StoreReward.Diamonds => "Burger_Diamond",
        StoreReward.Medals => "Burger_Medal",
        _ => "Burger_Point_Vip",
    };

    private static int? RewardSound(StoreReward reward) => reward switch
    {
        StoreReward.Contracts => Constant.Sound.ContactGot,
        StoreReward.Diamonds => Constant.Sound.GotDiamond,
        StoreReward.Medals => Constant.Sound.MedalGot,
        _ => null,
    };

    private void ShowReward(StoreReward reward, Vector2 worldPosition, string text)
    {
        if (RewardSound(reward) is { } sound)
        {
            SoundExtension.PlaySound(sound);
        }

        var path = AssetUtility.GetEffectAssets(RewardFigure(reward));
        ItemResourceHelper.SharedInstance().LoadTemplate(path, template =>
        {
            if (template is null || !shown || !IsAttached)
            {
                return;
            }

            Node figure;
            try
            {
                figure = template.Instantiate();
            }
            catch (InvalidOperationException exception)
            {
                Logger.LogError("Reward figure '{0}' failed to build: {1}", path, exception.Message);
                return;
            }

            Node.AddChild(figure);
            figure.WorldPosition = worldPosition with { X = Math.Clamp(worldPosition.X, -RewardMaxX, RewardMaxX) };
            if (figure.Find(RewardTextPath)?.GetComponent<Label>() is { } label)
            {
                label.Text = text;
            }

            // A figure without its cues would never be cleared away, so it goes at once.
            var animator = figure.GetComponent<ValueAnimator>();
            if (animator is null || !animator.Restart(PointInCue, () =>
                {
                    if (!animator.Restart(PointZoomOutCue, figure.Destroy))
                    {
                        figure.Destroy();
                    }
                }))
            {
                figure.Destroy();
            }
        });
    }
}
