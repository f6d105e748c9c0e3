/*
 * Builds the node tree of a manager's board and publishes the paths to its parts, relative to the
 * board's own root. Build lays out three columns, with the head on the left, the text and skill
 * bar in the middle, and the skill icon and buttons on the right, then registers the zoom
 * animation and attaches ManagerShowBoard. Pictures start with backing textures and the texts
 * start blank, apart from the button and boost captions. Other templates reuse the board's size
 * and star count, so a change to those reaches their layouts as well.
 */
using Sizzleton.Host.Animation;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;

namespace Sizzleton;

/// <summary>
/// One manager as a board: the head on its quality's backing with the place under it, the name, stars and skill
/// description, the skill's bar with the time left, the skill icon that starts the skill, and the assign,
/// unassign and dismiss buttons in one spot (a board shows at most one of them).
/// </summary>
internal static class ManagerShowBoardTemplate
{
    public const string Name = "Item_Manager_ShowBoard";
    /// <summary>
    /// Names without a slash are passed straight to the builders in Build; for nested paths the
    /// last part is typed there again and has to match.
    /// </summary>
    public const string Border = "Image_Border";
    public const string HeadBg = "Image_HeadBG";
    public const string Head = HeadBg + "/Image_Head";
    public const string Number = "Text_Number";
    public const string NameText = "Text_Name";
    public const string Stars = "Panel_Stars";
    public const string Desc = "Text_Desc";
    public const string Bar = "Slider_Skill";
    /// <summary>
    /// Build adds no node of this name itself, so the path depends on what the Slider helper calls
    /// its fill.
    /// </summary>
    public const string BarFill = Bar + "/Fill";
    public const string CountDown = Bar + "/Text_CountDown";
    public const string SkillIconBg = "Image_MangerSkill_BG";
    public const string SkillIcon = SkillIconBg + "/Image_SkillIcon";
    public const string BoostPicture = SkillIconBg + "/Image_Boost";
    public const string Control = "Panel_Control";
    public const string AssignButton = Control + "/Button_Assign_Assign";
    public const string UnassignButton = Control + "/Button_Unassign";
    public const string FireButton = Control + "/Button_Fire";

    public const int StarCount = 5;
    public const float Width = 920f;
    /// <summary>
    /// Both manager lists use this as their cell length, so a taller board changes how many fit in
    /// view.
    /// </summary>
    public const float Height = 300f;

    /// <summary>The restart that plays on a board freshly filled after a recruit.</summary>
    public const string ZoomCue = "Board_Zoom";

    private const float HeadX = -335f;
    /// <summary>
    /// This is the left edge of the middle column, while HeadX and RightX are centres. Items placed
    /// by centre add half their width: -215 + 250 puts the name at 35, spanning -215 to 285.
    /// </summary>
    private const float MiddleX = -215f;
    private const float MiddleWidth = 500f;
    private const float RightX = 355f;

    /// <summary>
    /// Valid from 0 to StarCount - 1; the index is not checked, and a larger one names a star that
    /// does not exist.
    /// </summary>
    public static string StarPath(int index) => Stars + "/Image_Star" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static Node Build()
    {
        var root = new Node(Name);
        root.Panel(Border, TexturePaths.ManagerBoard.Rim, size: new(Width, Height), border: 40f);
        root.Panel("Image_Face", TexturePaths.ManagerBoard.Face, size: new(Width - 24f, Height - 24f), border: 32f);

        var headBack = root.Sprite(HeadBg, TexturePaths.ManagerBoard.HeadBack, at: new(HeadX, 22f), size: new(190f, 190f));
        headBack.Node.Sprite("Image_Head", TexturePaths.ManagerBoard.HeadBack, size: new(170f, 170f));
        root.Label(Number, at: new(HeadX, -110f), size: new(210f, 44f), fontSize: 30f, color: Palette.Ink);

        root.Label(NameText, at: new(MiddleX + (MiddleWidth / 2f), 98f), size: new(MiddleWidth, 56f), fontSize: 40f, color: Palette.Ink, alignment: HorizontalAlignment.Left);
        // The holder marks the first star's centre. Adding 20, close to half a star's 42, brings
        // that star's left edge to -216, in line with the column.
        var stars = root.Child(Stars, at: new(MiddleX + 20f, 50f));
        for (var i = 0; i < StarCount; i++)
        {
            stars.Sprite("Image_Star" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), TexturePaths.Dialog.StarOn, at: new(i * 46f, 0f), size: new(42f, 42f));
        }

        var desc = root.Label(Desc, at: new(MiddleX + (MiddleWidth / 2f), -18f), size: new(MiddleWidth, 84f), fontSize: 32f, color: Palette.Ink, alignment: HorizontalAlignment.Left);
        desc.Wrap = true;

        // The bar is 400 wide, so adding 200 starts it at the column's left edge and ends it at
        // 185, clear of the buttons, which begin at 260.
        var bar = root.Slider(Bar, TexturePaths.Hud.SliderBack, TexturePaths.ManagerBoard.BarFill, at: new(MiddleX + 200f, -104f), size: new(400f, 46f), inset: 6f);
        bar.Node.Label("Text_CountDown", at: new(0f, 2f), size: new(380f, 44f), fontSize: 32f, color: Color.White);

        var iconBack = root.Button(SkillIconBg, TexturePaths.ManagerBoard.HeadBack, at: new(RightX, 48f), size: new(150f, 150f), pressed: Palette.Pressed);
        // A white tint leaves the colours as they are, so the skill icon is not dimmed while its
        // button is disabled.
        iconBack.DisabledLook = new ButtonLook(Color.White);
        iconBack.Node.Sprite("Image_SkillIcon", TexturePaths.ManagerBoard.HeadBack, at: new(0f, 8f), size: new(112f, 112f));
        // The strip sits across the lower edge of the icon's backing and covers the bottom of the
        // icon.
        var boost = iconBack.Node.Sprite("Image_Boost", TexturePaths.ManagerBoard.BarFill, at: new(0f, -56f), size: new(140f, 40f));
        boost.Node.Label("Text", at: new(0f, 2f), size: new(130f, 38f), fontSize: 28f, color: Color.White).Term = "Manager_Boost";

        // The three buttons get no position of their own, so they lie on top of one another here.
        // All are built active; the board has to hide those that do not apply.
        var control = root.Child(Control, at: new(RightX, -104f));
        control.Button("Button_Assign_Assign", TexturePaths.Dialog.ButtonGreen, size: new(190f, 76f), pressed: Palette.Pressed).Caption("Manager_Assign", 32f, Color.White, margin: new(24f, 16f), lift: 4f);
        control.Button("Button_Unassign", TexturePaths.Dialog.ButtonYellow, size: new(190f, 76f), pressed: Palette.Pressed).Caption("Manager_Unassign", 32f, Color.White, margin: new(24f, 16f), lift: 4f);
        control.Button("Button_Fire", TexturePaths.Dialog.ButtonRed, size: new(190f, 76f), pressed: Palette.Pressed).Caption("Manager_Fire", 32f, Color.White, margin: new(24f, 16f), lift: 4f);

        // Swells the board to 1.06 times its size over 0.35 when the zoom cue is played.
        root.GetOrAddComponent<ValueAnimator>().Add(ValueAnimationPreset.Pulse(ZoomCue, string.Empty, 1.06f, 0.35f));
        root.AddComponent<ManagerShowBoard>();
        return root;
    }
}
