using System.Numerics;
using Sizzleton.Host.Animation;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;

namespace Sizzleton;

/// <summary>
/// One production line in its own frame (world units, y up; the workers' floor runs along y −0.6 to −0.9): the
/// backdrop, the table where the burger is stacked, the board that shows it, the cabinet at the drop point, the
/// tap button, the level-up and manager buttons on the left, and the shutter that covers a locked line.
/// </summary>
internal static class WorkStationTemplate
{
    public const string BackgroundPath = "Background";
    public const string BurgerMakePath = "Table/BurgerMake";
    public const string ShowBoardBurgerPath = "ShowBoard/Burger";
    public const string CabinetPath = "Cabinet";

    public const string ManualButtonPath = "Button_Canvas/Button_Active";
    public const string ShinePath = "Button_Canvas/Button_Active/Shine";
    public const string ShineMaskPath = "Button_Canvas/Button_Active/Mask";

    public const string LevelUpPath = "Button_LevelUp";
    public const string LevelUpButtonPath = "Button_LevelUp/Button";
    public const string LevelUpTipPath = "Button_LevelUp/Button/Image_LevelUpTip";
    public const string LevelTextPath = "Button_LevelUp/Button/Text_Level";

    public const string ManagerLocationPath = "WorkstationLocation";
    public const string ManagerButtonPath = "WorkstationLocation/WorkstationManager/Manager_Button";
    public const string ManagerLockPath = "WorkstationLocation/Manager_Lock";
    public const string ManagerLockLevelTextPath = "WorkstationLocation/Manager_Lock/Text_UnlockLevel";
    public const string ManagerPadlockPath = ManagerLockPath + "/" + GameSceneTemplate.ManagerPadlockName;

    public const string LockFramePath = "Frame_Locked";
    public const string UnlockLevelTextPath = "Frame_Locked/Locked/Panel/Text_Level";
    public const string UnlockCaptionPath = "Frame_Locked/Locked/Panel/Text_Unlock";
    public const string ButtonPanelPath = "Frame_Locked/Locked/Panel/Panel_Button";
    public const string DiamondButtonPath = "Frame_Locked/Locked/Panel/Panel_Button/Button_AD";
    public const string CoinButtonPath = "Frame_Locked/Locked/Panel/Panel_Button/Button_Coin";

    public const string DoorOpenCue = "Door_Open";
    public const string ZoomCue = "Zoom";
    public const string ShineCue = "Shine";

    /// <summary>"Lv.{Int}", shared with the HUD's level badge.</summary>
    public const string LevelTerm = "Hud_Level";
    public const string UnlockLevelTerm = "WorkStation_UnlockLevel";
    public const string UnlockCaptionTerm = "WorkStation_Locked";

    // The kitchen backdrop is 7.6 x 3.3 units; it starts at the floor's left edge and leaves the shaft on its right.
    private const float LineWidth = 7.6f;
    private const float PriceButtonGap = 0.74f;
    private const float LineHeight = 3.3f;
    private const float LineCentreX = -0.36f;
    private const float LineCentreY = 0.23f;
    private const float LineTop = LineCentreY + (LineHeight / 2f);

    // The stack on the table: every layer as wide as the bun, each resting this much above the one below.
    private const float LayerWidth = 0.6f;
    private const float LayerStep = 0.085f;
    private const float LayerDrop = 0.22f;
    private const float LayerRise = 0.5f;

    private static readonly Color Ink = new(74, 44, 24);
    private static readonly Color Cream = new(255, 250, 236);

    public static string AssetPath => AssetUtility.GetEntityAsset("GameScene/Floor/WorkStation");

    public static Node Build()
    {
        var root = new Node("WorkStation");
        var background = root.Sprite(BackgroundPath, TexturePaths.Scene.LineBackground1, at: new(LineCentreX, LineCentreY), size: new(LineWidth, LineHeight));
        background.Node.SortingOrder = -90;

        BuildTable(root);
        BuildShowBoard(root);
        BuildCabinet(root);
        BuildManualButton(root);
        BuildLevelUpButton(root);
        BuildManagerArea(root);
        BuildLockFrame(root);
        return root;
    }

    private static void BuildTable(Node root)
    {
        var table = root.Sprite("Table", TexturePaths.Line.Table, at: new(-1.15f, -0.55f), size: new(1.3f, 0.65f)).Node;
        table.SortingOrder = -50;
        var make = table.Child("BurgerMake", at: new(0f, 0.3f));
        make.SortingOrder = -45;
        make.IsSortingGroup = true;
        make.AddComponent<BurgerMake>();
        var bottom = Layer(make, BurgerMake.BottomPath, 0);
        var materials = make.Child(BurgerMake.MaterialsPath);
        var fillings = new List<Sprite>();
        for (var i = 0; i < BurgerMake.MaxLayerCount - 2; i++)
        {
            fillings.Add(Layer(materials, "Material_" + i, i + 1));
        }

        var top = Layer(make, BurgerMake.TopPath, fillings.Count + 1);
        var finish = make.Sprite<ParticleCue>(BurgerMake.FinishParticlePath, TexturePaths.Effect.Sparkle, at: new(0f, 0.3f), size: new(0.14f, 0.14f));
        finish.BurstCount = 10;
        finish.MinSpeed = 0.6f;
        finish.MaxSpeed = 1.4f;
        finish.MinAngle = 20f;
        finish.MaxAngle = 160f;
        finish.Gravity = 1.5f;
        finish.Node.SortingOrder = 10;

        var animator = make.AddComponent<Animator>();
        for (var layers = BurgerMake.MinLayerCount; layers <= BurgerMake.MaxLayerCount; layers++)
        {
            animator.Add(AssemblyClip(layers, bottom, fillings, top));
        }

        foreach (var layer in fillings.Append(bottom).Append(top))
        {
            layer.Node.Alpha = 0f;
        }
    }

    /// <summary>A layer of the stack; the burger's recipe gives it its picture, and the picture its thickness.</summary>
    private static Sprite Layer(Node parent, string name, int order)
    {
        var sprite = parent.Sprite(name, TexturePaths.Burger.Tray, size: new(LayerWidth, 0.15f));
        sprite.Texture = null;
        sprite.Node.SortingOrder = order;
        return sprite;
    }

    /// <summary>
    /// Each layer drops onto the stack in turn, the top bun last, then the whole burger bounces once. The first frame
    /// is the empty table, which is where a stopped assembly rests.
    /// </summary>
    private static AnimationClip AssemblyClip(int layers, Sprite bottom, List<Sprite> fillings, Sprite top)
    {
        var used = new List<Sprite> { bottom };
        used.AddRange(fillings.Take(layers - 2));
        used.Add(top);
        var end = used.Count * LayerDrop;
        var clip = new AnimationClip(BurgerMake.ClipName(layers), end + 0.3f);
        for (var i = 0; i < used.Count; i++)
        {
            var path = PathUnder(used[i].Node, "BurgerMake");
            var start = i * LayerDrop;
            var rest = new Vector2(0f, i * LayerStep);
            var above = rest + new Vector2(0f, LayerRise);
            clip.Position(path, new(0f, above), new(start, above), new(start + LayerDrop, rest))
                .Alpha(path, new(0f, 0f), new(start, 0f), new(start + (LayerDrop * 0.4f), 1f));
        }

        foreach (var unused in fillings.Skip(layers - 2))
        {
            clip.Alpha(PathUnder(unused.Node, "BurgerMake"), new Keyframe<float>(0f, 0f));
        }

        clip.Scale(string.Empty, new(0f, Vector2.One), new(end, Vector2.One), new(end + 0.12f, new Vector2(1.12f, 0.9f)), new(end + 0.3f, Vector2.One));
        return clip;
    }

    private static string PathUnder(Node node, string ancestorName)
    {
        var names = new Stack<string>();
        for (var current = node; current is not null && current.Name != ancestorName; current = current.Parent)
        {
            names.Push(current.Name);
        }

        return string.Join('/', names);
    }

    private static void BuildShowBoard(Node root)
    {
        var board = root.Sprite("ShowBoard", TexturePaths.Line.ShowBoard, at: new(-1.15f, 1.0f), size: new(0.9f, 0.75f)).Node;
        board.SortingOrder = -60;
        var burger = board.Sprite("Burger", TexturePaths.Line.ShowBoard, at: new(0f, -0.03f), size: new(0.5f, 0.5f));
        burger.Texture = null;
        burger.Node.SortingOrder = -59;
    }

    private static void BuildCabinet(Node root)
    {
        var cabinetNode = root.Sprite(CabinetPath, TexturePaths.Line.Cabinet, at: new(WorkStationEmployer.EndPosX + 0.5f, -0.33f), size: new(1.0f, 1.35f)).Node;
        cabinetNode.SortingOrder = -30;
        cabinetNode.AddComponent<WorkStationCabinet>();
        cabinetNode.Child(WorkStationCabinet.PilesPath).SortingOrder = -29;

        var glass = cabinetNode.Sprite(WorkStationCabinet.GlassPath, TexturePaths.Line.CabinetGlass, at: new(0f, -0.01f), size: new(0.85f, 1.1f)).Node;
        glass.SortingOrder = -28;
        var glassAnimator = glass.AddComponent<ValueAnimator>();
        glassAnimator.Add(new ValueAnimationPreset(WorkStationCabinet.GlassOpenCue).Scale(string.Empty, Vector2.One, new Vector2(0.08f, 1f), 0.25f));
        glassAnimator.Add(new ValueAnimationPreset(WorkStationCabinet.GlassCloseCue).Scale(string.Empty, new Vector2(0.08f, 1f), Vector2.One, 0.25f));

        var particles = cabinetNode.Sprite<ParticleCue>(WorkStationCabinet.ParticlePath, TexturePaths.Burger.Packed, at: new(0.2f, 0.3f), size: new(0.3f, 0.24f));
        particles.Interval = 0.25f;
        particles.BurstCount = 2;
        particles.MinAngle = 10f;
        particles.MaxAngle = 50f;
        particles.MinSpeed = 1.2f;
        particles.MaxSpeed = 2f;
        particles.Gravity = 3f;
        particles.MinLifetime = 0.35f;
        particles.MaxLifetime = 0.5f;
        particles.Node.SortingOrder = -27;

        var value = cabinetNode.Label(WorkStationCabinet.ValueTextPath, at: new(0f, 0.88f), size: new(1.6f, 0.36f), fontSize: 30f, color: Ink);
        value.Text = "0";
        value.Node.SortingOrder = -26;
    }

    private static void BuildManualButton(Node root)
    {
        var canvas = root.Child("Button_Canvas");
        canvas.SortingOrder = 40;
        var button = ButtonNode(canvas, "Button_Active", TexturePaths.Line.MakeButton, size: new(0.9f, 0.9f), at: new(-2.35f, -0.45f));
        var mask = button.Node.Sprite("Mask", TexturePaths.Line.MakeButtonMask, size: new(0.9f, 0.9f)).Node;
        mask.SortingOrder = 41;
        mask.Alpha = 0.25f;
        mask.SetActive(false);
        var shine = button.Node.Sprite("Shine", TexturePaths.Line.MakeButtonShine, size: new(0.9f, 0.9f)).Node;
        shine.SortingOrder = 42;
        shine.SetActive(false);
        var sweep = shine.AddComponent<ValueAnimator>();
        sweep.Add(new ValueAnimationPreset(ShineCue, loops: -1)
            .Fade(string.Empty, 0f, 1f, 0.3f, Ease.InOutQuad)
            .Scale(string.Empty, new Vector2(0.9f, 0.9f), new Vector2(1.08f, 1.08f), 0.6f, Ease.InOutQuad, start: 0f)
            .Fade(string.Empty, 1f, 0f, 0.3f, Ease.InOutQuad, start: 0.3f)
            .Wait(0.8f));
    }

    private static void BuildLevelUpButton(Node root)
    {
        var area = root.Child(LevelUpPath, at: new(-3.3f, 0.95f));
        area.SortingOrder = 40;
        var button = ButtonNode(area, "Button", TexturePaths.Line.LevelUpButton, size: new(1.1f, 0.55f));
        var level = button.Node.Label("Text_Level", at: new(0.16f, 0.02f), size: new(0.7f, 0.34f), fontSize: 24f, color: Cream);
        level.Term = LevelTerm;
        level.Node.SortingOrder = 41;
        var tip = button.Node.Sprite("Image_LevelUpTip", TexturePaths.Line.LevelUpTip, at: new(0.5f, 0.26f), size: new(0.32f, 0.32f)).Node;
        tip.SortingOrder = 42;
        tip.AddComponent<ValueAnimator>().Add(new ValueAnimationPreset("Tip_Bounce", loops: -1)
            .Move(string.Empty, new Vector2(0.5f, 0.26f), new Vector2(0.5f, 0.34f), 0.4f, Ease.InOutQuad)
            .Move(string.Empty, new Vector2(0.5f, 0.34f), new Vector2(0.5f, 0.26f), 0.4f, Ease.InOutQuad));
        tip.SetActive(false);
    }

    private static void BuildManagerArea(Node root)
    {
        var location = root.Child(ManagerLocationPath, at: new(-3.35f, -0.45f));
        location.SortingOrder = 20;
        var seat = location.Child("WorkstationManager");
        var button = ButtonNode(seat, "Manager_Button", TexturePaths.Line.ManagerButton, size: new(0.8f, 0.8f));
        button.Interactable = false;
        // The padlock marks a seat still below its unlock level; it sits on the button's corner so the button stays
        // in sight. The lock image stays while the seat is empty; only its padlock and level go at the unlock.
        var padlock = location.Child("Manager_Lock", at: new(0.24f, -0.2f));
        padlock.SortingOrder = 25;
        padlock.Sprite(GameSceneTemplate.ManagerPadlockName, TexturePaths.Line.ManagerLock, size: new(0.44f, 0.44f));
        padlock.AddComponent<ValueAnimator>().Add(new ValueAnimationPreset(ZoomCue)
            .Scale(string.Empty, Vector2.One, new Vector2(1.3f, 1.3f), 0.15f, Ease.OutQuad)
            .Scale(string.Empty, new Vector2(1.3f, 1.3f), Vector2.One, 0.2f, Ease.OutBack));
        var text = padlock.Label("Text_UnlockLevel", at: new(-0.24f, -0.36f), size: new(1.2f, 0.3f), fontSize: 22f, color: Ink);
        text.Term = LevelTerm;
        text.Node.SortingOrder = 26;
    }

    /// <summary>The shutter hangs from the top of the line and rolls up into it when the door opens.</summary>
    private static void BuildLockFrame(Node root)
    {
        var frame = root.Child(LockFramePath, at: new(LineCentreX, LineTop));
        frame.SortingOrder = 60;
        var shutter = frame.Sprite("Shutter", TexturePaths.Line.LockFrame, size: new(LineWidth, LineHeight));
        shutter.Pivot = new Vector2(0.5f, 1f);
        shutter.RaycastTarget = true;

        // The sign's padlock sits at its left; the texts and buttons take the rest. It is sized so its prices read at
        // the default window, where a world unit is some forty pixels, and stands left of the middle, so its buttons
        // stay clear of the customer call that floats over the floor's lower part as the floor scrolls.
        var locked = frame.Child("Locked", at: new(-0.48f, -LineHeight / 2f));
        var panel = locked.Sprite("Panel", TexturePaths.Line.LockPanel, size: new(4.2f, 1.7f)).Node;
        panel.SortingOrder = 61;
        var caption = panel.Label("Text_Unlock", at: new(0.4f, 0.24f), size: new(3.1f, 0.5f), fontSize: 40f, color: Ink);
        caption.Term = UnlockCaptionTerm;
        var unlockLevel = panel.Label("Text_Level", at: new(0.4f, -0.28f), size: new(3.1f, 0.5f), fontSize: 32f, color: Ink);
        unlockLevel.Term = UnlockLevelTerm;

        var buttons = panel.Child("Panel_Button", at: new(0.4f, -0.04f));
        buttons.SortingOrder = 62;
        PriceButton(buttons, "Button_Coin", TexturePaths.Dialog.ButtonYellow, TexturePaths.Hud.Coin, CoinButtonAt(withDiamond: true).X);
        PriceButton(buttons, "Button_AD", TexturePaths.Dialog.ButtonBlue, TexturePaths.Hud.Diamond, PriceButtonGap);

        var door = frame.AddComponent<ValueAnimator>();
        door.Add(new ValueAnimationPreset(DoorOpenCue)
            .Scale(string.Empty, Vector2.One, new Vector2(1f, 0.02f), 0.7f, Ease.InQuad)
            .Fade("Locked", 1f, 0f, 0.25f, start: 0f));
    }

    /// <summary>Where the coin button stands on the sign: beside the diamond one, or in the middle when it is alone.</summary>
    public static Vector2 CoinButtonAt(bool withDiamond) => new(withDiamond ? -PriceButtonGap : 0f, 0f);

    /// <summary>
    /// A buy button: the price beside a coin or diamond, which the station writes from the unlock row. The price has
    /// the room right of the icon to itself, wide enough for the longest amount ("123.45aa").
    /// </summary>
    private static void PriceButton(Node parent, string name, string face, string icon, float x)
    {
        var button = ButtonNode(parent, name, face, size: new(1.4f, 0.7f), at: new(x, 0f));
        button.Target!.Borders = SliceBorders.Uniform(40);
        button.Target.BorderScale = Constant.Size.WorldBorderScale * 0.5f;
        button.Node.Sprite("Icon", icon, at: new(-0.45f, 0.01f), size: new(0.38f, 0.38f)).Node.SortingOrder = 63;
        var price = button.Node.Label("Text_Price", at: new(0.2f, 0.01f), size: new(0.9f, 0.5f), fontSize: 28f, color: Color.White);
        price.Node.SortingOrder = 63;
    }

    private static Button ButtonNode(Node parent, string name, string texture, Vector2 size, Vector2 at = default)
    {
        var sprite = parent.Sprite(name, texture, size, at);
        var button = sprite.Node.AddComponent<Button>();
        button.Target = sprite;
        return button;
    }
}
