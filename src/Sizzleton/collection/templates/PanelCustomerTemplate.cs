using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>One cell of the album: the background, the picture or its silhouette, a VIP's heart and the not-yet-read mark.</summary>
internal static class PanelCustomerTemplate
{
    public const string AssetName = "Panel_Customer";
    public const float Width = 206f;
    public const float Height = 226f;

    public const string BgImg = "BgImg";
    public const string CustomerImage = "CustomerImage";
    public const string ShaderImage = "ShaderImage";
    public const string ImgHeart = "ImgHeart";
    public const string HeartText = ImgHeart + "/HeartText";
    public const string Tip = "Tip";

    public static Node Build()
    {
        var root = new Node(AssetName);
        var bg = UiNodes.Button(root, BgImg, AlbumArt.NormalBgSprite, 0f, 0f, Width, Height);
        bg.Node.GetComponent<Sprite>()!.Borders = SliceBorders.Uniform(30f);
        TemplateNodes.Sprite(root, CustomerImage, AlbumArt.NormalBgSprite, 0f, 0f, 190f, 190f);
        TemplateNodes.Sprite(root, ShaderImage, AlbumArt.NormalBgSprite, 0f, 0f, 190f, 190f);
        var heart = TemplateNodes.Sprite(root, ImgHeart, AlbumArt.Heart, 66f, -72f, 64f, 64f).Node;
        UiNodes.Text(heart, "HeartText", 0f, 2f, 56f, 44f, 30f, Color.White);
        TemplateNodes.Sprite(root, Tip, TexturePaths.Hud.Badge, 78f, 88f, 44f, 44f);
        return root;
    }
}
