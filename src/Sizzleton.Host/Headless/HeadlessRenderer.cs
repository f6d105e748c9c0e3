using Sizzleton.Host.Rendering;

namespace Sizzleton.Host.Headless;

/// <summary>Keeps a copy of the last frame's draw list so tests can read what the player would have seen.</summary>
public sealed class HeadlessRenderer : IRenderBackend
{
    private readonly List<DrawCommand> lastFrame = [];

    // Labels reuse their buffers: the frame's texts are copied here so they still read as drawn once a count moves on.
    private char[] texts = new char[1024];

    public IReadOnlyList<DrawCommand> LastFrame => lastFrame;

    public int FramesDrawn { get; private set; }

    public void Draw(DrawList list)
    {
        lastFrame.Clear();
        var commands = list.Commands;
        var needed = 0;
        foreach (ref readonly var command in commands)
        {
            needed += command.Text.Length;
        }

        if (texts.Length < needed)
        {
            texts = new char[Math.Max(needed, texts.Length * 2)];
        }

        var used = 0;
        foreach (var command in commands)
        {
            var kept = command;
            if (!command.Text.IsEmpty)
            {
                command.Text.Span.CopyTo(texts.AsSpan(used));
                kept.Text = texts.AsMemory(used, command.Text.Length);
                used += command.Text.Length;
            }

            lastFrame.Add(kept);
        }

        FramesDrawn++;
    }

    /// <summary>The texts drawn in the last frame, back to front.</summary>
    public IEnumerable<string> Texts =>
        lastFrame.Where(c => c.Kind == DrawCommandKind.Text).Select(c => c.Text.ToString());

    /// <summary>The textures drawn in the last frame (quads and 9-slices), back to front.</summary>
    public IEnumerable<string> Textures =>
        lastFrame.Where(c => c.Kind is DrawCommandKind.Quad or DrawCommandKind.NineSlice).Select(c => c.Texture ?? string.Empty);
}
