using Sizzleton.Host.Rendering;

namespace Sizzleton.Host.Scene;

/// <summary>
/// The two trees a frame shows: the world (world units, seen through <see cref="Camera"/>) and the interface canvas
/// (design pixels, origin at the centre) drawn above it.
/// </summary>
public sealed class Stage
{
    private readonly List<string> sortingLayers = ["Default"];
    private readonly LogicPass logicPass;

    public Stage(DesignCanvas canvas)
    {
        Canvas = canvas;
        Camera = new OrthographicCamera(canvas);
        logicPass = new LogicPass(WorldRoot, UiRoot);
    }

    /// <summary>The design surface the interface tree is laid out on and the camera fills.</summary>
    public DesignCanvas Canvas { get; }

    public Node WorldRoot { get; } = new("World");

    public Node UiRoot { get; } = new("UI");

    public OrthographicCamera Camera { get; }

    /// <summary>
    /// Whether the presentational components run (see <see cref="PresentationAttribute"/>). A window always shows
    /// them; a headless run that nobody watches may turn them off, and its frame then walks only the components with
    /// logic, as one flat list.
    /// </summary>
    public bool PresentationEnabled
    {
        get => !WorldRoot.Unwatched;
        internal set => WorldRoot.Unwatched = UiRoot.Unwatched = !value;
    }

    /// <summary>The components the last frame without presentation ran.</summary>
    public int UnseenUpdateCount => logicPass.Count;

    /// <summary>Sorting layer names, back to front; a name not listed draws above all listed ones.</summary>
    public IReadOnlyList<string> SortingLayers => sortingLayers;

    public void SetSortingLayers(IEnumerable<string> backToFront)
    {
        sortingLayers.Clear();
        sortingLayers.AddRange(backToFront);
    }

    /// <summary>The place of a layer in the drawing order.</summary>
    public int SortingLayerIndex(string name)
    {
        var index = sortingLayers.IndexOf(name);
        return index < 0 ? sortingLayers.Count : index;
    }

    /// <summary>Runs one frame of both trees' components.</summary>
    public void Update(float elapsedSeconds)
    {
        if (!PresentationEnabled)
        {
            logicPass.Run(elapsedSeconds);
            return;
        }

        WorldRoot.Update(elapsedSeconds);
        UiRoot.Update(elapsedSeconds);
    }
}
