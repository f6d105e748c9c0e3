using System.Numerics;
using Microsoft.Extensions.Logging;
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

    // Shown figures that have shrunk away, by kind of reward, for the next sale to show again.
    private readonly Stack<RewardFigure>[] spareRewards = [.. Enum.GetValues<StoreReward>().Select(_ => new Stack<RewardFigure>())];
    private readonly string?[] rewardPaths = new string?[Enum.GetValues<StoreReward>().Length];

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

    private void ShowReward(StoreReward reward, Vector2 worldPosition, ReadOnlySpan<char> text)
    {
        if (RewardSound(reward) is { } sound)
        {
            SoundExtension.PlaySound(sound);
        }

        var at = worldPosition with { X = Math.Clamp(worldPosition.X, -RewardMaxX, RewardMaxX) };
        if (spareRewards[(int)reward].TryPop(out var spare))
        {
            spare.Show(at, text);
            return;
        }

        // Only a figure still to be built keeps the text as a string, for when it has loaded.
        LoadReward(reward, at, text.ToString());
    }

    // Apart from ShowReward, whose every call would otherwise make this closure, spare figure or not.
    private void LoadReward(StoreReward reward, Vector2 at, string text)
    {
        var spares = spareRewards[(int)reward];
        var path = rewardPaths[(int)reward] ??= AssetUtility.GetEffectAssets(RewardFigure(reward));
        ItemResourceHelper.SharedInstance().LoadTemplate(path, template =>
        {
            if (template is null || !shown || !IsAttached)
            {
                return;
            }

            Node node;
            try
            {
                node = template.Instantiate();
            }
            catch (InvalidOperationException exception)
            {
                Logger.LogError("Reward figure '{0}' failed to build: {1}", path, exception.Message);
                return;
            }

            Node.AddChild(node);

            // A figure without its cues would never be cleared away, so it goes at once.
            if (Sizzleton.RewardFigure.Of(node, spares) is { } figure)
            {
                figure.Show(at, text);
            }
            else
            {
                node.Destroy();
            }
        });
    }
}
