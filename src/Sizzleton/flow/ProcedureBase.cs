using Sizzleton.Host.Flow;

namespace Sizzleton;

/// <summary>
/// Base of the game's flow states: typed access to the values the states hand each other, and the unloading of the
/// scene that was current when the state began, once the state asks for it.
/// </summary>
public abstract class ProcedureBase : FlowState
{
    private string? previousSceneName;

    protected bool ShouldUnloadPreviousScene { get; private set; }

    /// <summary>The scene that was current when this state was entered.</summary>
    protected string? PreviousSceneName => previousSceneName;

    public static int GetIntValue(FlowMachine owner, string key, int defaultValue) => owner.GetInt(key, defaultValue);

    public static void SetIntValue(FlowMachine owner, string key, int value) => owner.SetInt(key, value);

    public static string? GetStringValue(FlowMachine owner, string key) => owner.GetString(key);

    public static void SetStringValue(FlowMachine owner, string key, string value) => owner.SetString(key, value);

    public static bool GetBoolValue(FlowMachine owner, string key, bool defaultValue) => owner.GetBool(key, defaultValue);

    public static void SetBoolValue(FlowMachine owner, string key, bool value) => owner.SetBool(key, value);

    public static int GetNextSceneId(FlowMachine owner) => GetIntValue(owner, Constant.ProcedureData.NextSceneId, 0);

    public static void SetNextSceneId(FlowMachine owner, int sceneId) =>
        SetIntValue(owner, Constant.ProcedureData.NextSceneId, sceneId);

    public static string? GetCurrentSceneName(FlowMachine owner) =>
        GetStringValue(owner, Constant.ProcedureData.CurrentSceneName);

    public static void SetCurrentSceneName(FlowMachine owner, string sceneAssetName) =>
        SetStringValue(owner, Constant.ProcedureData.CurrentSceneName, sceneAssetName);

    /// <summary>Asks for the scene that was current on entering to go on the next update.</summary>
    protected void UnloadPreviousScene() => ShouldUnloadPreviousScene = true;

    protected override void OnEnter(FlowMachine machine)
    {
        base.OnEnter(machine);
        ShouldUnloadPreviousScene = false;
        previousSceneName = GetCurrentSceneName(machine);
    }

    protected override void OnUpdate(FlowMachine machine, float elapsedSeconds, float realElapsedSeconds)
    {
        base.OnUpdate(machine, elapsedSeconds, realElapsedSeconds);
        if (!ShouldUnloadPreviousScene)
        {
            return;
        }

        // The current scene may have become the previous one again (a rebuild re-enters "Main"): never unload it.
        if (!string.IsNullOrEmpty(previousSceneName)
            && previousSceneName != GetCurrentSceneName(machine)
            && GameEntry.Scene.SceneIsLoaded(previousSceneName))
        {
            GameEntry.Scene.UnloadScene(previousSceneName);
        }

        previousSceneName = null;
        ShouldUnloadPreviousScene = false;
    }
}
