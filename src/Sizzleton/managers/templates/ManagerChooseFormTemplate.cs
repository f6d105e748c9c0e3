using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;

namespace Sizzleton;

/// <summary>
/// The manager choice dialog of one station: the line's number, the station's manager board (or a plate saying it
/// has none), and below either the recruit offer or the list of unassigned managers who could take the seat.
/// The tutorial points at the list's first assign button and the assigned board's skill icon by these paths.
/// </summary>
internal static class ManagerChooseFormTemplate
{
    public const string LineNumber = DialogShell.FrameName + "/Text_LineNumber";
    public const string ManagerPanel = DialogShell.FrameName + "/Panel_Manager";
    public const string AssignedPanel = ManagerPanel + "/Panel_Manager_Assigned";
    public const string UnsignedPanel = ManagerPanel + "/Panel_Manager_Unassigned";
    public const string ManagerListText = DialogShell.FrameName + "/Text_ManagerList";
    public const string Bottom = DialogShell.FrameName + "/Panel_Bottom";
    public const string FreePanel = Bottom + "/Panel_Free";
    public const string ScrollView = FreePanel + "/Panel_Content/ScrollView_Selected/Viewport";
    public const string PanelRecruit = Bottom + "/Panel_Recruit";
    public const string FreeText = PanelRecruit + "/Text_Free";
    public const string RecruitButton = PanelRecruit + "/Button_Recruit";
    public const string AdRecruitButton = PanelRecruit + "/Button_AdRecruit";

    public const float CellSpacing = 18f;

    private const float Width = 1000f;
    private const float Height = 1560f;
    private const float ListHeight = 900f;

    public static Node Build()
    {
        var root = DialogShell.Build(nameof(UIFormId.ManagerChooseForm), Width, Height, "Product_Manager");
        var frame = DialogShell.Frame(root);
        UiNodes.Text(frame, "Text_LineNumber", 0f, 640f, 600f, 56f, 40f, UiNodes.Ink).Term = "Manager_LineNumber";

        var manager = TemplateNodes.Child(frame, "Panel_Manager", 0f, 440f);
        TemplateNodes.Child(manager, "Panel_Manager_Assigned");
        var none = UiNodes.Panel(manager, "Panel_Manager_Unassigned", TexturePaths.Dialog.Inner, 0f, 0f, ManagerShowBoardTemplate.Width, ManagerShowBoardTemplate.Height, 32f).Node;
        var noneText = UiNodes.Text(none, "Text", 0f, 0f, ManagerShowBoardTemplate.Width - 80f, 200f, 40f, UiNodes.Ink);
        noneText.Term = "Manager_NoneAssigned";
        noneText.Wrap = true;

        UiNodes.Text(frame, "Text_ManagerList", 0f, 240f, 900f, 56f, 38f, UiNodes.Ink).Term = "Manager_ListTitle";

        var bottom = TemplateNodes.Child(frame, "Panel_Bottom", 0f, -250f);
        var content = TemplateNodes.Child(TemplateNodes.Child(bottom, "Panel_Free"), "Panel_Content");
        var scroll = TemplateNodes.Child(content, "ScrollView_Selected");
        var viewport = TemplateNodes.Child(scroll, "Viewport");
        viewport.AddComponent(new Mask { Size = new System.Numerics.Vector2(ManagerShowBoardTemplate.Width + 20f, ListHeight) });
        viewport.AddComponent(new ScrollList
        {
            ViewportSize = new System.Numerics.Vector2(ManagerShowBoardTemplate.Width + 20f, ListHeight),
            CellLength = ManagerShowBoardTemplate.Height,
            Spacing = CellSpacing,
            Padding = 10f,
        });

        var recruit = TemplateNodes.Child(bottom, "Panel_Recruit", 0f, 80f);
        var free = UiNodes.Text(recruit, "Text_Free", 0f, 190f, 860f, 130f, 40f, UiNodes.Ink);
        free.Term = "Manager_FreeRecruit";
        free.Wrap = true;
        UiNodes.CaptionButton(recruit, "Button_Recruit", TexturePaths.Dialog.ButtonGreen, 0f, 0f, 560f, 150f, "Manager_Recruit", 46f);
        var ad = UiNodes.CaptionButton(recruit, "Button_AdRecruit", TexturePaths.Dialog.ButtonBlue, 0f, -200f, 560f, 150f, "Manager_AdRecruit", 40f);
        ad.Node.Find("Text")!.LocalPosition = new System.Numerics.Vector2(40f, 4f);
        ad.Node.Find("Text")!.GetComponent<Label>()!.Size = new System.Numerics.Vector2(440f, 130f);
        TemplateNodes.Sprite(ad.Node, "Image_Ad", TexturePaths.Dialog.AdMark, -220f, 4f, 80f, 64f);
        return root;
    }
}
