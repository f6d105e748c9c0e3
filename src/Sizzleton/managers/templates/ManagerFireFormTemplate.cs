using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>
/// The dismissal dialog: the manager's card (head, name, stars, skill), the contracts the dismissal pays, and the
/// two ways to go: dismiss, or watch an advertisement for twice the contracts.
/// </summary>
internal static class ManagerFireFormTemplate
{
    public const string Card = DialogShell.FrameName + "/Panel_Card";
    public const string BorderImage = Card + "/Image_Border";
    public const string HeadBgImage = Card + "/Image_HeadBG";
    public const string HeadImage = HeadBgImage + "/Image_Head";
    public const string ManagerNameText = Card + "/Text_Name";
    public const string Stars = Card + "/Panel_Stars";
    public const string SkillIcon = Card + "/Image_SkillIcon";
    public const string SkillDesc = Card + "/Text_Desc";
    public const string PriceText = DialogShell.FrameName + "/Panel_Price/Text_Price";
    public const string FireButton = DialogShell.FrameName + "/Button_Fire";
    public const string AdFireButton = DialogShell.FrameName + "/Button_AdFire";

    private const float Width = 920f;
    private const float Height = 1060f;

    public static string StarPath(int index) => Stars + "/Image_Star" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static Node Build()
    {
        var root = DialogShell.Build(nameof(UIFormId.ManagerFireForm), Width, Height, "Manager_FireTitle");
        var frame = DialogShell.Frame(root);

        var card = TemplateNodes.Child(frame, "Panel_Card", 0f, 250f);
        UiNodes.Panel(card, "Image_Border", TexturePaths.ManagerBoard.Rim, 0f, 0f, 820f, 320f, 40f);
        UiNodes.Panel(card, "Image_Face", TexturePaths.ManagerBoard.Face, 0f, 0f, 796f, 296f, 32f);
        var head = TemplateNodes.Sprite(card, "Image_HeadBG", TexturePaths.ManagerBoard.HeadBack, -280f, 0f, 210f, 210f);
        TemplateNodes.Sprite(head.Node, "Image_Head", TexturePaths.ManagerBoard.HeadBack, 0f, 0f, 190f, 190f);
        UiNodes.Text(card, "Text_Name", 90f, 100f, 500f, 60f, 42f, UiNodes.Ink, HorizontalAlignment.Left);
        var stars = TemplateNodes.Child(card, "Panel_Stars", -140f, 45f);
        for (var i = 0; i < ManagerShowBoardTemplate.StarCount; i++)
        {
            TemplateNodes.Sprite(stars, "Image_Star" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), TexturePaths.Dialog.StarOn, i * 48f, 0f, 44f, 44f);
        }

        TemplateNodes.Sprite(card, "Image_SkillIcon", TexturePaths.ManagerBoard.HeadBack, -120f, -70f, 100f, 100f);
        var desc = UiNodes.Text(card, "Text_Desc", 130f, -70f, 400f, 110f, 34f, UiNodes.Ink, HorizontalAlignment.Left);
        desc.Wrap = true;

        var question = UiNodes.Text(frame, "Text_Question", 0f, 10f, 820f, 110f, 38f, UiNodes.Ink);
        question.Term = "Manager_FireQuestion";
        question.Wrap = true;
        var price = TemplateNodes.Child(frame, "Panel_Price", 0f, -110f);
        TemplateNodes.Sprite(price, "Image_Contract", TexturePaths.Hud.Contract, -60f, 0f, 90f, 90f);
        UiNodes.Text(price, "Text_Price", 110f, 0f, 200f, 80f, 56f, UiNodes.Ink, HorizontalAlignment.Left);

        UiNodes.CaptionButton(frame, "Button_Fire", TexturePaths.Dialog.ButtonRed, -210f, -320f, 360f, 140f, "Manager_FireButton", 42f);
        var ad = UiNodes.Button(frame, "Button_AdFire", TexturePaths.Dialog.ButtonBlue, 210f, -320f, 360f, 140f);
        TemplateNodes.Sprite(ad.Node, "Image_Ad", TexturePaths.Dialog.AdMark, -110f, 4f, 80f, 64f);
        UiNodes.Text(ad.Node, "Text", 40f, 4f, 220f, 110f, 38f, Color.White).Term = "Manager_FireAd";
        return root;
    }
}
