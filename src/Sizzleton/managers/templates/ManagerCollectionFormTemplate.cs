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

    private static float Top => IPxLayout.PageCentreY + (IPxLayout.PageHeight / 2f);

    private static float Bottom => IPxLayout.PageCentreY - (IPxLayout.PageHeight / 2f);

    public static Node Build()
    {
        var root = new Node(nameof(UIFormId.ManagerCollectionForm));
        var back = UiNodes.Panel(root, "Image_BG", TexturePaths.Dialog.Frame, 0f, IPxLayout.PageCentreY, Constant.Size.DesignWidth, IPxLayout.PageHeight + 40f, 48f);
        back.RaycastTarget = true;

        BuildHeader(root);
        BuildToggles(root);

        var listTop = Top - 290f;
        var listHeight = listTop - Bottom - 30f;
        foreach (var name in new[] { WorkStationManagerPanel, ElevatorManagerPanel, StoreManagerPanel })
        {
            var panel = TemplateNodes.Child(root, name, 0f, listTop - (listHeight / 2f));
            var viewport = TemplateNodes.Child(panel, Viewport);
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

    public static string ViewportOf(string panel) => panel + "/" + Viewport;

    private static void BuildHeader(Node root)
    {
        var header = TemplateNodes.Child(root, Header, 0f, Top - 90f);
        UiNodes.Panel(header, "Image_BG", TexturePaths.Dialog.Inner, 0f, 0f, 1000f, 140f, 32f);
        TemplateNodes.Sprite(header, "Image_Slot", TexturePaths.ManagerBoard.Slot, -430f, 0f, 110f, 110f);
        UiNodes.Text(header, "Text_ManagerCount", -250f, 0f, 130f, 80f, 56f, UiNodes.Ink, HorizontalAlignment.Right);
        UiNodes.Text(header, "Text_Slash", -168f, 0f, 40f, 80f, 56f, UiNodes.Ink).Text = "/";
        UiNodes.Text(header, "Text_ManagerMaxCnt", -86f, 0f, 130f, 80f, 56f, UiNodes.Ink, HorizontalAlignment.Left);
        var add = UiNodes.Button(header, "Button_Add", TexturePaths.Dialog.ButtonGreen, 40f, 0f, 100f, 100f);
        UiNodes.Text(add.Node, "Text", 0f, 6f, 80f, 80f, 64f, Color.White).Text = "+";
        UiNodes.CaptionButton(header, "Button_BoostAll", TexturePaths.Dialog.ButtonYellow, 320f, 0f, 320f, 110f, "Manager_BoostAll", 38f);
    }

    private static void BuildToggles(Node root)
    {
        var toggles = TemplateNodes.Child(root, Toggles, 0f, Top - 220f);
        var group = new ToggleGroup();
        (string Name, string Term)[] tabs =
        [
            ("Toggle_Workstation", "Product_Manager"),
            ("Toggle_Elevator", "Elevator_Manager"),
            ("Toggle_Store", "Lobby_Manager"),
        ];
        for (var i = 0; i < tabs.Length; i++)
        {
            var tab = TemplateNodes.Child(toggles, tabs[i].Name, (i - 1) * 330f, 0f);
            var toggle = tab.AddComponent<Toggle>();
            toggle.HitSize = new Vector2(320f, 100f);
            var on = UiNodes.Panel(tab, "Image_On", TexturePaths.Dialog.ButtonBlue, 0f, 0f, 320f, 100f, 40f).Node;
            UiNodes.Text(on, "Text", 0f, 4f, 300f, 80f, 34f, Color.White).Term = tabs[i].Term;
            var off = UiNodes.Panel(tab, "Image_Off", TexturePaths.Dialog.ButtonGray, 0f, 0f, 320f, 100f, 40f).Node;
            UiNodes.Text(off, "Text", 0f, 4f, 300f, 80f, 34f, UiNodes.Ink).Term = tabs[i].Term;
            toggle.Checkmark = on;
            toggle.OffMark = off;
            on.SetActive(false);
            toggle.Group = group;
        }
    }
}
