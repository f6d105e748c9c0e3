/*
 * Builds one album cell, whose parts PanelCustomer finds by these path constants, counted from the
 * cell's own root. The images start with fixed textures; PanelCustomer.SetCustomerData then sets
 * the visitor's and decides which parts are active.
 */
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
    /// <summary>
    /// Nested under the heart, so deactivating ImgHeart hides the level number with it.
    /// </summary>
    public const string HeartText = ImgHeart + "/HeartText";
    public const string Tip = "Tip";

    public static Node Build()
    {
        var root = new Node(AssetName);
        // PanelCustomer takes both a Sprite and a Button from this node: the one to swap the
        // background for a VIP, the other to receive the press.
        var bg = root.Button(BgImg, AlbumArt.NormalBgSprite, size: new(Width, Height), pressed: Palette.Pressed);
        bg.Node.GetComponent<Sprite>()!.Borders = SliceBorders.Uniform(30f);
        root.Sprite(CustomerImage, AlbumArt.NormalBgSprite, size: new(190f, 190f));
        root.Sprite(ShaderImage, AlbumArt.NormalBgSprite, size: new(190f, 190f));
        var heart = root.Sprite(ImgHeart, AlbumArt.Heart, at: new(66f, -72f), size: new(64f, 64f)).Node;
        heart.Label("HeartText", at: new(0f, 2f), size: new(56f, 44f), fontSize: 30f, color: Color.White);
        root.Sprite(Tip, TexturePaths.Hud.Badge, at: new(78f, 88f), size: new(44f, 44f));
        return root;
    }
}
