namespace Sizzleton.Host.Storage;

/// <summary>
/// One entry of a store as it is kept in memory: an integer or a float held unboxed, a text, or a value whose text is
/// made only when it is needed. Writes made many times a frame thus leave no garbage behind.
/// </summary>
internal readonly struct StoredEntry
{
    private readonly int integer;
    private readonly float real;
    private readonly string? text;
    private readonly IStoredText? value;

    private StoredEntry(StoredKind kind, int integer = 0, float real = 0, string? text = null, IStoredText? value = null)
    {
        Kind = kind;
        this.integer = integer;
        this.real = real;
        this.text = text;
        this.value = value;
    }

    public StoredKind Kind { get; }

    /// <summary>Whether the entry is a text or a value kept as text.</summary>
    public bool IsText => Kind is StoredKind.Text or StoredKind.Value;

    /// <summary>The name the store's warnings give the kind of what an entry holds.</summary>
    public string KindName => Kind switch
    {
        StoredKind.Integer => nameof(Int32),
        StoredKind.Real => nameof(Single),
        _ => nameof(String),
    };

    public static StoredEntry Of(int integer) => new(StoredKind.Integer, integer: integer);

    public static StoredEntry Of(float real) => new(StoredKind.Real, real: real);

    public static StoredEntry Of(string text) => new(StoredKind.Text, text: text);

    public static StoredEntry Of(IStoredText value) => new(StoredKind.Value, value: value);

    public bool TryGetInt(out int result)
    {
        result = integer;
        return Kind == StoredKind.Integer;
    }

    public bool TryGetFloat(out float result)
    {
        result = real;
        return Kind == StoredKind.Real;
    }

    /// <summary>The text of a text or value entry; a value's text is made anew.</summary>
    public string Text => Kind == StoredKind.Value ? value!.ToStoredText() : text!;

    /// <summary>What the entry holds as the archive and the backups see it: a boxed int or float, or a string.</summary>
    public object Boxed() => Kind switch
    {
        StoredKind.Integer => integer,
        StoredKind.Real => real,
        _ => Text,
    };
}
