/*
 * Checks that texts named in the game's data tables exist in the dictionary of each game language.
 * A started game loads the tables, Terms collects the name and description columns through Rows,
 * and a separate LocalizationManager per language is asked for each term.
 */
using Microsoft.Extensions.Logging.Abstractions;
using Sizzleton.Host.Localization;
using Sizzleton.Tests.Flow;

namespace Sizzleton.Tests.Localization;

public sealed class TableTermTests
{
    [Fact]
    public void Every_term_a_shipped_table_names_is_translated_in_every_language()
    {
        using var game = new StartedGame();
        // The tables have to be loaded before Terms reads them through GameEntry.DataTable.
        game.RunUntilState<ProcedureChangeScene>();
        var terms = Terms().Where(term => term.Length > 0).Distinct(StringComparer.Ordinal).ToList();
        // Without this, empty tables would let the loop below pass with nothing checked.
        Assert.NotEmpty(terms);

        foreach (var language in GameLanguages.All.Select(l => l.Name))
        {
            // A new manager per language keeps one dictionary's strings from hiding a gap in
            // another.
            var localization = new LocalizationManager(language, NullLogger<LocalizationManager>.Instance);
            Assert.True(localization.ParseDictionary(File.ReadAllText(DictionaryContentTests.DictionaryPath(language)), language));
            // The gaps are gathered first so that one failure lists them all.
            var missing = terms.Where(term => !localization.HasRawString(term)).ToList();
            Assert.True(missing.Count == 0, $"{language} lacks {string.Join(", ", missing)}");
        }
    }

    /// <summary>
    /// A new table column that holds a term must be added here to be covered; empty cells are
    /// filtered out by the caller.
    /// </summary>
    private static IEnumerable<string> Terms() =>
        Rows<DRBurger>().Select(r => r.Name)
            .Concat(Rows<DRScene>().Select(r => r.Name))
            .Concat(Rows<DRSkill>().Select(r => r.Desc))
            .Concat(Rows<DRDirector>().SelectMany(r => new[] { r.Name, r.Description }))
            .Concat(Rows<DRRebuild>().Select(r => r.Name))
            .Concat(Rows<DRCustomer>().SelectMany(r => new[] { r.Name, r.ConditionDesc, r.SkillDesc }))
            .Concat(Rows<DRVip>().SelectMany(r => new[] { r.Name, r.SkillDesc }));

    private static T[] Rows<T>()
        where T : class, Host.Tables.IDataRow, new() =>
        GameEntry.DataTable.GetRequiredDataTable<T>().GetAllDataRows();
}
