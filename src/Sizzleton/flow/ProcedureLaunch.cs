using Microsoft.Extensions.Logging;
using Sizzleton.Host.Flow;
using Sizzleton.Host.Resources;
using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>
/// The first state: applies the player's settings, reads the dictionaries, readies the resources and puts up the
/// splash.
/// </summary>
public sealed class ProcedureLaunch : ProcedureBase
{
    /// <summary>The sky-blue the camera clears to behind the scenes.</summary>
    public static readonly Color BackgroundColor = Color.FromFloats(165f / 255f, 224f / 255f, 1f);

    private bool splashLoaded;

    private static ILogger Logger => GameEntry.Logger.CreateLogger(nameof(ProcedureLaunch));

    protected override void OnEnter(FlowMachine machine)
    {
        base.OnEnter(machine);
        splashLoaded = false;
        GameEntry.Scene.LoadSceneSuccess += OnLoadSceneSuccess;
        GameEntry.Scene.LoadSceneFailure += OnLoadSceneFailure;
        GameEntry.BuildData.InitBuildInfo();
        StartupSettings.Apply(GameEntry.BuildData.DeviceModelConfig);
        GameEntry.BuildData.InitDefaultDictionary(GameEntry.Localization);
        GameEntry.Resource.InitResources(OnResourceInitComplete);
    }

    protected override void OnUpdate(FlowMachine machine, float elapsedSeconds, float realElapsedSeconds)
    {
        base.OnUpdate(machine, elapsedSeconds, realElapsedSeconds);
        if (splashLoaded)
        {
            splashLoaded = false;
            ChangeState<ProcedureSplash>(machine);
        }
    }

    protected override void OnLeave(FlowMachine machine, bool isShutdown)
    {
        GameEntry.Scene.LoadSceneSuccess -= OnLoadSceneSuccess;
        GameEntry.Scene.LoadSceneFailure -= OnLoadSceneFailure;
        base.OnLeave(machine, isShutdown);
    }

    private void OnResourceInitComplete() =>
        GameEntry.Scene.LoadScene(AssetUtility.GetSceneAsset(Constant.ProcedureData.SplashSceneName), Constant.AssetPriority.SceneAsset, this);

    private void OnLoadSceneSuccess(object? sender, LoadSceneSuccessEventArgs e)
    {
        if (e.UserData != this)
        {
            return;
        }

        splashLoaded = true;
        GameEntry.Stage.Camera.BackgroundColor = BackgroundColor;
        Logger.LogInformation("Load scene '{0}' OK.", e.SceneAssetName);
    }

    // Without a splash there is nothing to show the failure on, so the log is the only place it can go.
    private void OnLoadSceneFailure(object? sender, LoadSceneFailureEventArgs e)
    {
        if (e.UserData == this)
        {
            Logger.LogError("Load scene '{0}' failure, error message '{1}'.", e.SceneAssetName, e.ErrorMessage);
        }
    }
}
