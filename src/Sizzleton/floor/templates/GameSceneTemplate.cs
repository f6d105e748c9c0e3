using System.Numerics;
using Sizzleton.Host.Animation;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;

namespace Sizzleton;

/// <summary>
/// The floor's artwork in world units, y up, origin at the scene's own origin. The factory's "BackGround" anchor
/// holds the lines: line i hangs 0.23 below the middle of its 3.3-tall slot, whose middle is at i × 3.3. The shaft
/// runs up their right-hand side from a ground-floor stop inside the restaurant's wall ("Factory/Elevator" rests
/// there). The restaurant's origin is the foot of its back wall in the middle of the floor; the wall rises to the
/// first line, the customers' floor and the ground lie below. The roof and its sky sit above the top line and move
/// with the number of lines the rebuild stage allows.
/// </summary>
public static class GameSceneTemplate
{
    public const string ElevatorPath = "Factory/Elevator";
    public const string BackgroundPath = "Factory/BackGround";
    public const string FactoryWallPath = "Factory/BackGround/Wall";
    public const string ShaftPath = "Factory/BackGround/Shaft";
    public const string RoofPath = "Factory/BackGround/Roof";
    public const string SkyPath = "Factory/BackGround/Roof/Sky";
    public const string ResturantPath = "Resturant";
    public const string ResturantWallPath = "Resturant/Wall";
    public const string ResturantFloorPath = "Resturant/Floor";
    public const string PolePath = "Resturant/Lift_GF/Pole";
    public const string LevelUpAreaPath = "Resturant/Lift_GF/Button_LevelUp";
    public const string LevelUpButtonPath = "Resturant/Lift_GF/Button_LevelUp/Button";
    public const string LevelTextPath = "Resturant/Lift_GF/Button_LevelUp/Button/Text_Level";
    public const string LevelUpTipPath = "Resturant/Lift_GF/Button_LevelUp/Button/Image_LevelUpTip";
    public const string ManagerLocationPath = "Resturant/LiftManagerLocation";
    public const string ManagerButtonPath = "Resturant/LiftManagerLocation/LiftManager/Manager_Button";
    public const string ManagerLockPath = "Resturant/LiftManagerLocation/Manager_Locked";
    public const string ManagerLockTextPath = "Resturant/LiftManagerLocation/Manager_Locked/Text_UnlockLevel";
    public const string ManagerPadlockPath = ManagerLockPath + "/" + ManagerPadlockName;

    /// <summary>"Lv.{Int}", the level text every floor button shares.</summary>
    public const string LevelTerm = "Hud_Level";

    public const string ZoomCue = "Zoom";

    /// <summary>The padlock inside a manager seat's lock image, shown only while the seat is below its unlock level.</summary>
    public const string ManagerPadlockName = "Image_Padlock";

    /// <summary>Where the line slots start: the middle of slot 0, above the restaurant.</summary>
    public const float BackgroundY = 2.45f;

    /// <summary>The middle of the shaft, beside the lines' cabinets.</summary>
    public const float ShaftX = 2.76f;

    public const float ShaftWidth = 2.2f;

    /// <summary>How far a line's anchor hangs below the middle of its slot.</summary>
    public const float LineAnchorDrop = 0.23f;

    public const float ResturantY = -5.3f;

    public const float SkyHeight = 19.2f;

    /// <summary>The sky's middle above the roof's anchor: the top of the scroll shows the roof over the top lines.</summary>
    public const float SkyOffsetY = 2.35f;

    public const float WallWidth = 10.8f;

    // Back to front inside the default layer; lines draw their backdrops at -100.
    private const int SkyOrder = -400;
    private const int WallOrder = -300;
    private const int ShaftOrder = -250;
    private const int LiftOrder = 10;

    private const float ResturantWallHeight = BackgroundY - (GameScene.WorkStationHeight / 2f) - ResturantY;
    private const float RoofHeight = 2.6f;

    private static readonly Color Cream = new(255, 250, 236);

    /// <summary>The elevator's resting height in the factory: where a line below line 0 would hang.</summary>
    public static float ElevatorStartY => BackgroundY - GameScene.WorkStationHeight - LineAnchorDrop;

    public static string AssetPath => AssetUtility.GetEntityAsset("GameScene/Floor/GameScene");

    public static Node Build()
    {
        var root = new Node("GameScene");
        var factory = root.Child("Factory");
        var background = factory.Child("BackGround", at: new(0f, BackgroundY));
        background.Child("Wall").SortingOrder = WallOrder;
        background.Child("Shaft").SortingOrder = ShaftOrder;
        BuildRoof(background);

        var elevator = ElevatorTemplate.Build();
        elevator.LocalPosition = new Vector2(ShaftX, ElevatorStartY);
        factory.AddChild(elevator);

        var resturant = root.Child("Resturant", at: new(0f, ResturantY));
        var wall = resturant.Sprite("Wall", Texture("ResturantWall_1"), size: new(WallWidth, ResturantWallHeight));
        wall.Pivot = new Vector2(0.5f, 0f);
        wall.Node.SortingOrder = WallOrder;
        var floor = resturant.Sprite("Floor", Texture("ResturantFloor_1"), size: new(WallWidth, 1.6f));
        floor.Pivot = new Vector2(0.5f, 1f);
        floor.Node.SortingOrder = WallOrder;
        var ground = resturant.Sprite("Ground", TexturePaths.Scene.Ground, at: new(0f, -1.6f), size: new(WallWidth, 4.8f));
        ground.Pivot = new Vector2(0.5f, 1f);
        ground.Node.SortingOrder = WallOrder;
        BuildLift(resturant);
        BuildManagerSeat(resturant);
        StoreTemplate.Build(resturant);
        return root;
    }

    /// <summary>A stage picture by the name its rebuild row gives.</summary>
    public static string Texture(string name) => AssetUtility.GetSceneTextureAssets(name);

    private static void BuildRoof(Node background)
    {
        var roof = background.Child("Roof");
        roof.SortingLayer = Constant.Layer.ElevatorLayerName;
        var image = roof.Sprite("Image", TexturePaths.Scene.Roof, at: new(0f, -GameScene.WorkStationHeight / 2f), size: new(WallWidth, RoofHeight));
        image.Pivot = new Vector2(0.5f, 0f);
        var sky = roof.Sprite("Sky", TexturePaths.Scene.Sky, at: new(0f, SkyOffsetY), size: new(WallWidth, SkyHeight));
        sky.Node.SortingLayer = Constant.Layer.DefaultLayerName;
        sky.Node.SortingOrder = SkyOrder;
    }

    /// <summary>
    /// The elevator's ground-floor stop: the lever left of the shaft that tips as the cabin moves (the cabin's own call
    /// button stands on its right), and the elevator's level-up button.
    /// </summary>
    private static void BuildLift(Node resturant)
    {
        var stopY = ElevatorStartY - ResturantY;
        var lift = resturant.Child("Lift_GF", at: new(ShaftX, stopY));
        lift.SortingOrder = LiftOrder;
        lift.Sprite("Pole", TexturePaths.Elevator.Pole, at: new(-1.3f, 0f), size: new(0.2f, 1.5f));

        var area = lift.Child("Button_LevelUp", at: new(2.0f, 1.05f));
        area.SortingOrder = LiftOrder + 10;
        var face = area.Sprite("Button", TexturePaths.Line.LevelUpButton, size: new(0.95f, 0.8f));
        face.Node.AddComponent<Button>();
        var level = face.Node.Label("Text_Level", at: new(0f, -0.08f), size: new(0.9f, 0.3f), fontSize: 26f, color: Cream);
        level.SetTerm(LevelTerm);
        level.Node.SortingOrder = LiftOrder + 11;
        var tip = face.Node.Sprite("Image_LevelUpTip", TexturePaths.Line.LevelUpTip, at: new(0.38f, 0.34f), size: new(0.32f, 0.32f)).Node;
        tip.SortingOrder = LiftOrder + 12;
        tip.SetActive(false);
    }

    /// <summary>
    /// The elevator manager's seat right of the shaft: the hire button, under the padlock with its level until the
    /// elevator reaches it. The lock image stays while the seat is empty; only its padlock and level go at the unlock.
    /// </summary>
    private static void BuildManagerSeat(Node resturant)
    {
        var stopY = ElevatorStartY - ResturantY;
        var seat = resturant.Child("LiftManagerLocation", at: new(ShaftX + 2.25f, stopY - 0.45f));
        seat.SortingOrder = LiftOrder;
        var manager = seat.Child("LiftManager");
        manager.Sprite("Manager_Button", TexturePaths.Line.ManagerButton, size: new(0.8f, 0.8f)).Node.AddComponent<Button>();
        var padlock = seat.Child("Manager_Locked");
        padlock.SortingOrder = LiftOrder + 5;
        padlock.Sprite(ManagerPadlockName, TexturePaths.Line.ManagerLock, size: new(0.7f, 0.7f));
        padlock.AddComponent<ValueAnimator>().Add(new ValueAnimationPreset(ZoomCue)
            .Scale(string.Empty, Vector2.One, new Vector2(1.3f, 1.3f), 0.15f, Ease.OutQuad)
            .Scale(string.Empty, new Vector2(1.3f, 1.3f), Vector2.One, 0.2f, Ease.OutBack));
        var text = padlock.Label("Text_UnlockLevel", at: new(0f, -0.5f), size: new(1.2f, 0.3f), fontSize: 24f, color: Cream);
        text.SetTerm(LevelTerm);
        text.Node.SortingOrder = LiftOrder + 6;
    }
}
