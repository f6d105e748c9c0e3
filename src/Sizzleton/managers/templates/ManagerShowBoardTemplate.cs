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
    public const string Border = "Image_Border";
    public const string HeadBg = "Image_HeadBG";
    public const string Head = HeadBg + "/Image_Head";
    public const string Number = "Text_Number";
    public const string NameText = "Text_Name";
    public const string Stars = "Panel_Stars";
    public const string Desc = "Text_Desc";
    public const string Bar = "Slider_Skill";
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
    public const float Height = 300f;

    /// <summary>The restart that plays on a board freshly filled after a recruit.</summary>
    public const string ZoomCue = "Board_Zoom";

    private const float HeadX = -335f;
    private const float MiddleX = -215f;
    private const float MiddleWidth = 500f;
    private const float RightX = 355f;

    public static string StarPath(int index) => Stars + "/Image_Star" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static Node Build()
    {
        var root = new Node(Name);
        UiNodes.Panel(root, Border, TexturePaths.ManagerBoard.Rim, 0f, 0f, Width, Height, 40f);
        UiNodes.Panel(root, "Image_Face", TexturePaths.ManagerBoard.Face, 0f, 0f, Width - 24f, Height - 24f, 32f);

        var headBack = TemplateNodes.Sprite(root, HeadBg, TexturePaths.ManagerBoard.HeadBack, HeadX, 22f, 190f, 190f);
        TemplateNodes.Sprite(headBack.Node, "Image_Head", TexturePaths.ManagerBoard.HeadBack, 0f, 0f, 170f, 170f);
        UiNodes.Text(root, Number, HeadX, -110f, 210f, 44f, 30f, UiNodes.Ink);

        UiNodes.Text(root, NameText, MiddleX + (MiddleWidth / 2f), 98f, MiddleWidth, 56f, 40f, UiNodes.Ink, HorizontalAlignment.Left);
        var stars = TemplateNodes.Child(root, Stars, MiddleX + 20f, 50f);
        for (var i = 0; i < StarCount; i++)
        {
            TemplateNodes.Sprite(stars, "Image_Star" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), TexturePaths.Dialog.StarOn, i * 46f, 0f, 42f, 42f);
        }

        var desc = UiNodes.Text(root, Desc, MiddleX + (MiddleWidth / 2f), -18f, MiddleWidth, 84f, 32f, UiNodes.Ink, HorizontalAlignment.Left);
        desc.Wrap = true;

        var bar = UiNodes.Slider(root, Bar, TexturePaths.Hud.SliderBack, TexturePaths.ManagerBoard.BarFill, MiddleX + 200f, -104f, 400f, 46f, 6f);
        UiNodes.Text(bar.Node, "Text_CountDown", 0f, 2f, 380f, 44f, 32f, Color.White);

        var iconBack = UiNodes.Button(root, SkillIconBg, TexturePaths.ManagerBoard.HeadBack, RightX, 48f, 150f, 150f);
        iconBack.DisabledLook = new ButtonLook(Color.White);
        TemplateNodes.Sprite(iconBack.Node, "Image_SkillIcon", TexturePaths.ManagerBoard.HeadBack, 0f, 8f, 112f, 112f);
        var boost = TemplateNodes.Sprite(iconBack.Node, "Image_Boost", TexturePaths.ManagerBoard.BarFill, 0f, -56f, 140f, 40f);
        UiNodes.Text(boost.Node, "Text", 0f, 2f, 130f, 38f, 28f, Color.White).Term = "Manager_Boost";

        var control = TemplateNodes.Child(root, Control, RightX, -104f);
        UiNodes.CaptionButton(control, "Button_Assign_Assign", TexturePaths.Dialog.ButtonGreen, 0f, 0f, 190f, 76f, "Manager_Assign", 32f);
        UiNodes.CaptionButton(control, "Button_Unassign", TexturePaths.Dialog.ButtonYellow, 0f, 0f, 190f, 76f, "Manager_Unassign", 32f);
        UiNodes.CaptionButton(control, "Button_Fire", TexturePaths.Dialog.ButtonRed, 0f, 0f, 190f, 76f, "Manager_Fire", 32f);

        UiNodes.Animations(root).Add(UiNodes.Pulse(ZoomCue, string.Empty, 1.06f, 0.35f));
        root.AddComponent<ManagerShowBoard>();
        return root;
    }
}
