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
        frame.Label("Text", at: new(0f, 130f), size: new(Width - 140f, 80f), fontSize: 40f, color: Palette.Ink).Term = "Review_Text";

        var stars = frame.Child("Panel_Stars", at: new(0f, 0f));
        for (var k = 1; k <= StarCount; k++)
        {
            var star = stars.Button("Button_Star" + k, TexturePaths.Dialog.StarOff, at: new((k - 3) * (StarSize + 18f), 0f), size: new(StarSize, StarSize), pressed: Palette.Pressed);
            star.Node.Sprite("Image", TexturePaths.Dialog.StarOn, size: new(StarSize, StarSize)).Node.SetActive(false);
        }

        var submit = frame.Button("Button_Submit", TexturePaths.Dialog.ButtonGreen, at: new(0f, -(Height / 2f) + 110f), size: new(360f, 130f), pressed: Palette.Pressed).Caption("Review_Submit", 48f, Color.White, margin: new(24f, 16f), lift: 4f);
        submit.DisabledLook = new ButtonLook(Color.White, TexturePaths.Dialog.ButtonGray);
        return root;
    }
}
