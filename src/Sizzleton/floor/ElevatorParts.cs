/*
 * Resolves the nodes and components under one elevator's root into typed, read-only references,
 * then changes the look of that tree through them. Find is the way in, since the constructor is
 * private, and it runs every lookup at once, so an incomplete tree throws there and no half-filled
 * instance is returned. SetSkin, SetRopeTop and CreatePile then work on the stored references
 * without searching again. The references are not refreshed, so a node replaced in the tree later
 * needs a new Find.
 */
using System.Numerics;
using Sizzleton.Host.Animation;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;

namespace Sizzleton;

/// <summary>The controls and cues of the elevator's tree, found once by their template names.</summary>
internal sealed class ElevatorParts
{
    private ElevatorParts(Node root)
    {
        Root = root;
        ManualButton = Required<Button>(root, ElevatorTemplate.ManualButtonPath);
        CapacityText = Required<Label>(root, ElevatorTemplate.CapacityTextPath);
        Fill = Required<Image>(root, ElevatorTemplate.FillPath);
        // Only the node's presence is checked here; no component is asked of it.
        MaskUp = RequiredNode(root, ElevatorTemplate.MaskUpPath);
        MaskDown = RequiredNode(root, ElevatorTemplate.MaskDownPath);
        Drum = RequiredNode(root, ElevatorTemplate.DrumPath);
        CabinLeft = Required<Sprite>(root, ElevatorTemplate.CabinLeftPath);
        CabinRight = Required<Sprite>(root, ElevatorTemplate.CabinRightPath);
        BoardLeft = Required<Sprite>(root, ElevatorTemplate.BoardLeftPath);
        BoardRight = Required<Sprite>(root, ElevatorTemplate.BoardRightPath);
        LeftRope = Required<Rope>(root, ElevatorTemplate.LeftRopePath);
        RightRope = Required<Rope>(root, ElevatorTemplate.RightRopePath);
        UnloadParticles = Required<ParticleCue>(root, ElevatorTemplate.UnloadParticlesPath);
        Tips = RequiredNode(root, ElevatorTemplate.TipsPath);
        Burgers = RequiredNode(root, ElevatorTemplate.BurgersPath);
    }

    public Node Root { get; }

    public Button ManualButton { get; }

    public Label CapacityText { get; }

    public Image Fill { get; }

    public Node MaskUp { get; }

    public Node MaskDown { get; }

    public Node Drum { get; }

    public Sprite CabinLeft { get; }

    public Sprite CabinRight { get; }

    public Sprite BoardLeft { get; }

    public Sprite BoardRight { get; }

    public Rope LeftRope { get; }

    public Rope RightRope { get; }

    public ParticleCue UnloadParticles { get; }

    public Node Tips { get; }

    /// <summary>Where the piles on board stand.</summary>
    public Node Burgers { get; }

    public static ElevatorParts Find(Node root) => new(root);

    /// <summary>
    /// Both halves of the cabin share one texture, as do both boards, so left and right change
    /// together.
    /// </summary>
    public void SetSkin(string cabinTexture, string boardTexture)
    {
        CabinLeft.Texture = cabinTexture;
        CabinRight.Texture = cabinTexture;
        BoardLeft.Texture = boardTexture;
        BoardRight.Texture = boardTexture;
    }

    /// <summary>Lets both ropes reach from the drum up to a world height.</summary>
    public void SetRopeTop(float worldTop)
    {
        // Length is the gap between the target height and the rope node's own world height: a node
        // at Y 2 with worldTop 10 gets 8. It is computed once, so call again after either end
        // moves.
        LeftRope.Length = worldTop - LeftRope.Node.WorldPosition.Y;
        RightRope.Length = worldTop - RightRope.Node.WorldPosition.Y;
    }

    /// <summary>A packed burger for a pile slot, drawn over the cabin with the restaurant's piles and never clipped.</summary>
    public Node CreatePile(int slot)
    {
        // The slot must be a valid index into BurgerPosY, which gives the height relative to
        // Burgers. Calling twice for one slot adds a second pile under the same name.
        var pile = new Node("Pile_" + slot) { LocalPosition = new Vector2(0f, Elevator.BurgerPosY[slot]) };
        pile.SortingLayer = Constant.Layer.ResturantLayerName;
        pile.SortingOrder = Elevator.DefaultSortLayer;
        var sprite = pile.AddComponent<Sprite>();
        sprite.Texture = TexturePaths.Burger.Packed;
        sprite.Size = ElevatorTemplate.PileSize;
        sprite.IgnoresMasks = true;
        Burgers.AddChild(pile);
        return pile;
    }

    private static Node RequiredNode(Node root, string path) =>
        root.Find(path) ?? throw new InvalidOperationException($"The elevator '{root.Path}' has no '{path}'.");

    /// <summary>
    /// A missing node fails inside RequiredNode, a node lacking the component fails here, so the
    /// message tells which of the two went wrong.
    /// </summary>
    private static T Required<T>(Node root, string path)
        where T : class =>
        RequiredNode(root, path).GetComponent<T>()
        ?? throw new InvalidOperationException($"The elevator's '{root.Path}/{path}' has no {typeof(T).Name}.");
}
