namespace Sizzleton.Host.Resources;

/// <summary>
/// Reads text assets by their asset path ("Assets/Game/DataTables/Burger.txt"). Completion is always reported on a
/// later frame, on the frame thread, so callers never see a load finish inside the call that started it.
/// </summary>
public interface ITextAssetSource
{
    void LoadText(string assetPath, int priority, Action<string> onLoaded, Action<string> onFailed);
}
