using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>
/// The playing scene's stage before anything is built on it, in world units: the sky, one empty factory floor with
/// the shaft under the roof, and the restaurant on the ground.
/// </summary>
internal static class MainSceneTemplate
{
    public const string BackdropName = "Backdrop";

    /// <summary>The look of the first rebuild stage; later stages bring their own walls with the floor.</summary>
    private const int FirstStage = 1;

    public static string AssetPath => AssetUtility.GetSceneAsset(Constant.ProcedureData.MainSceneName);

    public static Node Build()
    {
        var root = new Node(Constant.ProcedureData.MainSceneName);
        var backdrop = TemplateNodes.Child(root, BackdropName);
        TemplateNodes.Sprite(backdrop, "Sky", Texture("Sky"), 0f, 0f, 10.8f, 19.2f);
        TemplateNodes.Sprite(backdrop, "Roof", Texture("Roof"), 0f, 6.2f, 10.8f, 2.6f);
        TemplateNodes.Sprite(backdrop, "FactoryWall", Texture("FactoryWall_" + FirstStage), 0f, 3.25f, 10.8f, 3.3f);
        TemplateNodes.Sprite(backdrop, "Shaft", Texture("Shaft"), 0f, 3.25f, 2.2f, 3.3f);
        TemplateNodes.Sprite(backdrop, "ResturantWall", Texture("ResturantWall_" + FirstStage), 0f, -1.2f, 10.8f, 5.6f);
        TemplateNodes.Sprite(backdrop, "ResturantFloor", Texture("ResturantFloor_" + FirstStage), 0f, -4.8f, 10.8f, 1.6f);
        TemplateNodes.Sprite(backdrop, "Ground", Texture("Ground"), 0f, -8.0f, 10.8f, 4.8f);
        return root;
    }

    private static string Texture(string name) => AssetUtility.GetSceneTextureAssets(name);
}
