/*
 * Builds the node tree of the dismissal dialog on DialogShell and publishes the paths to its
 * parts. Build takes the shell's frame and adds the card, the question, the price and the two
 * buttons from top to bottom. The name, skill description and price are created blank, and the
 * head and skill icon hold a backing texture as a placeholder picture, so the form must fill them
 * through the paths before it makes sense to a player. Nothing here handles clicks.
 */
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>
/// The dismissal dialog: the manager's card (head, name, stars, skill), the contracts the dismissal pays, and the
/// two ways to go: dismiss, or watch an advertisement for twice the contracts.
/// </summary>
internal static class ManagerFireFormTemplate
{
    /// <summary>
    /// The paths repeat the node names typed in Build, so a name changed in one place and not the
    /// other makes lookups miss.
    /// </summary>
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

    /// <summary>
    /// Valid from 0 to ManagerShowBoardTemplate.StarCount - 1; the index is not checked.
    /// </summary>
    public static string StarPath(int index) => Stars + "/Image_Star" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static Node Build()
    {
        var root = DialogShell.Build(nameof(UIFormId.ManagerFireForm), Width, Height, "Manager_FireTitle");
        var frame = DialogShell.Frame(root);

        var card = frame.Child("Panel_Card", at: new(0f, 250f));
        card.Panel("Image_Border", TexturePaths.ManagerBoard.Rim, size: new(820f, 320f), border: 40f);
        // The face is 24 smaller than the rim both ways, which leaves an edge of 12 all round.
        card.Panel("Image_Face", TexturePaths.ManagerBoard.Face, size: new(796f, 296f), border: 32f);
        var head = card.Sprite("Image_HeadBG", TexturePaths.ManagerBoard.HeadBack, at: new(-280f, 0f), size: new(210f, 210f));
        head.Node.Sprite("Image_Head", TexturePaths.ManagerBoard.HeadBack, size: new(190f, 190f));
        card.Label("Text_Name", at: new(90f, 100f), size: new(500f, 60f), fontSize: 42f, color: Palette.Ink, alignment: HorizontalAlignment.Left);
        // This is the centre of the first star, not of the row. That star's left edge falls at
        // -162, nearly in line with the name's at -160.
        var stars = card.Child("Panel_Stars", at: new(-140f, 45f));
        // All the stars are built lit, so a lower rating has to be shown by changing the surplus
        // ones through StarPath. The count is borrowed from the board, so both show the same
        // number.
        for (var i = 0; i < ManagerShowBoardTemplate.StarCount; i++)
        {
            stars.Sprite("Image_Star" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), TexturePaths.Dialog.StarOn, at: new(i * 48f, 0f), size: new(44f, 44f));
        }

        card.Sprite("Image_SkillIcon", TexturePaths.ManagerBoard.HeadBack, at: new(-120f, -70f), size: new(100f, 100f));
        // The text box begins at -70, exactly where the skill icon ends, so widening either one
        // needs a shift of the other.
        var desc = card.Label("Text_Desc", at: new(130f, -70f), size: new(400f, 110f), fontSize: 34f, color: Palette.Ink, alignment: HorizontalAlignment.Left);
        desc.Wrap = true;

        var question = frame.Label("Text_Question", at: new(0f, 10f), size: new(820f, 110f), fontSize: 38f, color: Palette.Ink);
        question.Term = "Manager_FireQuestion";
        question.Wrap = true;
        var price = frame.Child("Panel_Price", at: new(0f, -110f));
        price.Sprite("Image_Contract", TexturePaths.Hud.Contract, at: new(-60f, 0f), size: new(90f, 90f));
        // Aligned left from 10, so a longer amount grows to the right, away from the contract
        // icon, which ends at -15.
        price.Label("Text_Price", at: new(110f, 0f), size: new(200f, 80f), fontSize: 56f, color: Palette.Ink, alignment: HorizontalAlignment.Left);

        frame.Button("Button_Fire", TexturePaths.Dialog.ButtonRed, at: new(-210f, -320f), size: new(360f, 140f), pressed: Palette.Pressed).Caption("Manager_FireButton", 42f, Color.White, margin: new(24f, 16f), lift: 4f);
        var ad = frame.Button("Button_AdFire", TexturePaths.Dialog.ButtonBlue, at: new(210f, -320f), size: new(360f, 140f), pressed: Palette.Pressed);
        ad.Node.Sprite("Image_Ad", TexturePaths.Dialog.AdMark, at: new(-110f, 4f), size: new(80f, 64f));
        // The label is added by hand rather than with Caption so that it can sit off centre: it
        // spans -70 to 150, beside the mark at -150 to -70.
        ad.Node.Label("Text", at: new(40f, 4f), size: new(220f, 110f), fontSize: 38f, color: Color.White).Term = "Manager_FireAd";
        return root;
    }
}
