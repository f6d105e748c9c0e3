namespace Sizzleton.Host.Rendering;

/// <summary>
/// A block of text laid out in its rectangle. <see cref="Term"/> and the named parameters are what the
/// localization service turns into <see cref="Text"/>; drawing only ever reads <see cref="Text"/>.
/// </summary>
public sealed class Label : Renderable
{
    private readonly Dictionary<string, object?> parameters = new(StringComparer.Ordinal);
    private string text = string.Empty;

    public string Text
    {
        get => text;
        set => text = value ?? string.Empty;
    }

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
        if (text.Length == 0)
        {
            return;
        }

        ref var command = ref list.Add(DrawCommandKind.Text);
        command.Text = text;
        command.FontSize = FontSize * context.TextScale;
        command.Color = Color.MultiplyAlpha(context.Alpha);
        command.Box = context.ToCanvasBounds(LocalBounds);
        command.HorizontalAlignment = HorizontalAlignment;
        command.VerticalAlignment = VerticalAlignment;
        command.Wrap = Wrap;
    }
}
