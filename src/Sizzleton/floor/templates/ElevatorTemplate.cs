using System.Numerics;
using Sizzleton.Host.Animation;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;

namespace Sizzleton;

/// <summary>
/// The elevator's tree in world units, its origin at the cabin's centre: ropes running up from the drum on the
/// cabin's roof, the two cabin sides with the board over them, the shaft-end caps, the capacity bar under the
/// cabin, the call arrow in it and the unload sparks at its floor. The scene hangs it at "Factory/Elevator".
/// </summary>
public static class ElevatorTemplate
{
    public const string NodeName = "Elevator";
    public const string ManualButtonPath = "Button_Manual";
    public const string CapacityTextPath = "Capacity/Text";
    public const string FillPath = "Capacity/Fill";
    public const string MaskUpPath = "Cabin/Mask_Up";
    public const string MaskDownPath = "Cabin/Mask_Down";
    public const string DrumPath = "Roll";
    public const string CabinLeftPath = "Cabin/Cabin_L";
    public const string CabinRightPath = "Cabin/Cabin_R";
    public const string BoardLeftPath = "Cabin/Board_L";
    public const string BoardRightPath = "Cabin/Board_R";
    public const string LeftRopePath = "Rope_L";
    public const string RightRopePath = "Rope_R";
    public const string UnloadParticlesPath = "Particles_Unload";
    public const string TipsPath = "Tips";
    public const string BurgersPath = "Cabin/Burgers";

    public static readonly Vector2 PileSize = new(0.76f, 0.6f);

    private const float CabinHalfWidth = 0.85f;
    private const float CabinHeight = 2.1f;
    private const float CabinTop = CabinHeight / 2f;
    private const float DrumY = CabinTop + 0.5f;
    private const float DrumSize = 0.56f;
    private const float RopeX = 0.25f;
    private const float CapacityY = -CabinTop - 0.26f;

    /// <summary>A fresh elevator tree with its <see cref="Elevator"/> on the root.</summary>
    public static Node Build()
    {
        var root = new Node(NodeName) { SortingLayer = Constant.Layer.ElevatorLayerName, SortingOrder = 0 };
        Rope(root, LeftRopePath, -RopeX);
        Rope(root, RightRopePath, RopeX);
        root.Sprite(DrumPath, TexturePaths.Elevator.Drum, at: new(0f, DrumY), size: new(DrumSize, DrumSize));

        var cabin = root.Child("Cabin");

        // The caps sit behind the cabin and show only where they stick out, as guides gripping the shaft.
        cabin.Sprite("Mask_Up", TexturePaths.Elevator.MaskUp, at: new(0f, CabinTop - 0.1f), size: new(2.0f, 0.4f));
        cabin.Sprite("Mask_Down", TexturePaths.Elevator.MaskDown, at: new(0f, -CabinTop + 0.1f), size: new(2.0f, 0.4f));
        cabin.Sprite("Cabin_L", TexturePaths.Elevator.CabinDefault, at: new(-CabinHalfWidth / 2f, 0f), size: new(CabinHalfWidth, CabinHeight));
        cabin.Sprite("Cabin_R", TexturePaths.Elevator.CabinDefault, at: new(CabinHalfWidth / 2f, 0f), size: new(CabinHalfWidth, CabinHeight)).FlipX = true;
        cabin.Child("Burgers");
        cabin.Sprite("Board_L", TexturePaths.Elevator.BoardDefault, at: new(-0.42f, CabinTop + 0.12f), size: new(0.84f, 0.37f));
        cabin.Sprite("Board_R", TexturePaths.Elevator.BoardDefault, at: new(0.42f, CabinTop + 0.12f), size: new(0.84f, 0.37f)).FlipX = true;

        var capacity = root.Child("Capacity", at: new(0f, CapacityY));
        capacity.Sprite("Back", TexturePaths.Elevator.CapacityBack, size: new(1.56f, 0.32f));
        var fill = capacity.Sprite<Image>("Fill", TexturePaths.Elevator.CapacityFill, size: new(1.47f, 0.23f));
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        capacity.Label("Text", at: new(0f, 0.01f), size: new(1.47f, 0.3f), fontSize: 26f, color: Color.White).Text = "0";

        root.Sprite(TipsPath, TexturePaths.Line.LevelUpTip, at: new(0.78f, CapacityY + 0.3f), size: new(0.36f, 0.36f)).Node.SetActive(false);
        ManualButton(root);
        UnloadParticles(root);

        root.AddComponent<Elevator>();
        return root;
    }

    private static void Rope(Node root, string name, float x)
    {
        var node = root.Child(name, at: new(x, DrumY));
        node.AddComponent(new Rope { Texture = TexturePaths.Elevator.Rope });
    }

    /// <summary>
    /// The whole cabin takes the tap, so the call arrow inside an empty cabin needs no room of its own beside the
    /// shaft, where the ground floor keeps its pole and level-up button.
    /// </summary>
    private static void ManualButton(Node root)
    {
        var node = root.Child(ManualButtonPath);
        var arrow = node.Sprite("Icon", TexturePaths.Elevator.ManualButton, at: new(0f, -0.2f), size: new(0.9f, 0.9f));
        var button = node.AddComponent<Button>();
        button.Target = arrow;
        button.HitSize = new Vector2(CabinHalfWidth * 2f, CabinHeight);
        var shine = new ValueAnimationPreset(Elevator.ShineCue, loops: -1)
            .Scale(string.Empty, Vector2.One, new Vector2(1.06f, 1.06f), 0.45f, Ease.InOutQuad)
            .Scale(string.Empty, new Vector2(1.06f, 1.06f), Vector2.One, 0.45f, Ease.InOutQuad)
            .Wait(0.6f);
        node.AddComponent<ValueAnimator>().Add(shine);
    }

    private static void UnloadParticles(Node root)
    {
        var node = root.Child(UnloadParticlesPath, at: new(0f, -CabinTop));
        var cue = node.AddComponent<ParticleCue>();
        cue.CueName = UnloadParticlesPath;
        cue.Texture = TexturePaths.Effect.Star;
        cue.Size = new Vector2(0.16f, 0.16f);
        cue.BurstCount = 3;
        cue.Interval = 0.12f;
        cue.MinSpeed = 1f;
        cue.MaxSpeed = 2.2f;
        cue.MinAngle = 200f;
        cue.MaxAngle = 340f;
        cue.Gravity = 3f;
        cue.MinLifetime = 0.4f;
        cue.MaxLifetime = 0.7f;
    }
}
