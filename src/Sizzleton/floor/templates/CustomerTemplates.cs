using System.Numerics;
using Sizzleton.Host.Resources;
using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>
/// One template per customer and VIP figure, named as the entity table names them ("Customers/Customer_Jogger").
/// Every figure is the same cut-out dressed in its own parts; VIPs walk in on a sparkle ring. Customers come and go
/// all day, so a figure that left is kept and walks in again, dressed as the next guest.
/// </summary>
internal static class CustomerTemplates
{
    public const string Folder = "Customers/";
    public const string VipPrefix = "Vip_";

    // Every guest is the same cut-out, so one who left can come back dressed as any other; VIPs carry their ring.
    private const string GuestPool = "Customers";
    private const string VipPool = "Vips";

    /// <summary>Customers stand a little smaller than the staff, so a queue fits below the counters.</summary>
    public const float FigureScale = 0.75f;

    public static readonly IReadOnlyList<string> Figures =
    [
        "Customer_OfficeWorker", "Customer_Student", "Customer_Jogger", "Customer_Grandma", "Customer_Tourist",
        "Customer_Builder", "Customer_FoodCritic", "Customer_MailCarrier", "Customer_Musician", "Customer_NightOwl",
        "Customer_Astronaut", "Customer_Firefighter", "Customer_Detective", "Customer_Skater", "Customer_Painter",
        "Customer_Gardener", "Customer_Pirate", "Customer_Magician", "Customer_Guard", "Customer_Wrestler",
        "Customer_Scientist", "Customer_Cowhand",
        "Vip_PopIdol", "Vip_Tycoon", "Vip_ChefLegend", "Vip_RocketPilot", "Vip_Sprinter", "Vip_Mayor",
        "Vip_BargainQueen", "Vip_FoodBlogger",
    ];

    /// <summary>The motions every customer's row may name.</summary>
    private static readonly string[] CustomerClips = ["Customer_Walk", "Customer_Idle", "Customer_Stop"];
    private static readonly string[] VipClips = ["Vip_Walk", "Vip_Idle", "Vip_Stop"];

    public static string AssetPath(string figure) => AssetUtility.GetGameSceneTemplate(Folder + figure);

    public static void Register(TemplateRegistry templates)
    {
        foreach (var figure in Figures)
        {
            templates.Register(AssetPath(figure), () => Build(figure), IsVip(figure) ? VipPool : GuestPool);
        }
    }

    private static bool IsVip(string figure) => figure.StartsWith(VipPrefix, StringComparison.Ordinal);

    public static Node Build(string figure)
    {
        var root = new Node(figure) { LocalScale = new Vector2(FigureScale, FigureScale) };
        var vip = IsVip(figure);
        if (vip)
        {
            var aura = root.Sprite("Aura", TexturePaths.Customer.VipAura, at: new(0f, 0.1f), size: new(1.2f, 0.6f));
            aura.Node.SortingOrder = -3;
        }

        var animator = PersonFigure.Build(root, new PersonFigure.Look(
            TexturePaths.Customer.Part(figure, TexturePaths.Customer.HeadPart),
            TexturePaths.Customer.Part(figure, TexturePaths.Customer.BodyPart),
            TexturePaths.Customer.Part(figure, TexturePaths.Customer.ArmPart),
            TexturePaths.Customer.Part(figure, TexturePaths.Customer.LegPart)));
        var clips = vip ? VipClips : CustomerClips;
        animator.Add(FigureClips.Walk(clips[0]));
        animator.Add(FigureClips.Idle(clips[1]));
        animator.Add(FigureClips.Stop(clips[2]));
        return root;
    }
}
