using Sizzleton.Host.Rendering;

namespace Sizzleton.Host.Scene;

/// <summary>
/// The two trees a frame shows: the world (world units, seen through <see cref="Camera"/>) and the interface canvas
/// (design pixels, origin at the centre) drawn above it.
/// </summary>
public sealed class Stage(DesignCanvas canvas)
{
    private readonly List<string> sortingLayers = ["Default"];

    /// <summary>The design surface the interface tree is laid out on and the camera fills.</summary>
    public DesignCanvas Canvas { get; } = canvas;

    public Node WorldRoot { get; } = new("World");

    public Node UiRoot { get; } = new("UI");

    public OrthographicCamera Camera { get; } = new(canvas);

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
        WorldRoot.Update(elapsedSeconds);
        UiRoot.Update(elapsedSeconds);
    }
}
