using Sizzleton.Host.Flow;

namespace Sizzleton;

/// <summary>Makes the splash the current scene, so that the main state can unload it once the floor is ready.</summary>
public sealed class ProcedureSplash : ProcedureBase
{
    protected override void OnEnter(FlowMachine machine)
    {
        base.OnEnter(machine);
        SetCurrentSceneName(machine, AssetUtility.GetSceneAsset(Constant.ProcedureData.SplashSceneName));
    }

    protected override void OnUpdate(FlowMachine machine, float elapsedSeconds, float realElapsedSeconds)
    {
        base.OnUpdate(machine, elapsedSeconds, realElapsedSeconds);
        ChangeState<ProcedurePreload>(machine);
    }
}
