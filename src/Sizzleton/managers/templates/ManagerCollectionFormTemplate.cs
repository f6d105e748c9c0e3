/*
 * Builds the node tree of the managers page and publishes the paths to its parts. Build adds the
 * background, then the header, then the tabs, and gives what height remains to three list panels
 * stacked in one place. Vertical positions are measured down from Top and up from Bottom, which
 * derive from IPxLayout, so the page follows that layout's height. All three panels are left
 * active and no tab is switched on here, so the code that opens the page has to pick a tab and
 * show its panel. The lists start empty.
 */
using System.Numerics;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;

namespace Sizzleton;

/// <summary>
/// The managers page between the HUD's bars: the count of managers against the slots with the button that adds
/// slots, the button that starts every ready skill, three tabs for line, elevator and restaurant managers, and
/// under them each tab's list of boards.
/// </summary>
internal static class ManagerCollectionFormTemplate
{
    public const string Header = "Panel_Header";
    public const string ManagerCountText = Header + "/Text_ManagerCount";
    public const string ManagerMaxCntText = Header + "/Text_ManagerMaxCnt";
    public const string AddButton = Header + "/Button_Add";
    public const string BtnBoostAll = Header + "/Button_BoostAll";
    public const string Toggles = "Panel_Toggles";
    public const string WorkstationToggle = Toggles + "/Toggle_Workstation";
    public const string ElevatorToggle = Toggles + "/Toggle_Elevator";
    public const string StoreToggle = Toggles + "/Toggle_Store";
    public const string WorkStationManagerPanel = "Panel_WorkStation";
    public const string ElevatorManagerPanel = "Panel_Elevator";
    public const string StoreManagerPanel = "Panel_Store";
    public const string Viewport = "Viewport";

    private const float ListWidth = ManagerShowBoardTemplate.Width + 20f;

    /// <summary>
    /// Upper edge of the page in the form's coordinates: the centre plus half the height. Bottom
    /// mirrors it.
    /// </summary>
    private static float Top => IPxLayout.PageCentreY + (IPxLayout.PageHeight / 2f);

    private static float Bottom => IPxLayout.PageCentreY - (IPxLayout.PageHeight / 2f);

    public static Node Build()
    {
        var root = new Node(nameof(UIFormId.ManagerCollectionForm));
        // The background is 40 taller than the page, so it runs 20 past the upper and lower edges.
        var back = root.Panel("Image_BG", TexturePaths.Dialog.Frame, at: new(0f, IPxLayout.PageCentreY), size: new(Constant.Size.DesignWidth, IPxLayout.PageHeight + 40f), border: 48f);
        // The background takes pointer hits itself, so touches between the controls do not fall
        // through to what lies behind.
        back.RaycastTarget = true;

        BuildHeader(root);
        BuildToggles(root);

        // The tabs end at Top - 270, being 100 high around Top - 220, so the list starts 20 below
        // them. Moving the header or tabs means changing this offset too.
        var listTop = Top - 290f;
        // Leaves 30 free above the page's lower edge, which makes the list 320 shorter than the
        // page. A page height of 320 or less would leave no list at all.
        var listHeight = listTop - Bottom - 30f;
        foreach (var name in new[] { WorkStationManagerPanel, ElevatorManagerPanel, StoreManagerPanel })
        {
            // Children are placed by their centre, so the panel goes half its height below the
            // list's top.
            var panel = root.Child(name, at: new(0f, listTop - (listHeight / 2f)));
            var viewport = panel.Child(Viewport);
            viewport.AddComponent(new Mask { Size = new Vector2(ListWidth, listHeight) });
            viewport.AddComponent(new ScrollList
            {
                ViewportSize = new Vector2(ListWidth, listHeight),
                CellLength = ManagerShowBoardTemplate.Height,
                Spacing = ManagerChooseFormTemplate.CellSpacing,
                Padding = 10f,
            });
        }

        return root;
    }

    /// <summary>
    /// Joins a panel's path to the viewport beneath it, for example "Panel_Elevator" to
    /// "Panel_Elevator/Viewport", where the mask and the scroll list sit.
    /// </summary>
    public static string ViewportOf(string panel) => panel + "/" + Viewport;

    private static void BuildHeader(Node root)
    {
        var header = root.Child(Header, at: new(0f, Top - 90f));
        header.Panel("Image_BG", TexturePaths.Dialog.Inner, size: new(1000f, 140f), border: 32f);
        header.Sprite("Image_Slot", TexturePaths.ManagerBoard.Slot, at: new(-430f, 0f), size: new(110f, 110f));
        // The count is aligned right and the maximum left, so both numbers stay close to the slash
        // however many digits they have.
        header.Label("Text_ManagerCount", at: new(-250f, 0f), size: new(130f, 80f), fontSize: 56f, color: Palette.Ink, alignment: HorizontalAlignment.Right);
        header.Label("Text_Slash", at: new(-168f, 0f), size: new(40f, 80f), fontSize: 56f, color: Palette.Ink).Text = "/";
        header.Label("Text_ManagerMaxCnt", at: new(-86f, 0f), size: new(130f, 80f), fontSize: 56f, color: Palette.Ink, alignment: HorizontalAlignment.Left);
        var add = header.Button("Button_Add", TexturePaths.Dialog.ButtonGreen, at: new(40f, 0f), size: new(100f, 100f), pressed: Palette.Pressed);
        add.Node.Label("Text", at: new(0f, 6f), size: new(80f, 80f), fontSize: 64f, color: Color.White).Text = "+";
        header.Button("Button_BoostAll", TexturePaths.Dialog.ButtonYellow, at: new(320f, 0f), size: new(320f, 110f), pressed: Palette.Pressed).Caption("Manager_BoostAll", 38f, Color.White, margin: new(24f, 16f), lift: 4f);
    }

    private static void BuildToggles(Node root)
    {
        var toggles = root.Child(Toggles, at: new(0f, Top - 220f));
        // One group is shared by the three toggles, which makes them a single choice rather than
        // separate switches.
        var group = new ToggleGroup();
        (string Name, string Term)[] tabs =
        [
            ("Toggle_Workstation", "Product_Manager"),
            ("Toggle_Elevator", "Elevator_Manager"),
            ("Toggle_Store", "Lobby_Manager"),
        ];
        for (var i = 0; i < tabs.Length; i++)
        {
            // Places the tabs at -330, 0 and 330; at 320 wide they have gaps of 10. The i - 1
            // centres exactly three tabs, so a fourth needs a new formula.
            var tab = toggles.Child(tabs[i].Name, at: new((i - 1) * 330f, 0f));
            var toggle = tab.AddComponent<Toggle>();
            toggle.HitSize = new Vector2(320f, 100f);
            // The label is built twice, once on each picture, because the text has to show
            // whichever picture is visible. Both copies must use the same term.
            var on = tab.Panel("Image_On", TexturePaths.Dialog.ButtonBlue, size: new(320f, 100f), border: 40f).Node;
            on.Label("Text", at: new(0f, 4f), size: new(300f, 80f), fontSize: 34f, color: Color.White).Term = tabs[i].Term;
            var off = tab.Panel("Image_Off", TexturePaths.Dialog.ButtonGray, size: new(320f, 100f), border: 40f).Node;
            off.Label("Text", at: new(0f, 4f), size: new(300f, 80f), fontSize: 34f, color: Palette.Ink).Term = tabs[i].Term;
            toggle.Checkmark = on;
            toggle.OffMark = off;
            // The tab starts in its off look: the blue picture is hidden and the grey one stays
            // visible.
            on.SetActive(false);
            toggle.Group = group;
        }
    }
}
