using System.Numerics;
using Sizzleton.Host.Animation;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;

namespace Sizzleton;

/// <summary>
/// The frame every dialog is built in: a shade over the whole canvas that catches the taps meant for what lies
/// below, and a framed panel with a title ribbon and a close button; with the presets the dialog bases play.
/// </summary>
internal static class DialogShell
{
    public const string ShadowName = "Image_Shadow";
    public const string FrameName = "Panel_Frame";
    public const string TitleText = FrameName + "/Image_Title/Text_Title";
    public const string ClosePath = FrameName + "/Button_Close";

    private const float ShadeSeconds = 0.2f;
    private const float FrameInSeconds = 0.32f;
    private const float FrameOutSeconds = 0.18f;

    private static readonly Color ShadeColor = new(0x1C, 0x0E, 0x06, 170);

    /// <summary>The dialog's root; its content goes under the node at <see cref="FrameName"/>.</summary>
    /// <param name="titleTerm">The title's term, or null for a dialog whose form writes its own title.</param>
    /// <param name="closeButton">False for a dialog that is left only through its own buttons.</param>
    public static Node Build(string formName, float width, float height, string? titleTerm, bool closeButton = true)
    {
        var root = new Node(formName);
        var shade = root.Sprite(ShadowName, TexturePaths.Dialog.Shade, size: new(Constant.Size.DesignWidth, Constant.Size.DesignHeight));
        shade.Color = ShadeColor;
        shade.RaycastTarget = true;
        var background = shade.Node.AddComponent<Button>();
        background.PressedLook = background.NormalLook;
        background.HoverLook = background.NormalLook;

        var frame = root.Panel(FrameName, TexturePaths.Dialog.Frame, size: new(width, height), border: 48f);
        frame.RaycastTarget = true;
        var title = frame.Node.Sprite("Image_Title", TexturePaths.Dialog.Title, at: new(0f, (height / 2f) - 6f), size: new(Math.Min(width - 40f, 640f), 128f));
        title.Node.Label("Text_Title", at: new(0f, 8f), size: new(title.Size.X - 120f, 80f), fontSize: 46f, color: Color.White).Term = titleTerm;
        if (closeButton)
        {
            frame.Node.Button("Button_Close", TexturePaths.Dialog.Close, at: new((width / 2f) - 24f, (height / 2f) - 24f), size: new(96f, 96f), pressed: Palette.Pressed);
        }

        root.GetOrAddComponent<ValueAnimator>().Add(new ValueAnimationPreset(AnimateCloseFormBase.ShadowIn).Fade(ShadowName, 0f, 1f, ShadeSeconds));
        root.GetOrAddComponent<ValueAnimator>().Add(new ValueAnimationPreset(AnimateCloseFormBase.ShadowOut)
            .Wait(FrameOutSeconds * 0.5f)
            .Fade(ShadowName, 1f, 0f, ShadeSeconds));
        frame.Node.GetOrAddComponent<ValueAnimator>().Add(new ValueAnimationPreset(AnimateCloseFormBase.FrameIn)
            .Scale(string.Empty, new Vector2(0.6f), Vector2.One, FrameInSeconds, Ease.OutBack)
            .Fade(string.Empty, 0f, 1f, FrameInSeconds * 0.5f, start: 0f));
        frame.Node.GetOrAddComponent<ValueAnimator>().Add(new ValueAnimationPreset(AnimateCloseFormBase.FrameOut)
            .Scale(string.Empty, Vector2.One, new Vector2(0.7f), FrameOutSeconds, Ease.InBack)
            .Fade(string.Empty, 1f, 0f, FrameOutSeconds, start: 0f));
        return root;
    }

    public static Node Frame(Node root) => root.Find(FrameName)!;
}
