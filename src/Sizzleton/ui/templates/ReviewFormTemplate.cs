using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;

namespace Sizzleton;

/// <summary>The rating dialog: a line of five stars the player taps, and the button that sends the rating.</summary>
internal static class ReviewFormTemplate
{
    public const int StarCount = 5;
    public const string SubmitButton = DialogShell.FrameName + "/Button_Submit";

    private const float Width = 860f;
    private const float Height = 660f;
    private const float StarSize = 128f;

    /// <summary>The star for a score of <paramref name="k"/> (1 to 5); its child "Image" is the lit star.</summary>
    public static string Star(int k) => DialogShell.FrameName + "/Panel_Stars/Button_Star" + k;

    public static Node Build()
    {
        var root = DialogShell.Build(nameof(UIFormId.ReviewForm), Width, Height, "Review_Title");
        var frame = DialogShell.Frame(root);
        UiNodes.Text(frame, "Text", 0f, 130f, Width - 140f, 80f, 40f, UiNodes.Ink).Term = "Review_Text";

        var stars = TemplateNodes.Child(frame, "Panel_Stars", 0f, 0f);
        for (var k = 1; k <= StarCount; k++)
        {
            var star = UiNodes.Button(stars, "Button_Star" + k, TexturePaths.Dialog.StarOff, (k - 3) * (StarSize + 18f), 0f, StarSize, StarSize);
            TemplateNodes.Sprite(star.Node, "Image", TexturePaths.Dialog.StarOn, 0f, 0f, StarSize, StarSize).Node.SetActive(false);
        }

        var submit = UiNodes.CaptionButton(frame, "Button_Submit", TexturePaths.Dialog.ButtonGreen, 0f, -(Height / 2f) + 110f, 360f, 130f, "Review_Submit", 48f);
        submit.DisabledLook = new ButtonLook(Color.White, TexturePaths.Dialog.ButtonGray);
        return root;
    }
}
