using System.Numerics;
using Sizzleton.Host.Animation;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>
/// The cut-out figure every waiter and customer is made of, in figure units with the feet at the origin: two legs
/// hanging from the hips, a body carrying the arms from its shoulders and the head on its neck, and a shadow.
/// Textures are drawn at twice their on-screen size, so a part measures its pixels over 200.
/// </summary>
internal static class PersonFigure
{
    public const string BodyPath = "Figure/Body";
    public const string HeadPath = "Figure/Body/Head";
    public const string ArmBackPath = "Figure/Body/Arm_Back";
    public const string ArmFrontPath = "Figure/Body/Arm_Front";
    public const string LegBackPath = "Figure/Leg_Back";
    public const string LegFrontPath = "Figure/Leg_Front";

    public static readonly Vector2 BodyRest = new(0f, 0.74f);

    private const float HipY = 0.44f;
    private const float HipX = 0.12f;
    private const float ShoulderX = 0.33f;
    private const float ShoulderY = 0.22f;
    private const float NeckY = 0.6f;

    /// <summary>The textures of one figure's parts.</summary>
    public readonly record struct Look(string Head, string Body, string Arm, string Leg);

    /// <summary>Builds the figure under <paramref name="root"/>, which becomes a sorting group so its parts never interleave with another figure's.</summary>
    public static Animator Build(Node root, Look look)
    {
        root.IsSortingGroup = true;
        var shadow = root.Sprite("Shadow", TexturePaths.Role.FootShadow, at: new(0f, 0.02f), size: new(0.7f, 0.17f));
        shadow.Node.SortingOrder = -2;

        var figure = root.Child("Figure");
        Part(figure, "Leg_Back", look.Leg, at: new(-HipX, HipY), size: new(0.22f, 0.42f), pivot: new Vector2(0.5f, 1f), order: 0);
        Part(figure, "Leg_Front", look.Leg, at: new(HipX, HipY), size: new(0.22f, 0.42f), pivot: new Vector2(0.5f, 1f), order: 0);
        var body = Part(figure, "Body", look.Body, at: new(BodyRest.X, BodyRest.Y), size: new(0.6f, 0.65f), pivot: new Vector2(0.5f, 0.5f), order: 1);
        Part(body.Node, "Arm_Back", look.Arm, at: new(-ShoulderX, ShoulderY), size: new(0.2f, 0.5f), pivot: new Vector2(0.5f, 0.9f), order: 2);
        Part(body.Node, "Arm_Front", look.Arm, at: new(ShoulderX, ShoulderY), size: new(0.2f, 0.5f), pivot: new Vector2(0.5f, 0.9f), order: 2);
        Part(body.Node, "Head", look.Head, at: new(0f, NeckY), size: new(0.75f, 0.8f), pivot: new Vector2(0.5f, 0.5f), order: 3);
        return root.AddComponent<Animator>();
    }

    private static Sprite Part(Node parent, string name, string texture, Vector2 at, Vector2 size, Vector2 pivot, int order)
    {
        var sprite = parent.Sprite(name, texture, size, at);
        sprite.Pivot = pivot;
        sprite.Node.SortingOrder = order;
        return sprite;
    }
}
