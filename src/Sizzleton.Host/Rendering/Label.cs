namespace Sizzleton.Host.Rendering;

/// <summary>
/// A block of text laid out in its rectangle. <see cref="Term"/> and the named parameters are what the
/// localization service turns into the text; drawing only ever reads <see cref="Chars"/>.
/// </summary>
public sealed class Label : Renderable
{
    private readonly Dictionary<string, object?> parameters = new(StringComparer.Ordinal);

    // What draws: over the text set, or over the label's own buffer when the owner writes characters in place, so a
    // count that changes all the time makes no string until someone asks for one.
    private ReadOnlyMemory<char> shown = ReadOnlyMemory<char>.Empty;
    private string? text = string.Empty;
    private char[] buffer = [];
    private Func<ReadOnlyMemory<char>>? live;

    /// <summary>The text shown; setting it ends a <see cref="ShowLive"/>. Characters shown in place become a string only when read.</summary>
    public string Text
    {
        get
        {
            var current = Chars.Span;
            if (text is null || !current.SequenceEqual(text))
            {
                text = new string(current);
            }

            return text;
        }
        set
        {
            value ??= string.Empty;
            var changed = live is not null || !shown.Span.SequenceEqual(value);
            text = value;
            shown = value.AsMemory();
            live = null;
            if (changed)
            {
                Revision++;
            }
        }
    }

    /// <summary>
    /// Counts the changes of what <see cref="Text"/> and <see cref="ShowChars"/> set, so an owner can tell its text was
    /// rewritten without reading it (and making a string of characters shown in place).
    /// </summary>
    public int Revision { get; private set; }

    /// <summary>The characters drawn, valid until the label's text next changes.</summary>
    public ReadOnlyMemory<char> Chars => live?.Invoke() ?? shown;

    /// <summary>Shows a copy of <paramref name="value"/> in the label's own buffer; the same characters again change nothing.</summary>
    public void ShowChars(ReadOnlySpan<char> value)
    {
        var wasLive = live is not null;
        live = null;
        if (!wasLive && value.SequenceEqual(shown.Span))
        {
            return;
        }

        if (buffer.Length < value.Length)
        {
            buffer = new char[Math.Max(value.Length, Math.Max(16, buffer.Length * 2))];
        }

        value.CopyTo(buffer);
        shown = buffer.AsMemory(0, value.Length);
        text = null;
        Revision++;
    }

    /// <summary>
    /// Shows what <paramref name="source"/> gives each time the label is drawn or read: for a count that changes far
    /// more often than anyone looks, whose text is then written only when it is seen. The source keeps the characters
    /// it gives unchanged until it is next asked.
    /// </summary>
    public void ShowLive(Func<ReadOnlyMemory<char>> source) => live = source ?? throw new ArgumentNullException(nameof(source));

    /// <summary>Font size in design pixels at scale 1 (the node's and the camera's scale apply on top).</summary>
    public float FontSize { get; set; } = 32f;

    public HorizontalAlignment HorizontalAlignment { get; set; } = HorizontalAlignment.Center;

    public VerticalAlignment VerticalAlignment { get; set; } = VerticalAlignment.Middle;

    /// <summary>Break lines at the box's width; otherwise a line runs past the box.</summary>
    public bool Wrap { get; set; }

    /// <summary>The localization term this text shows, or null for text set directly.</summary>
    public string? Term { get; set; }

    public IReadOnlyDictionary<string, object?> Parameters => parameters;

    public void SetParameter(string name, object? value) => parameters[name] = value;

    public void ClearParameters() => parameters.Clear();

    protected internal override void Draw(in DrawContext context, DrawList list)
    {
        var current = Chars;
        if (current.IsEmpty)
        {
            return;
        }

        ref var command = ref list.Add(DrawCommandKind.Text);
        command.Text = current;
        command.FontSize = FontSize * context.TextScale;
        command.Color = Color.MultiplyAlpha(context.Alpha);
        command.Box = context.ToCanvasBounds(LocalBounds);
        command.HorizontalAlignment = HorizontalAlignment;
        command.VerticalAlignment = VerticalAlignment;
        command.Wrap = Wrap;
    }
}
