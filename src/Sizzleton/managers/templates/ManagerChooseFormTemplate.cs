/*
 * Builds the node tree of the dialog on top of DialogShell and publishes the paths to its parts.
 * Build asks the shell for a titled root, takes its frame, and hangs the line number, manager
 * area, list title and bottom area on it from top to bottom. The two alternatives in the manager
 * area and the two in the bottom area are all left active, so the code that shows the form has to
 * choose between them. Measurements come from ManagerShowBoardTemplate, so the list and the empty
 * plate follow the board's size.
 */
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

    /// <summary>
    /// ManagerCollectionFormTemplate uses this gap too, so changing it alters the lists on both
    /// screens.
    /// </summary>
    public const float CellSpacing = 18f;

    private const float Width = 1000f;
    private const float Height = 1560f;
    private const float ListHeight = 900f;

    public static Node Build()
    {
        var root = DialogShell.Build(nameof(UIFormId.ManagerChooseForm), Width, Height, "Product_Manager");
        var frame = DialogShell.Frame(root);
        frame.Label("Text_LineNumber", at: new(0f, 640f), size: new(600f, 56f), fontSize: 40f, color: Palette.Ink).Term = "Manager_LineNumber";

        var manager = frame.Child("Panel_Manager", at: new(0f, 440f));
        // This holder gets no children here; an assigned manager's board has to be placed under
        // it.
        manager.Child("Panel_Manager_Assigned");
        // The plate takes the size of a board, so it fills the same 920 by 300 area that an
        // assigned board would.
        var none = manager.Panel("Panel_Manager_Unassigned", TexturePaths.Dialog.Inner, size: new(ManagerShowBoardTemplate.Width, ManagerShowBoardTemplate.Height), border: 32f).Node;
        var noneText = none.Label("Text", size: new(ManagerShowBoardTemplate.Width - 80f, 200f), fontSize: 40f, color: Palette.Ink);
        noneText.Term = "Manager_NoneAssigned";
        noneText.Wrap = true;

        frame.Label("Text_ManagerList", at: new(0f, 240f), size: new(900f, 56f), fontSize: 38f, color: Palette.Ink).Term = "Manager_ListTitle";

        // The list area is 900 high around -250, so it reaches from -700 to 200, just below the
        // title, whose box ends at 212.
        var bottom = frame.Child("Panel_Bottom", at: new(0f, -250f));
        var content = (bottom.Child("Panel_Free")).Child("Panel_Content");
        var scroll = content.Child("ScrollView_Selected");
        var viewport = scroll.Child("Viewport");
        // The mask and the scroll list must have the same size, or cells would be cut short or
        // drawn outside the scrolling area. The extra 20 leaves 10 on either side of a board.
        viewport.AddComponent(new Mask { Size = new System.Numerics.Vector2(ManagerShowBoardTemplate.Width + 20f, ListHeight) });
        viewport.AddComponent(new ScrollList
        {
            ViewportSize = new System.Numerics.Vector2(ManagerShowBoardTemplate.Width + 20f, ListHeight),
            CellLength = ManagerShowBoardTemplate.Height,
            Spacing = CellSpacing,
            Padding = 10f,
        });

        var recruit = bottom.Child("Panel_Recruit", at: new(0f, 80f));
        var free = recruit.Label("Text_Free", at: new(0f, 190f), size: new(860f, 130f), fontSize: 40f, color: Palette.Ink);
        free.Term = "Manager_FreeRecruit";
        free.Wrap = true;
        recruit.Button("Button_Recruit", TexturePaths.Dialog.ButtonGreen, size: new(560f, 150f), pressed: Palette.Pressed).Caption("Manager_Recruit", 46f, Color.White, margin: new(24f, 16f), lift: 4f);
        var ad = recruit.Button("Button_AdRecruit", TexturePaths.Dialog.ButtonBlue, at: new(0f, -200f), size: new(560f, 150f), pressed: Palette.Pressed).Caption("Manager_AdRecruit", 40f, Color.White, margin: new(24f, 16f), lift: 4f);
        // The caption is shifted and narrowed to make room for the mark: it now spans -180 to 260,
        // and the mark added below spans -260 to -180. The lookup relies on Caption naming its
        // label "Text"; under another name it would find null and throw.
        ad.Node.Find("Text")!.LocalPosition = new System.Numerics.Vector2(40f, 4f);
        ad.Node.Find("Text")!.GetComponent<Label>()!.Size = new System.Numerics.Vector2(440f, 130f);
        ad.Node.Sprite("Image_Ad", TexturePaths.Dialog.AdMark, at: new(-220f, 4f), size: new(80f, 64f));
        return root;
    }
}
