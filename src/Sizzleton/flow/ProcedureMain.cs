using Microsoft.Extensions.Logging;
using Sizzleton.Host.Flow;

namespace Sizzleton;

/// <summary>
/// The state the game is played in. The floor is for now the main scene's backdrop, which stands as soon as the
/// scene does: the state reports it shown, then ready, and lets the splash go.
/// </summary>
public sealed class ProcedureMain : ProcedureBase
{
    private const int AllStartupObjects = 2;
    private const int ReadyReported = -1;

    private int loadAssetCount;

    private static ILogger Logger => GameEntry.Logger.CreateLogger(nameof(ProcedureMain));

    protected override void OnEnter(FlowMachine machine)
    {
        base.OnEnter(machine);
        SetCurrentSceneName(machine, AssetUtility.GetSceneAsset(Constant.ProcedureData.MainSceneName));
        loadAssetCount = 0;
    }

    protected override void OnUpdate(FlowMachine machine, float elapsedSeconds, float realElapsedSeconds)
    {
        base.OnUpdate(machine, elapsedSeconds, realElapsedSeconds);
        if (loadAssetCount == 0)
        {
            Global.PreloadAssetLoaded(1);
            loadAssetCount = AllStartupObjects;
            return;
        }

        if (loadAssetCount == AllStartupObjects)
        {
            loadAssetCount = ReadyReported;
            Global.PreloadAssetLoaded(1);
            Logger.LogDebug("Unload scene splash");
            UnloadPreviousScene();
        }
    }
}
