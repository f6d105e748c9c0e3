using System.Text.RegularExpressions;
using Microsoft.Extensions.Logging.Abstractions;
using Sizzleton.Host.Localization;
using Sizzleton.Host.Rendering;
using Sizzleton.Tests.Flow;

namespace Sizzleton.Tests.Localization;

/// <summary>
/// Every term the game can show must be in every dictionary, or the player reads a raw key. The terms are found
/// where they are used, not listed here: in the labels of every registered template, and in the sources, wherever
/// code sets a term or names one in a constant. A form added later is covered without touching this test.
/// </summary>
public sealed partial class TermCoverageTests
{
    [Fact]
    public void Every_term_of_every_template_and_of_the_code_is_in_every_dictionary()
    {
        var terms = TemplateTerms().Concat(SourceTerms()).ToHashSet(StringComparer.Ordinal);
        Assert.Contains("Setting_Title", terms);
        Assert.Contains("Tips_NotEnoughCoins", terms);
        Assert.Contains("Host_Purchase_Title", terms);

        foreach (var language in GameLanguages.All.Select(l => l.Name))
        {
            var localization = new LocalizationManager(language, NullLogger<LocalizationManager>.Instance);
            Assert.True(localization.ParseDictionary(File.ReadAllText(DictionaryContentTests.DictionaryPath(language)), language));
            var missing = terms.Where(term => !localization.HasRawString(term)).Order(StringComparer.Ordinal).ToList();
            Assert.True(missing.Count == 0, $"{language} lacks {string.Join(", ", missing)}");
        }
    }

    [Fact]
    public void The_source_scan_finds_terms_set_by_literal_named_as_terms_and_in_a_terms_class_and_nothing_else()
    {
        var files = new Dictionary<string, string>
        {
            ["Form.cs"] = """
                label.SetTerm("Literal_Term");
                other.Term = "Assigned_Term";
                caption.SetTerm(T.TitleTerm);
                name.SetTerm(Data.Name);
                """,
            ["FormTemplate.cs"] = """public const string TitleTerm = "Constant_Term"; public const string Name = "Text_Name";""",
            ["HostTerms.cs"] = """public const string Close = "Host_Term";""",
        };

        var found = ScanSources(files).Order(StringComparer.Ordinal);

        Assert.Equal(["Assigned_Term", "Constant_Term", "Host_Term", "Literal_Term"], found);
    }

    /// <summary>The terms of every label in every template the game registers, inactive parts included.</summary>
    private static IEnumerable<string> TemplateTerms()
    {
        using var game = new StartedGame();
        game.RunUntilState<ProcedureChangeScene>();
        var terms = new List<string>();
        var labels = new List<Label>();
        foreach (var path in GameEntry.Resource.Templates.AssetPaths.ToList())
        {
            var root = GameEntry.Resource.Templates.Find(path)!.Instantiate();
            labels.Clear();
            root.GetComponentsInChildren(labels, includeInactive: true);
            terms.AddRange(labels.Select(label => label.Term).OfType<string>().Where(term => term.Length > 0));
            root.Destroy();
        }

        Assert.NotEmpty(terms);
        return terms;
    }

    private static IEnumerable<string> SourceTerms()
    {
        var src = Path.Combine(RepositoryRoot(), "src");
        var files = Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories)
            .Where(file => !file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                && !file.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .ToDictionary(file => file, File.ReadAllText);
        return ScanSources(files);
    }

    /// <summary>
    /// Terms set from a literal, the constants whose name says they hold a term, and every constant of a class of
    /// terms. (A term kept in a constant is named for it, "...Term", or lives in a "...Terms" class; a constant is not
    /// looked up by the name it is used under, since "Data.Name" and a layout path named Name would then collide.)
    /// </summary>
    private static HashSet<string> ScanSources(IReadOnlyDictionary<string, string> files)
    {
        var terms = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (file, text) in files)
        {
            var termsClass = Path.GetFileNameWithoutExtension(file).EndsWith("Terms", StringComparison.Ordinal);
            foreach (Match constant in ConstantPattern().Matches(text))
            {
                var (name, value) = (constant.Groups[1].Value, constant.Groups[2].Value);
                if (value.Length > 0 && (termsClass || name.EndsWith("Term", StringComparison.Ordinal)))
                {
                    terms.Add(value);
                }
            }

            foreach (Match use in TermUsePattern().Matches(text))
            {
                terms.Add(use.Groups["literal"].Value);
            }
        }

        return terms;
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Sizzleton.sln")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("the repository root (Sizzleton.sln) is not above the test binaries");
    }

    [GeneratedRegex("""const string (\w+) = "([^"]*)";""")]
    private static partial Regex ConstantPattern();

    [GeneratedRegex(@"(?:SetTerm\(|\.Term\s*=)\s*""(?<literal>[^""]+)""")]
    private static partial Regex TermUsePattern();
}
