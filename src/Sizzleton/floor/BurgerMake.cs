using System.Numerics;
using Microsoft.Extensions.Logging;
using Sizzleton.Host.Animation;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Resources;
using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>
/// The burger that stacks itself up on a line's table while the workers make it: one assembly clip per number of
/// layers, the bun's bottom and top and the fillings between, and a burst of sparkle when a stack is complete.
/// </summary>
public sealed class BurgerMake : Component
{
    public const string BottomPath = "Bottom";
    public const string TopPath = "Top";
    public const string MaterialsPath = "Materials";
    public const string FinishParticlePath = "Finish";

    /// <summary>The fewest layers a burger has: a bottom, one filling and a top.</summary>
    public const int MinLayerCount = 3;

    /// <summary>The most layers the assembly clips stack.</summary>
    public const int MaxLayerCount = 7;

    private Animator? animator;
    private string? clipInUse;

    public bool Making { get; private set; }

    /// <summary>The assembly clips, by number of layers from <see cref="MinLayerCount"/> up.</summary>
    public static IReadOnlyList<string> AnimationNames { get; } =
        [.. Enumerable.Range(MinLayerCount, MaxLayerCount - MinLayerCount + 1).Select(ClipName)];

    public string? ClipInUse => clipInUse;

    public Sprite? Bottom => Node.Find(BottomPath)?.GetComponent<Sprite>();

    public Sprite? Top => Node.Find(TopPath)?.GetComponent<Sprite>();

    /// <summary>The filling images, lowest first.</summary>
    public IReadOnlyList<Sprite> Materials
    {
        get
        {
            var parent = Node.Find(MaterialsPath);
            return parent is null ? [] : [.. parent.Children.Select(child => child.GetComponent<Sprite>()).OfType<Sprite>()];
        }
    }

    private static ILogger Logger => GameEntry.Logger.CreateLogger(nameof(BurgerMake));

    public static string ClipName(int layerCount) => "Burger_Make_" + layerCount;

    public void Make(DRBurgerLevel level)
    {
        ArgumentNullException.ThrowIfNull(level);
        var mats = DataTableExtension.Table<DRBurgerMats>().GetDataRow(level.MatId);
        if (mats is null)
        {
            Logger.LogWarning("Burger materials '{0}' of burger {1} level {2} are missing.", level.MatId, level.BurgerType, level.Level);
            return;
        }

        var names = mats.MaterailNames;
        var clipIndex = names.Length - MinLayerCount;
        if (clipIndex < 0 || clipIndex >= AnimationNames.Count)
        {
            Logger.LogWarning("Burger materials '{0}' have {1} layers; an assembly needs {2} to {3}.", mats.Id, names.Length, MinLayerCount, MaxLayerCount);
            return;
        }

        var clip = AnimationNames[clipIndex];
        if (clip == clipInUse && Making)
        {
            return;
        }

        clipInUse = clip;
        Making = true;
        ApplyLayers(names);
        animator ??= Node.GetComponent<Animator>();
        if (animator is not null && !animator.Play(clip, 1f, BurgerMakeCompleted))
        {
            Logger.LogWarning("{0} has no assembly clip '{1}'.", Node.Path, clip);
        }
    }

    public void StopMaking()
    {
        Making = false;
        RewindClip();
    }

    /// <summary>The end of an assembly clip: a stack that is no longer wanted goes back to the empty table.</summary>
    public void BurgerMakeCompleted()
    {
        if (!Making)
        {
            RewindClip();
        }

        Node.Find(FinishParticlePath)?.GetComponent<ParticleCue>()?.Play();
    }

    private void RewindClip()
    {
        animator ??= Node.GetComponent<Animator>();
        if (animator is null || clipInUse is null)
        {
            return;
        }

        // The clip's first frame is the empty table; playing and rewinding puts it there whichever clip showed last.
        animator.Play(clipInUse);
        animator.Rewind();
    }

    private void ApplyLayers(string[] names)
    {
        var fillings = names.Length - 2;
        SetLayer(Bottom, names[0]);
        SetLayer(Top, names[^1]);
        var materials = Materials;
        for (var i = 0; i < materials.Count; i++)
        {
            materials[i].Node.SetActive(i < fillings);
            if (i < fillings)
            {
                SetLayer(materials[i], names[i + 1]);
            }
        }
    }

    /// <summary>Layers differ in thickness, so each takes its picture's own shape at the stack's width.</summary>
    private static void SetLayer(Sprite? layer, string name)
    {
        if (layer is not { Enabled: true })
        {
            return;
        }

        var texture = AssetUtility.GetBurgerItemAsset(name.Trim());
        layer.Texture = texture;
        GameEntry.Resource.LoadAsset(
            texture,
            0,
            asset =>
            {
                if (asset is TextureAsset { Width: > 0 } picture && !layer.IsDestroyed && layer.Texture == texture)
                {
                    layer.Size = new Vector2(layer.Size.X, layer.Size.X * picture.Height / picture.Width);
                }
            },
            error => Logger.LogWarning("Burger layer '{0}' has no picture: {1}", texture, error));
    }
}
