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
        root.Sprite("Background", Texture("Background"), size: new(10.8f, 19.2f));
        root.Sprite("Logo", Texture("Logo"), at: new(0f, 3.4f), size: new(6.4f, 6.0f));

        var banner = root.Sprite("TitleBanner", Texture("TitleBanner"), at: new(0f, -0.2f), size: new(9.6f, 2.6f)).Node;
        banner.Label("Title", at: new(0f, 0.1f), size: new(6.6f, 1.3f), fontSize: 88f, color: Color.White).Term = "Game_Title";

        root.Label("Tagline", at: new(0f, -2.0f), size: new(10f, 0.8f), fontSize: 44f, color: Ink).Term = "Splash_Tagline";

        var status = root.Child("Status", at: new(0f, -3.6f));
        var loading = status.Label("Loading", size: new(10f, 0.7f), fontSize: 40f, color: Ink);
        loading.Term = "Splash_Loading";
        var failed = status.Label("Failed", size: new(10f, 1.0f), fontSize: 36f, color: Alarm);
        failed.Wrap = true;
        failed.Node.SetActive(false);
        var failureLine = status.AddComponent<SplashFailureLine>();
        failureLine.Line = failed;
        failureLine.Waiting = loading.Node;

        var bar = root.Child("SplashSlider", at: new(0f, -4.6f));
        var frame = bar.Sprite("Frame", Texture("ProgressFrame"), size: new(8.6f, 0.72f));
        frame.Borders = SliceBorders.Uniform(30f);
        frame.BorderScale = Constant.Size.WorldBorderScale;
        var fill = bar.Sprite<Image>("Fill", Texture("ProgressFill"), size: new(8.0f, 0.4f));
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        var value = bar.Label("Value", size: new(8.0f, 0.5f), fontSize: 30f, color: Color.White);
        var slider = bar.AddComponent<SplashSlider>();
        slider.ImgFill = fill;
        slider.TxtValue = value;
        return root;
    }

    private static string Texture(string name) => AssetUtility.GetTextureAsset("Splash/" + name);
}
