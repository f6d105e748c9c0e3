using Sizzleton.Host.Rendering;

namespace Sizzleton.Host.Headless;

/// <summary>Keeps a copy of the last frame's draw list so tests can read what the player would have seen.</summary>
public sealed class HeadlessRenderer : IRenderBackend
{
    private readonly List<DrawCommand> lastFrame = [];

    public IReadOnlyList<DrawCommand> LastFrame => lastFrame;

    public int FramesDrawn { get; private set; }

    public void Draw(DrawList list)
    {
        lastFrame.Clear();
        foreach (var command in list.Commands)
        {
            lastFrame.Add(command);
        }

        FramesDrawn++;
    }

    /// <summary>The texts drawn in the last frame, back to front.</summary>
    public IEnumerable<string> Texts =>
        lastFrame.Where(c => c.Kind == DrawCommandKind.Text).Select(c => c.Text ?? string.Empty);

    /// <summary>The textures drawn in the last frame (quads and 9-slices), back to front.</summary>
    public IEnumerable<string> Textures =>
        lastFrame.Where(c => c.Kind is DrawCommandKind.Quad or DrawCommandKind.NineSlice).Select(c => c.Texture ?? string.Empty);
}
