using System.Xml;
using System.Xml.Linq;
using Microsoft.Extensions.Logging;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;

namespace Sizzleton.Host.Localization;

/// <summary>
/// Terms and their translations per language, and the current language. Texts (labels) name a term and named
/// parameters; the service writes the translation into them, and rewrites every text of the trees it watches when
/// the language changes.
/// </summary>
public sealed class LocalizationManager
{
    private readonly ILogger logger;
    private readonly List<LanguageInfo> languages = [];
    private readonly Dictionary<string, Dictionary<string, string>> strings = new(StringComparer.Ordinal);
    private readonly List<Node> roots = [];
    private readonly HashSet<(string Language, string Term)> reportedMissing = [];
    private char[] filled = new char[256];

    public LocalizationManager(string language, ILogger<LocalizationManager> logger)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(language);
        Language = language;
        this.logger = logger;
    }

    /// <summary>Raised after the language changed and the watched texts were rewritten.</summary>
    public event EventHandler? LanguageChanged;

    /// <summary>The current language's name ("English", "ChineseSimplified", ...).</summary>
    public string Language { get; private set; }

    public IReadOnlyList<LanguageInfo> Languages => languages;

    /// <summary>The code of the current language, or null when it was not added with one.</summary>
    public string? LanguageCode
    {
        get => languages.Find(l => l.Name == Language)?.Code;
        set
        {
            var language = languages.Find(l => l.Code == value);
            if (language is null)
            {
                logger.LogWarning("Language code '{0}' is not one of the game's languages.", value);
                return;
            }

            SetLanguage(language.Name);
        }
    }

    /// <summary>Strings of the current language.</summary>
    public int RawStringCount => Table(Language)?.Count ?? 0;

    public void AddLanguage(string name, string code)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentException.ThrowIfNullOrWhiteSpace(code);
        if (languages.Exists(l => l.Name == name || l.Code == code))
        {
            throw new InvalidOperationException($"Language '{name}' or code '{code}' is already added.");
        }

        languages.Add(new LanguageInfo(name, code));
    }

    /// <summary>Switches language by name and rewrites every watched text.</summary>
    public void SetLanguage(string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (name == Language)
        {
            return;
        }

        Language = name;
        LocalizeAll();
        LanguageChanged?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>Adds a string to the current language; false when the key is empty or already there.</summary>
    public bool AddRawString(string key, string value) => AddRawString(Language, key, value);

    public bool HasRawString(string key) => Table(Language)?.ContainsKey(key) ?? false;

    public string? GetRawString(string key) => Table(Language)?.GetValueOrDefault(key);

    public bool RemoveRawString(string key) => Table(Language)?.Remove(key) ?? false;

    /// <summary>The translation of a term with its parameters filled, or the term itself when it has none.</summary>
    public string GetString(string term, IReadOnlyDictionary<string, object?>? parameters = null)
    {
        var text = Translation(term);
        return parameters is null ? text : TermText.Fill(text, parameters);
    }

    /// <summary>Parses a dictionary text, adding the strings of the current language; false on failure (logged).</summary>
    public bool ParseDictionary(string dictionaryText) => ParseDictionary(dictionaryText, Language);

    /// <summary>
    /// Parses a dictionary text (root "Dictionaries", "Dictionary" elements with a "Language", "String" elements with
    /// "Key" and "Value") and adds the strings of <paramref name="language"/>; other languages and other elements are
    /// skipped. Stops with failure at the first key that is empty or already present.
    /// </summary>
    public bool ParseDictionary(string dictionaryText, string language)
    {
        try
        {
            var root = ReadXml(dictionaryText).Root;
            if (root is null || root.Name.LocalName != "Dictionaries")
            {
                throw new InvalidDataException($"The root element is '{root?.Name.LocalName}', not 'Dictionaries'.");
            }

            foreach (var dictionary in root.Elements("Dictionary"))
            {
                if ((string?)dictionary.Attribute("Language") != language)
                {
                    continue;
                }

                foreach (var entry in dictionary.Elements("String"))
                {
                    var key = RequiredAttribute(entry, "Key");
                    var value = RequiredAttribute(entry, "Value");
                    if (!AddRawString(language, key, value))
                    {
                        logger.LogWarning("Can not add raw string with key '{0}' which may be invalid or duplicate.", key);
                        return false;
                    }
                }
            }

            return true;
        }
        catch (Exception exception) when (exception is XmlException or InvalidDataException)
        {
            logger.LogWarning("Can not parse dictionary '{0}' with exception '{1}'.", dictionaryText, $"{exception.Message}\n{exception.StackTrace}");
            return false;
        }
    }

    /// <summary>Writes the translation of a label's term (with its parameters) into its text; a label without a term is left alone.</summary>
    /// <remarks>
    /// A translation with parameters is filled into the label's own buffer, so a label localized again with what it
    /// already shows (a count set to the same value, a term set again) makes no new text.
    /// </remarks>
    public void Localize(Label label)
    {
        if (label.Term is not { } term)
        {
            return;
        }

        var text = Translation(term);
        if (!TermText.HasPlaceholders(text, label.Parameters))
        {
            label.Text = text;
            return;
        }

        int written;
        while (!TermText.TryFill(text, label.Parameters, filled, out written))
        {
            filled = new char[filled.Length * 2];
        }

        label.ShowChars(filled.AsSpan(0, written));
    }

    /// <summary>Localizes every label of a tree, inactive ones included.</summary>
    public void LocalizeTree(Node root)
    {
        var labels = new List<Label>();
        root.GetComponentsInChildren(labels, includeInactive: true);
        foreach (var label in labels)
        {
            Localize(label);
        }
    }

    /// <summary>Keeps a tree's labels in step with the language.</summary>
    public void Watch(Node root) => roots.Add(root);

    /// <summary>Rewrites every label of the watched trees.</summary>
    public void LocalizeAll()
    {
        foreach (var root in roots)
        {
            LocalizeTree(root);
        }
    }

    private static XDocument ReadXml(string text)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        using var reader = XmlReader.Create(new StringReader(text), settings);
        return XDocument.Load(reader, LoadOptions.SetLineInfo);
    }

    private static string RequiredAttribute(XElement element, string name)
    {
        if (element.Attribute(name) is { } attribute)
        {
            return attribute.Value;
        }

        var line = ((IXmlLineInfo)element).LineNumber;
        throw new InvalidDataException($"The String element on line {line} has no '{name}' attribute.");
    }

    /// <summary>The current language's text of a term, or the term itself (reported once) when it has none.</summary>
    private string Translation(string term)
    {
        if (GetRawString(term) is { } text)
        {
            return text;
        }

        if (reportedMissing.Add((Language, term)))
        {
            logger.LogWarning("Term '{0}' has no text in language '{1}'.", term, Language);
        }

        return term;
    }

    private Dictionary<string, string>? Table(string language) => strings.GetValueOrDefault(language);

    private bool AddRawString(string language, string key, string value)
    {
        if (string.IsNullOrEmpty(key))
        {
            return false;
        }

        if (!strings.TryGetValue(language, out var table))
        {
            table = new Dictionary<string, string>(StringComparer.Ordinal);
            strings.Add(language, table);
        }

        return table.TryAdd(key, value);
    }
}
