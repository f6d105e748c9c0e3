using System.Numerics;
using Sizzleton.Host.Animation;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>
/// The toast for shortages and gains: a plate above the middle of the screen with a message, or a currency icon
/// and the amount won. "Tips_In" pops it in, lets it drift up while it is read, and fades it out.
/// </summary>
internal static class TipMessageFormTemplate
{
    public const string TipsIn = "Tips_In";
    public const string Panel = "Panel_Tip";
    public const string TextTip = Panel + "/Text_Tip";
    public const string TextResource = Panel + "/Panel_Resource/Text_Resource";
    public const string ImgCoin = Panel + "/Panel_Resource/Image_Coin";
    public const string ImgDiamond = Panel + "/Panel_Resource/Image_Diamond";
    public const string ImgMedal = Panel + "/Panel_Resource/Image_Medal";

    private const float Y = 460f;
    private const float Width = 800f;
    private const float Height = 132f;

    public static Node Build()
    {
        var root = new Node(nameof(UIFormId.TipMessageForm));
        var panel = root.Panel(Panel, TexturePaths.Dialog.Toast, at: new(0f, Y), size: new(Width, Height), border: 40f).Node;
        var tip = panel.Label("Text_Tip", size: new(Width - 80f, Height - 24f), fontSize: 42f, color: Color.White);
        tip.Wrap = true;

        var resource = panel.Child("Panel_Resource");
        resource.Sprite("Image_Coin", TexturePaths.Hud.Coin, at: new(-110f, 0f), size: new(96f, 96f));
        resource.Sprite("Image_Diamond", TexturePaths.Hud.Diamond, at: new(-110f, 0f), size: new(96f, 96f));
        resource.Sprite("Image_Medal", TexturePaths.Hud.Medal, at: new(-110f, 0f), size: new(96f, 96f));
        resource.Label("Text_Resource", at: new(60f, 0f), size: new(260f, 90f), fontSize: 56f, color: Palette.Gold, alignment: HorizontalAlignment.Left);

        panel.Alpha = 0f;
        root.GetOrAddComponent<ValueAnimator>().Add(new ValueAnimationPreset(TipsIn)
            .Fade(Panel, 0f, 1f, 0.15f, start: 0f)
            .Scale(Panel, new Vector2(0.7f), Vector2.One, 0.25f, Ease.OutBack, start: 0f)
            .Move(Panel, new Vector2(0f, Y), new Vector2(0f, Y + 90f), 1.6f, Ease.OutQuad, start: 0.25f)
            .Fade(Panel, null, 0f, 0.35f, start: 1.5f));
        return root;
    }
}
