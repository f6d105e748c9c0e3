using System.Numerics;
using Sizzleton.Host.Animation;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>
/// The playing scene, which stands for the whole game while the floor entity comes and goes: the sky seen before the
/// floor is shown, the camera that scrolls the floor, and the doors that close over the view while a rebuild resets it.
/// The "Canvas" is a screen overlay laid out in design pixels; the main state moves it over the interface.
/// </summary>
internal static class MainSceneTemplate
{
    public const string BackdropName = "Backdrop";
    public const string CameraName = "Main Camera";
    public const string CanvasName = "Canvas";
    public const string TransitionName = "Panel_Transition";
    public const string TransitionPath = CanvasName + "/" + TransitionName;
    public const string LeftDoorName = "LeftDoor";
    public const string RightDoorName = "RightDoor";

    public const string DoorInPreset = "Door_In";
    public const string DoorOutPreset = "Door_Out";
    public const string LeftDoorInPreset = "LeftDoor_In";
    public const string LeftDoorOutPreset = "LeftDoor_Out";

    /// <summary>How long the doors take to close or open.</summary>
    public const float DoorSeconds = 0.6f;

    /// <summary>Behind everything the floor draws, its own sky included.</summary>
    private const int BackdropOrder = -1000;

    /// <summary>Above every form.</summary>
    private const int CanvasSortingOrder = 30000;

    private const float HalfWidth = Constant.Size.DesignWidth / 2f;
    private const float DoorWidth = HalfWidth + 20f;
    private const float SlatHeight = 96f;

    private static readonly Color DoorColor = new(176, 58, 46);
    private static readonly Color SlatColor = new(140, 40, 32);
    private static readonly Color EdgeColor = new(232, 180, 60);

    public static string AssetPath => AssetUtility.GetSceneAsset(Constant.ProcedureData.MainSceneName);

    /// <summary>Where each door stands once closed, and once open (just outside the view).</summary>
    public static float ClosedX(bool left) => (left ? -1f : 1f) * DoorWidth / 2f;

    public static float OpenX(bool left) => (left ? -1f : 1f) * (HalfWidth + (DoorWidth / 2f));

    public static Node Build()
    {
        var root = new Node(Constant.ProcedureData.MainSceneName);
        var backdrop = root.Child(BackdropName);
        backdrop.Sprite("Sky", TexturePaths.Scene.Sky, size: new(10.8f, 19.2f)).Node.SortingOrder = BackdropOrder;
        root.Child(CameraName).AddComponent<BICamera>();
        BuildCanvas(root);
        return root;
    }

    private static void BuildCanvas(Node root)
    {
        var canvas = root.Child(CanvasName);
        canvas.SortingLayer = Constant.Layer.Names[^1];
        canvas.SortingOrder = CanvasSortingOrder;

        var panel = canvas.Child(TransitionName);
        var left = Door(panel, LeftDoorName, left: true);
        Door(panel, RightDoorName, left: false);
        var doors = panel.AddComponent<ValueAnimator>();
        doors.Add(new ValueAnimationPreset(DoorInPreset)
            .Move(RightDoorName, new Vector2(OpenX(false), 0f), new Vector2(ClosedX(false), 0f), DoorSeconds, Ease.OutBounce));
        doors.Add(new ValueAnimationPreset(DoorOutPreset)
            .Move(RightDoorName, new Vector2(ClosedX(false), 0f), new Vector2(OpenX(false), 0f), DoorSeconds, Ease.InQuad));
        var leftDoor = left.AddComponent<ValueAnimator>();
        leftDoor.Add(new ValueAnimationPreset(LeftDoorInPreset)
            .Move(string.Empty, new Vector2(OpenX(true), 0f), new Vector2(ClosedX(true), 0f), DoorSeconds, Ease.OutBounce));
        leftDoor.Add(new ValueAnimationPreset(LeftDoorOutPreset)
            .Move(string.Empty, new Vector2(ClosedX(true), 0f), new Vector2(OpenX(true), 0f), DoorSeconds, Ease.InQuad));
        panel.SetActive(false);
    }

    /// <summary>A rolled-down shutter the height of the view, with its meeting edge lit.</summary>
    private static Node Door(Node panel, string name, bool left)
    {
        var door = panel.Child(name, at: new(OpenX(left), 0f));
        Rect(door, "Body", at: new(0f, 0f), size: new(DoorWidth, Constant.Size.DesignHeight), DoorColor, 0);
        for (var y = (-Constant.Size.DesignHeight / 2f) + (SlatHeight / 2f); y < Constant.Size.DesignHeight / 2f; y += SlatHeight)
        {
            Rect(door, "Slat", at: new(0f, y), size: new(DoorWidth, 10f), SlatColor, 1);
        }

        var inward = left ? 1f : -1f;
        Rect(door, "Edge", at: new(inward * ((DoorWidth / 2f) - 8f), 0f), size: new(16f, Constant.Size.DesignHeight), EdgeColor, 2);
        Rect(door, "Handle", at: new(inward * ((DoorWidth / 2f) - 70f), 0f), size: new(28f, 180f), EdgeColor, 3).CornerRadius = 14f;
        return door;
    }

    private static RectShape Rect(Node parent, string name, Vector2 at, Vector2 size, Color color, int order)
    {
        var shape = parent.Shape(name, size, color, at: at);
        shape.Node.SortingOrder = CanvasSortingOrder + order;
        return shape;
    }
}
