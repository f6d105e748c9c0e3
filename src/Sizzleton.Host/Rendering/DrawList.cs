namespace Sizzleton.Host.Rendering;

/// <summary>
/// The commands of one frame, back to front. The buffer is kept between frames so a steady frame allocates nothing.
/// </summary>
public sealed class DrawList
{
    private DrawCommand[] commands = new DrawCommand[256];

    public int Count { get; private set; }

    public ReadOnlySpan<DrawCommand> Commands => commands.AsSpan(0, Count);

    public ref readonly DrawCommand this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
            return ref commands[index];
        }
    }

    public void Clear() => Count = 0;

    /// <summary>Adds a blank command of the given kind and returns it to be filled in place.</summary>
    public ref DrawCommand Add(DrawCommandKind kind)
    {
        if (Count == commands.Length)
        {
            Array.Resize(ref commands, commands.Length * 2);
        }

        ref var command = ref commands[Count++];
        command = default;
        command.Kind = kind;
        return ref command;
    }
}
