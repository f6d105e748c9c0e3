using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>
/// The start-up screen, in world units (the camera shows 10.8 x 19.2 of them): backdrop, emblem, title ribbon,
/// tagline, the loading line (or what failed to load) and the progress bar.
/// </summary>
internal static class SplashSceneTemplate
{
    private const int AboveMainScene = 1000;

    private static readonly Color Ink = new(0x5A, 0x36, 0x22);
    private static readonly Color Alarm = new(0xB0, 0x1E, 0x1E);

    public static string AssetPath => AssetUtility.GetSceneAsset(Constant.ProcedureData.SplashSceneName);

    public static Node Build()
    {
        // Above the main scene, which loads beside it, until the main state unloads it: the bar stays in sight to 100%.
        var root = new Node(Constant.ProcedureData.SplashSceneName) { SortingOrder = AboveMainScene };
        TemplateNodes.Sprite(root, "Background", Texture("Background"), 0f, 0f, 10.8f, 19.2f);
        TemplateNodes.Sprite(root, "Logo", Texture("Logo"), 0f, 3.4f, 6.4f, 6.0f);

        var banner = TemplateNodes.Sprite(root, "TitleBanner", Texture("TitleBanner"), 0f, -0.2f, 9.6f, 2.6f).Node;
        TemplateNodes.Label(banner, "Title", 0f, 0.1f, 6.6f, 1.3f, 88f, Color.White).Term = "Game_Title";

        TemplateNodes.Label(root, "Tagline", 0f, -2.0f, 10f, 0.8f, 44f, Ink).Term = "Splash_Tagline";

        var status = TemplateNodes.Child(root, "Status", 0f, -3.6f);
        var loading = TemplateNodes.Label(status, "Loading", 0f, 0f, 10f, 0.7f, 40f, Ink);
        loading.Term = "Splash_Loading";
        var failed = TemplateNodes.Label(status, "Failed", 0f, 0f, 10f, 1.0f, 36f, Alarm);
        failed.Wrap = true;
        failed.Node.SetActive(false);
        var failureLine = status.AddComponent<SplashFailureLine>();
        failureLine.Line = failed;
        failureLine.Waiting = loading.Node;

        var bar = TemplateNodes.Child(root, "SplashSlider", 0f, -4.6f);
        var frame = TemplateNodes.Sprite(bar, "Frame", Texture("ProgressFrame"), 0f, 0f, 8.6f, 0.72f);
        frame.Borders = SliceBorders.Uniform(30f);
        frame.BorderScale = TemplateNodes.WorldBorderScale;
        var fill = TemplateNodes.Sprite<Image>(bar, "Fill", Texture("ProgressFill"), 0f, 0f, 8.0f, 0.4f);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        var value = TemplateNodes.Label(bar, "Value", 0f, 0f, 8.0f, 0.5f, 30f, Color.White);
        var slider = bar.AddComponent<SplashSlider>();
        slider.ImgFill = fill;
        slider.TxtValue = value;
        return root;
    }

    private static string Texture(string name) => AssetUtility.GetTextureAsset("Splash/" + name);
}
