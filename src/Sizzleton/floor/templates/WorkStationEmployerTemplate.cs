using System.Numerics;
using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>
/// A line worker: the shared figure in the first worker uniform, the tray it carries a finished burger on and the
/// bar that fills while it makes one. The parts are drawn facing right; the figure is mirrored inside so an
/// unturned worker faces the table on its left, and its first turn faces it toward the cabinet.
/// </summary>
internal static class WorkStationEmployerTemplate
{
    public const string AssetName = "Floor/Worker";
    public const string TrayPath = "Figure/Body/Tray";
    public const string TrayBurgerPath = "Figure/Body/Tray/Burger";

    /// <summary>Where a worker sorts among the line's furniture; slots shift it by their layer offset.</summary>
    public const int WorkerSortingOrder = 10;

    public static string AssetPath => AssetUtility.GetGameSceneTemplate(AssetName);

    public static Node Build()
    {
        var root = new Node("Worker") { SortingOrder = WorkerSortingOrder };
        var animator = PersonFigure.Build(root, new PersonFigure.Look(
            TexturePaths.Role.WorkerHead,
            TexturePaths.Role.WorkerBodyDefault,
            TexturePaths.Role.WorkerArmDefault,
            TexturePaths.Role.WorkerLegDefault));
        animator.Add(FigureClips.Idle(WorkStationEmployer.WaitActionAnim));
        animator.Add(FigureClips.Walk(WorkStationEmployer.WalkActionAnim));
        animator.Add(FigureClips.Work(WorkStationEmployer.MakeActionAnim));
        root.Find("Figure")!.LocalScale = new Vector2(-1f, 1f);

        var tray = root.Find(PersonFigure.BodyPath)!.Sprite("Tray", TexturePaths.Burger.Tray, at: new(0.42f, -0.02f), size: new(0.6f, 0.15f)).Node;
        tray.SortingOrder = 4;
        var burger = tray.Sprite("Burger", TexturePaths.Burger.Tray, at: new(0f, 0.2f), size: new(0.42f, 0.42f));
        burger.Texture = null;
        burger.Node.SortingOrder = 4;
        tray.SetActive(false);

        WaiterTemplate.BuildProgress(root);
        return root;
    }
}
