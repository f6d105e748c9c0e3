namespace Sizzleton.Host.Rendering;

/// <summary>
/// A block of text laid out in its rectangle. <see cref="Term"/> and the named parameters are what the
/// localization service turns into <see cref="Text"/>; drawing only ever reads <see cref="Text"/>.
/// </summary>
public sealed class Label : Renderable
{
    private readonly Dictionary<string, object?> parameters = new(StringComparer.Ordinal);
    private string text = string.Empty;
    private Func<string>? live;

    /// <summary>The text shown; setting it ends a <see cref="ShowLive"/>.</summary>
    public string Text
    {
        get => live?.Invoke() ?? text;
        set
        {
            text = value ?? string.Empty;
            live = null;
        }
    }

    /// <summary>
    /// Shows what <paramref name="source"/> gives each time the label is drawn or read: for a count that changes far
    /// more often than anyone looks, whose text is then made only when it is seen.
    /// </summary>
    public void ShowLive(Func<string> source) => live = source ?? throw new ArgumentNullException(nameof(source));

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
        var shown = Text;
        if (shown.Length == 0)
        {
            return;
        }

        ref var command = ref list.Add(DrawCommandKind.Text);
        command.Text = shown;
        command.FontSize = FontSize * context.TextScale;
        command.Color = Color.MultiplyAlpha(context.Alpha);
        command.Box = context.ToCanvasBounds(LocalBounds);
        command.HorizontalAlignment = HorizontalAlignment;
        command.VerticalAlignment = VerticalAlignment;
        command.Wrap = Wrap;
    }
}
