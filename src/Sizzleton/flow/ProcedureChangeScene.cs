using Microsoft.Extensions.Logging;
using Sizzleton.Host.Flow;
using Sizzleton.Host.Resources;

namespace Sizzleton;

/// <summary>
/// (Re)enters the playing scene: the first time it loads "Main" beside the splash and starts the music; after a
/// rebuild it only clears the floor and the forms, so the main state starts afresh on the scene that stands.
/// </summary>
public sealed class ProcedureChangeScene : ProcedureBase
{
    public const int MenuSceneId = 0;

    private const int FirstMusicId = 1;

    private bool m_ChangeToMenu;
    private bool m_IsChangeSceneComplete;
    private int m_BackgroundMusicId;
    private FlowMachine? owner;

    private static ILogger Logger => GameEntry.Logger.CreateLogger(nameof(ProcedureChangeScene));

    protected override void OnEnter(FlowMachine machine)
    {
        base.OnEnter(machine);
        owner = machine;
        m_IsChangeSceneComplete = false;
        GameEntry.Scene.LoadSceneSuccess += OnLoadSceneSuccess;
        GameEntry.Scene.LoadSceneFailure += OnLoadSceneFailure;

        foreach (var loaded in GameEntry.Scene.LoadedSceneAssetNames.ToArray())
        {
            if (loaded != PreviousSceneName)
            {
                GameEntry.Scene.UnloadScene(loaded);
            }
        }

        GameEntry.Time.ResetNormalSpeed();

        var sceneId = GetNextSceneId(machine);
        m_ChangeToMenu = sceneId == MenuSceneId;

        // The menu is no restaurant scene and has no row; asking the table for one would strand the flow here.
        if (!m_ChangeToMenu && GameEntry.DataTable.GetDataTable<DRScene>()?.GetDataRow(sceneId) is null)
        {
            Logger.LogWarning("Can not load scene '{0}' from data table.", sceneId);
            SplashFailureLine.Show(machine, "Scene " + sceneId);
            return;
        }

        // Every restaurant scene is played on the one "Main" scene; the row only decides that there is one.
        var sceneAssetName = AssetUtility.GetSceneAsset(Constant.ProcedureData.MainSceneName);
        if (sceneAssetName != PreviousSceneName)
        {
            GameEntry.Scene.LoadScene(sceneAssetName, Constant.AssetPriority.SceneAsset, this);
        }
        else
        {
            m_IsChangeSceneComplete = true;
        }

        m_BackgroundMusicId = FirstMusicId;
    }

    protected override void OnUpdate(FlowMachine machine, float elapsedSeconds, float realElapsedSeconds)
    {
        base.OnUpdate(machine, elapsedSeconds, realElapsedSeconds);
        if (!m_IsChangeSceneComplete)
        {
            return;
        }

        if (!string.IsNullOrEmpty(PreviousSceneName))
        {
            GameEntry.Entity.HideAllLoadingEntities();
            GameEntry.Entity.HideAllLoadedEntities();
            GameEntry.Form.CloseAllLoadingUIForms();
            GameEntry.Form.CloseAllLoadedUIForms();
            var previousMusicId = GetIntValue(machine, Constant.ProcedureData.PreviousBackgroundMusicId, 0);
            if (m_BackgroundMusicId >= 1 && m_BackgroundMusicId != previousMusicId)
            {
                // Sounds start playing as they are asked for, so there are no loading sounds to stop apart from these.
                GameEntry.Sound.StopAllSounds();
                SoundExtension.PlayMusic(m_BackgroundMusicId);
                SetIntValue(machine, Constant.ProcedureData.PreviousBackgroundMusicId, m_BackgroundMusicId);
            }
        }

        if (m_ChangeToMenu)
        {
            ChangeState<ProcedureMenu>(machine);
        }
        else
        {
            ChangeState<ProcedureMain>(machine);
        }
    }

    protected override void OnLeave(FlowMachine machine, bool isShutdown)
    {
        GameEntry.Scene.LoadSceneSuccess -= OnLoadSceneSuccess;
        GameEntry.Scene.LoadSceneFailure -= OnLoadSceneFailure;
        owner = null;
        base.OnLeave(machine, isShutdown);
    }

    private void OnLoadSceneSuccess(object? sender, LoadSceneSuccessEventArgs e)
    {
        if (e.UserData != this)
        {
            return;
        }

        Logger.LogInformation("Load scene '{0}' OK.", e.SceneAssetName);
        m_IsChangeSceneComplete = true;
    }

    private void OnLoadSceneFailure(object? sender, LoadSceneFailureEventArgs e)
    {
        if (e.UserData != this)
        {
            return;
        }

        Logger.LogError("Load scene '{0}' failure, error message '{1}'.", e.SceneAssetName, e.ErrorMessage);
        if (owner is not null)
        {
            SplashFailureLine.Show(owner, e.SceneAssetName);
        }
    }
}
