/*
 * Checks the bookkeeping behind passing a guide step, without playing a game: what is stored, what
 * is announced as an event and what is reported to the analytics. The test services and a fake
 * host are set up first, then a subscriber collects the notices, so the tests can compare that
 * list with the host's recorded events. A last test checks that the bubble texts exist in the
 * shipped languages.
 */
using Microsoft.Extensions.Logging.Abstractions;
using Sizzleton.Host.Localization;
using Sizzleton.Tests.Localization;
using Sizzleton.Tests.Services;

namespace Sizzleton.Tests.Guide;

public sealed class GuidePassingTests : IDisposable
{
    private readonly TestServices services = new();
    private readonly FakeHostActivity host = new();
    private readonly List<(GuideStep Step, CCGuideStep CCStep)> passed = [];

    public GuidePassingTests()
    {
        host.Install();
        GameEntry.Event.Subscribe(GuideStepPassedEventArgs.EventId, (_, e) =>
        {
            var notice = (GuideStepPassedEventArgs)e;
            passed.Add((notice.Step, notice.CCStep));
        });
    }

    public void Dispose() => services.Dispose();

    private static GuideHelper Guide => GuideHelper.Instance;

    /// <summary>
    /// Reads status and level together, so a report with the right step but the wrong player level
    /// is caught.
    /// </summary>
    private List<(int Status, int Level)> GuideAnalytics =>
        host.Events.Where(e => e.Name == "GR_Guide")
            .Select(e => (e.Payload.GetProperty("GR_status").GetInt32(), e.Payload.GetProperty("GR_level").GetInt32())).ToList();

    [Fact]
    public void A_first_pass_is_announced_and_counted_once_with_the_player_level()
    {
        GameEntry.Storage.SetPlayerLevel(3);

        Guide.PassGuide(GuideStep.UnlockFirstStation);
        Guide.PassGuide(GuideStep.UnlockFirstStation);
        Guide.PassCCGuide(CCGuideStep.ShopButton);
        Guide.PassCCGuide(CCGuideStep.ShopButton);
        GameEntry.Event.Update();

        // A notice fills just one of its two step fields; the other holds that enum's own unknown
        // value.
        Assert.Equal([(GuideStep.UnlockFirstStation, CCGuideStep.Unknown), (GuideStep.UnKnown, CCGuideStep.ShopButton)], passed);
        Assert.Equal([(1, 3), (103, 3)], GuideAnalytics);
        Assert.Equal(1, GameEntry.Storage.GetIntValue(GuideHelper.SeqGuideKey, 0));
        Assert.True(Guide.HasPassCCGuide(CCGuideStep.ShopButton));
    }

    [Fact]
    public void Passing_a_step_behind_the_stored_one_keeps_the_stored_one_and_says_nothing()
    {
        GameEntry.Storage.SetIntValue(GuideHelper.SeqGuideKey, (int)GuideStep.ManagerBoost);

        Guide.PassGuide(GuideStep.ManualElevator);
        // The event component is updated before the check, so a notice still waiting in it would
        // be delivered and fail the test.
        GameEntry.Event.Update();

        Assert.Empty(passed);
        Assert.Empty(GuideAnalytics);
        Assert.Equal((int)GuideStep.ManagerBoost, GameEntry.Storage.GetIntValue(GuideHelper.SeqGuideKey, 0));
    }

    [Fact]
    public void Every_bubble_of_a_step_with_a_hand_reads_in_every_language()
    {
        var terms = new GuideSteps().AllTerms().ToList();
        Assert.Contains("Guide_UnlockFirstStation", terms);
        Assert.Contains("Guide_PlayerLevelup", terms);
        Assert.DoesNotContain("Guide_TaskButton", terms);

        foreach (var language in GameLanguages.All.Select(l => l.Name))
        {
            // A new manager per language keeps terms read from one dictionary from hiding a gap in
            // the next.
            var localization = new LocalizationManager(language, NullLogger<LocalizationManager>.Instance);
            Assert.True(localization.ParseDictionary(File.ReadAllText(DictionaryContentTests.DictionaryPath(language)), language));
            Assert.All(terms, term => Assert.True(localization.HasRawString(term), $"{language} lacks {term}"));
        }
    }
}
