using System.Numerics;
using Sizzleton.Host.Animation;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Resources;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;

namespace Sizzleton;

/// <summary>
/// The restaurant's furniture, laid out on the scene's "Resturant" node in its units: the origin is the foot of the
/// back wall at the middle of the floor, the wall rises about six units above it and the customers' floor lies
/// below. The counters are tall, so the waiters stand high enough for a whole queue to fit above the HUD's bottom
/// bar; the VIP counter stands at the far left, clear of the HUD's customer call at the right. The billboard hangs
/// from the awning over the left window, with the sale cabinet below it, and the level-up button and the lobby manager's seat at
/// the right edge under the elevator's stop.
/// </summary>
public static class StoreTemplate
{
    public const string LevelTerm = "Store_Level";
    public const string ManagerUnlockTerm = "Store_ManagerUnlock";

    public const int CounterCount = 5;
    public const float FirstCounterX = -2.9f;
    public const float CounterSpacing = 1.35f;
    public const float CounterY = 0.7f;
    public static readonly Vector2 VipCounterPosition = new(-4.45f, 0.3f);

    private const float DeskWidth = 1.45f;

    // Over the left window rather than the menu board: the HUD's customer call stands in the middle column, and a
    // sign in that column would pass under it at some camera heights.
    private const float BillboardX = -2.85f;

    /// <summary>How far a desk's top stands over its waiter's feet, so its rim hides the legs.</summary>
    private const float DeskOverFeet = 0.65f;

    // The desk picture's register and rim keep their size; its wooden front stretches to the floor.
    private static readonly SliceBorders DeskBorders = new(24f, 80f, 24f, 24f);

    // Wall furniture draws over the scene's walls; desks draw over the waiters behind them.
    private const int FurnitureOrder = 10;
    private const int WaiterOrder = 20;
    private const int DeskOrder = 30;

    private static readonly Color BoardText = new(255, 214, 102);
    private static readonly Color PlainText = new(255, 255, 255);
    private static readonly Color WallText = new(92, 52, 28);

    /// <summary>Lays the restaurant out under <paramref name="resturant"/> and puts its logic on it.</summary>
    public static Store Build(Node resturant)
    {
        ArgumentNullException.ThrowIfNull(resturant);
        BuildBillboard(resturant);
        BuildSaleCabinet(resturant);
        BuildDesks(resturant);
        BuildLevelUpButton(resturant);
        BuildManagerSeat(resturant);
        return resturant.AddComponent<Store>();
    }

    /// <summary>Registers the waiter, every customer figure and the reward pop-ups.</summary>
    public static void RegisterFigures(TemplateRegistry templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
        templates.Register(WaiterTemplate.AssetPath, WaiterTemplate.Build);
        CustomerTemplates.Register(templates);
        RewardTemplates.Register(templates);
    }

    private static void BuildBillboard(Node resturant)
    {
        var board = resturant.Sprite("Billboard", TexturePaths.Restaurant.Billboard, at: new(BillboardX, 4.05f), size: new(2.4f, 0.8f));
        board.Node.SortingOrder = FurnitureOrder;
        var text = board.Node.Label("Text", at: new(0f, 0.08f), size: new(2.1f, 0.5f), fontSize: 28f, color: BoardText);
        text.Node.SortingOrder = FurnitureOrder + 1;
    }

    private static void BuildSaleCabinet(Node resturant)
    {
        var cabinet = resturant.Child(Store.SaleCabinetPath, at: new(-2.6f, 3.1f));
        cabinet.LocalScale = new Vector2(0.55f, 0.55f);
        cabinet.SortingOrder = FurnitureOrder;
        var image = cabinet.Sprite("Image", TexturePaths.Restaurant.SaleCabinet, at: new(-0.27f, 0f), size: new(4.6f, 1.9f));
        image.Pivot = new Vector2(0.5f, 1f);
        for (var k = 0; k < StorePiles.Count; k++)
        {
            var (x, y) = StorePiles.Positions[k];
            var pile = cabinet.Sprite(StorePiles.Name(k), TexturePaths.Burger.Packed2, at: new(x, y), size: new(1f, 0.68f));
            pile.Pivot = new Vector2(0.5f, 0f);
            pile.Node.SortingOrder = FurnitureOrder + 1;
            pile.Node.SetActive(false);
        }

        var storage = resturant.Child("Storage", at: new(-2.75f, 3.35f));
        var text = storage.Label("Text", size: new(1.8f, 0.35f), fontSize: 30f, color: WallText);
        text.Node.SortingOrder = FurnitureOrder + 2;
        text.Text = "0";
    }

    private static void BuildDesks(Node resturant)
    {
        var desk = resturant.Child(Store.DeskPath);
        var counters = desk.Child(Store.CounterFolder);
        for (var k = 0; k < CounterCount; k++)
        {
            var counter = counters.Child(Store.CounterNamePrefix + k, at: new(FirstCounterX + (k * CounterSpacing), CounterY));
            Desk(counter, TexturePaths.Restaurant.Desk, CounterY, -0.15f);
            counter.SetActive(k == 0);
        }

        var vip = desk.Child(Store.VipCounterName, at: new(VipCounterPosition.X, VipCounterPosition.Y));
        Desk(vip, TexturePaths.Restaurant.VipDesk, VipCounterPosition.Y, 0.4f);
        vip.SetActive(false);
    }

    /// <summary>A desk whose top hides the waiter from the waist down and whose front reaches the floor's line.</summary>
    /// <param name="anchorY">How high the counter's anchor stands over the floor's line.</param>
    /// <param name="feetY">Where the waiter's feet stand from the anchor.</param>
    private static void Desk(Node counter, string texture, float anchorY, float feetY)
    {
        counter.SortingOrder = WaiterOrder;
        var top = feetY + DeskOverFeet;
        var image = counter.Sprite("Image", texture, at: new(0.3f, top), size: new(DeskWidth, anchorY + top + 0.05f));
        image.Pivot = new Vector2(0.5f, 1f);
        image.Borders = DeskBorders;
        image.BorderScale = Constant.Size.WorldBorderScale / 2f;
        image.Node.SortingOrder = DeskOrder;
    }

    private static void BuildLevelUpButton(Node resturant)
    {
        var area = resturant.Child(Store.LevelUpButtonPath, at: new(4.6f, 1.6f));
        area.SortingOrder = FurnitureOrder;
        var face = area.Sprite("Button", TexturePaths.Line.LevelUpButton, size: new(1.1f, 0.55f));
        face.Node.AddComponent<Button>();
        var text = face.Node.Label("Text_Level", at: new(0.12f, 0f), size: new(0.8f, 0.4f), fontSize: 28f, color: PlainText);
        text.Node.SortingOrder = FurnitureOrder + 1;
        text.SetTerm(LevelTerm);
        var tip = area.Sprite("Tip", TexturePaths.Line.LevelUpTip, at: new(0.6f, 0.3f), size: new(0.32f, 0.32f));
        tip.Node.SortingOrder = FurnitureOrder + 2;
        tip.Node.SetActive(false);
        area.SetActive(false);
    }

    private static void BuildManagerSeat(Node resturant)
    {
        var seat = resturant.Child(Store.ManagerLocationPath, at: new(4.65f, 2.6f));
        seat.SortingOrder = FurnitureOrder;
        var manager = seat.Child("LobbyManager");
        var button = manager.Sprite("Manager_Button", TexturePaths.Line.ManagerButton, size: new(0.8f, 0.8f));
        button.Node.AddComponent<Button>();
        // The lock image stays while the seat is empty; only its padlock and level go at the unlock.
        var padlock = seat.Child("Manager_Locked");
        padlock.SortingOrder = FurnitureOrder + 1;
        padlock.Sprite(GameSceneTemplate.ManagerPadlockName, TexturePaths.Line.ManagerLock, size: new(0.8f, 0.8f));
        var zoom = padlock.AddComponent<ValueAnimator>();
        zoom.Add(new ValueAnimationPreset("Zoom")
            .Scale(string.Empty, Vector2.One, new Vector2(1.25f, 1.25f), 0.15f, Ease.OutQuad)
            .Scale(string.Empty, new Vector2(1.25f, 1.25f), Vector2.One, 0.2f, Ease.OutBack));
        var text = padlock.Label("Text_UnlockLevel", at: new(0f, -0.55f), size: new(1.2f, 0.35f), fontSize: 26f, color: PlainText);
        text.Node.SortingOrder = FurnitureOrder + 2;
        text.SetTerm(ManagerUnlockTerm);
    }
}
