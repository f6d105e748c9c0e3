using Sizzleton.Host.Animation;
using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>
/// The coin and diamond bursts the shop plays over an item it credited. Each burst object is reused once its
/// flight is over, so buying in quick succession does not pile up objects.
/// </summary>
internal sealed class ShopRewardEffects
{
    /// <summary>The flight every reward burst plays; the level-up panel's diamond burst plays the same cue.</summary>
    public const string FlyCue = LevelUpBase.DiamondFlyCue;

    private readonly Dictionary<string, List<Node>> pools = new(StringComparer.Ordinal);

    public void Play(Node over, string effectName)
    {
        if (!pools.TryGetValue(effectName, out var pool))
        {
            pools[effectName] = pool = [];
        }

        var effect = pool.Find(node => !node.IsDestroyed && node.GetComponent<ValueAnimator>()?.IsPlaying(FlyCue) != true);
        if (effect is null)
        {
            if (ItemResourceHelper.SharedInstance().GetCachedTemplate(AssetUtility.GetEffectAssets(effectName)) is not { } template)
            {
                return;
            }

            effect = template.Instantiate();
            pool.Add(effect);
        }

        effect.SetParent(over);
        ValueAnimationExtension.RestartValueAnimationById(effect, FlyCue);
    }

    public void Clear()
    {
        foreach (var node in pools.Values.SelectMany(pool => pool))
        {
            node.Destroy();
        }

        pools.Clear();
    }
}
