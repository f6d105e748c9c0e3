/*
 * Plays the manager draw form inside a running game: what a draw stores, how its cards and
 * briefcase look, when it may be closed, and what it reports. Start builds the game on a prepared
 * save and connects it to a FakeHostActivity, whose recorded events Hires reads. Most tests open
 * the form with a DrawFormData through Open, while the recruit tests reach it through
 * ManagerRecruit. The form stores its managers on opening but accepts closing only after the
 * reveal, so tests wait for AbleToClose before they close it.
 */
using Microsoft.Extensions.Logging;
using Sizzleton.Host.Events;
using Sizzleton.Host.Rendering;
using Sizzleton.Tests.Floor;
using Sizzleton.Tests.Services;

namespace Sizzleton.Tests.Managers;

public sealed class DrawFormTests
{
    private const int Line = 101;

    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so events recorded here belong
    /// to one case.
    /// </summary>
    private readonly FakeHostActivity host = new();

    /// <summary>
    /// The save is prepared before the game runs, and host.Serve is passed in so that the events
    /// the game sends can be read from host.Events.
    /// </summary>
    private PlayThroughGame Start() => new(save => save.SetBurgerStatus(Line, false), host.Serve);

    /// <summary>
    /// Runs two frames after the request before looking for the form, and throws a named error if
    /// it is not open, so callers get a form that is never null.
    /// </summary>
    private static DrawForm Open(PlayThroughGame game, DrawFormData data)
    {
        UIFormId.DrawForm.Open(data);
        game.Headless.RunFrames(2);
        return UIFormId.DrawForm.GetOpen<DrawForm>() ?? throw new InvalidOperationException("the draw form did not open");
    }

    /// <summary>
    /// Gives the origin of each hire event in the order sent, one entry per manager: a package of
    /// three cards yields its package name three times.
    /// </summary>
    private static List<string> Hires(FakeHostActivity host) => host.Events
        .Where(sent => sent.Name == VantuSDKManager.EventName(SDKStatisticsEventType.ManagerHire))
        .Select(sent => sent.Payload.GetProperty("GR_from").GetString()!).ToList();

    // "Manager_Pack_Super" asks for 2 advanced and 1 advanced-or-epic skill, "Manager_Pack_Epic" for 3 advanced-or-epic
    // and 2 epic; a station recruit gives one.
    [Theory]
    [InlineData("Manager_Pack_Super", 2, 1, 0)]
    [InlineData("Manager_Pack_Epic", 3, 2, 0)]
    public void A_package_lays_its_cards_in_rows_and_stores_every_manager_as_it_opens(string package, int firstRow, int secondRow, int singleRow)
    {
        using var game = Start();

        var form = Open(game, new DrawFormData(DrawFormData.FromType.Diamond, package));

        // Three cards are laid out as 2 + 1 and five as 3 + 2; the single-card container stays
        // empty for packages.
        Assert.Equal(firstRow, form.Root.Find(DrawFormTemplate.ThreeCont1Path)!.ChildCount);
        Assert.Equal(secondRow, form.Root.Find(DrawFormTemplate.ThreeCont2Path)!.ChildCount);
        Assert.Equal(singleRow, form.Root.Find(DrawFormTemplate.OneContPath)!.ChildCount);
        var stored = ManagerRoster.Unassigned().Select(manager => manager.Id).ToList();
        // The roster lists the newest manager first, so the drawn order has to be reversed to
        // match it.
        Assert.Equal(form.Drawn.Select(manager => manager.Id).Reverse(), stored);
        Assert.Equal(Enumerable.Repeat(package, firstRow + secondRow), Hires(host));
        // The cards are still hidden although the managers are already stored, so storing them
        // does not depend on the reveal being watched.
        Assert.All(form.Cards, card => Assert.False(card.Node.ActiveSelf));
    }

    [Fact]
    public void Taps_before_the_closing_text_are_ignored_and_the_first_after_it_closes_with_the_stations_kind()
    {
        using var game = Start();
        var picks = new List<SkillType>();
        EventHandler<GameEventArgs> onPick = (_, e) => picks.Add(((ManagerPickEvent)e).Type);
        // Subscribed before the form opens so that no pick event can be missed.
        GameEntry.Event.Subscribe(ManagerPickEvent.EventId, onPick);
        var form = Open(game, new DrawFormData(DrawFormData.FromType.Elevator, 0) { Low = true });
        var background = form.Root.Find(DrawFormTemplate.BackgroundPath)!;

        game.Tap(background);
        // The form is open and available but not yet closable, so this first tap must have had no
        // effect.
        Assert.True(form.Available && !form.AbleToClose);
        game.RunUntil(() => form.AbleToClose, 5, "the closing text never finished");
        Assert.True(form.Cards.Single().Node.ActiveSelf);

        game.Tap(background);
        game.Headless.RunFrames(2);

        Assert.Null(UIFormId.DrawForm.GetOpen<DrawForm>());
        // Two taps were made, yet one pick event was raised, and it carries the kind of station
        // the draw was opened for.
        Assert.Equal([SkillType.Elevator], picks);
        var drawn = Assert.Single(ManagerRoster.Unassigned());
        // With Low set, the draw gives the fixed first free skill of the kind, not a random one.
        Assert.Equal(DRSkill.FirstUnlockFreeSkill(SkillType.Elevator)!.Id, drawn.SkillId);
        Assert.True(GameEntry.Storage.GotElevatorManagerByUnlockFree(0));
        Assert.Equal(["elevator"], Hires(host));
    }

    [Fact]
    public void Esc_takes_the_cards_as_a_tap_does_once_they_are_all_shown()
    {
        using var game = Start();
        var picks = 0;
        EventHandler<GameEventArgs> onPick = (_, _) => picks++;
        GameEntry.Event.Subscribe(ManagerPickEvent.EventId, onPick);
        var form = Open(game, new DrawFormData(DrawFormData.FromType.Elevator, 0) { Low = true });

        game.Headless.Injector.PressBack();
        game.Headless.RunFrames(2);
        // Back is pressed while the cards are still being revealed; the form must take the press
        // without closing.
        Assert.True(form.Available && !form.AbleToClose, "Esc in the middle of the reveal closed the draw");
        game.RunUntil(() => form.AbleToClose, 5, "the closing text never finished");

        game.Headless.Injector.PressBack();
        game.Headless.RunFrames(2);

        Assert.Null(UIFormId.DrawForm.GetOpen<DrawForm>());
        Assert.Equal(1, picks);
        // The press that closes the draw must go no further: if it were passed on, it could open
        // the settings as well.
        Assert.Null(UIFormId.SettingForm.GetOpen<SettingForm>());
    }

    // Free packages and a station's first recruit: the free briefcase with white lights; the other station
    // recruits and the super packages: the diamond one with blue lights; the epic package: the coin one with purple.
    [Theory]
    [InlineData(DrawFormData.FromType.Free, false, "Free", "#3C4046", "#FFFFFF")]
    [InlineData(DrawFormData.FromType.FreeAd, false, "Free", "#3C4046", "#FFFFFF")]
    [InlineData(DrawFormData.FromType.WorkStation, true, "Free", "#3C4046", "#FFFFFF")]
    [InlineData(DrawFormData.FromType.Store, false, "Diamond", "#181F4E", "#73b5ff")]
    [InlineData(DrawFormData.FromType.Contract, false, "Diamond", "#181F4E", "#73b5ff")]
    [InlineData(DrawFormData.FromType.Diamond, true, "Free", "#3C4046", "#FFFFFF")]
    [InlineData(DrawFormData.FromType.Buy, false, "Coin", "#3B0F41", "#f773ff")]
    public void Each_source_has_its_briefcase_backdrop_and_lights(DrawFormData.FromType from, bool low, string briefcase, string backdrop, string light)
    {
        using var game = Start();
        // This depends on the order of the enum: sources up to and including Store are built from
        // a number, later ones from a package name. Inserting a value before Store changes which
        // constructor is picked.
        var data = from <= DrawFormData.FromType.Store ? new DrawFormData(from, Line) : new DrawFormData(from, "Manager_Pack_Senior_Free");
        // Low is part of the look: in these cases a true value gives the free briefcase, even for
        // the Diamond source.
        data.Low = low;

        var form = Open(game, data);

        Assert.Equal($"Assets/Game/Textures/Ui/U_Image_Briefcase{briefcase}_Closed.png", Sprite(form, DrawFormTemplate.TreasurePath).Texture);
        Assert.Equal(UIExtension.ParseHtmlColor(backdrop), Sprite(form, DrawFormTemplate.BackgroundPath).Color);
        Assert.Equal(UIExtension.ParseHtmlColor(light), Sprite(form, DrawFormTemplate.LightLPath).Color);
        Assert.Equal(UIExtension.ParseHtmlColor(light), Sprite(form, DrawFormTemplate.LightRPath).Color);
        game.RunUntil(() => form.AbleToClose, 5, "the reveal never ended");
        // The same briefcase must switch from its closed to its open picture by the end of the
        // reveal.
        Assert.Equal($"Assets/Game/Textures/Ui/U_Image_Briefcase{briefcase}_Open.png", Sprite(form, DrawFormTemplate.TreasurePath).Texture);
    }

    [Fact]
    public void A_draw_opened_without_a_request_closes_with_nothing_drawn_and_says_so()
    {
        using var game = Start();

        UIFormId.DrawForm.Open();
        // The form needs a few frames to open, find that it has no data, log the error and close
        // itself.
        game.Headless.RunFrames(3);

        Assert.Null(UIFormId.DrawForm.GetOpen<DrawForm>());
        Assert.Empty(ManagerRoster.Unassigned());
        Assert.Contains(game.Game.Messages(LogLevel.Error), message => message.Contains("without a draw request", StringComparison.Ordinal));
    }

    [Fact]
    public void A_package_whose_requests_are_missing_draws_no_one_and_says_which()
    {
        using var game = Start();

        // Open throws when the form is missing, so this also shows that the form does open for an
        // unknown package, unlike a draw without any request.
        Open(game, new DrawFormData(DrawFormData.FromType.Free, "Manager_Pack_Missing"));

        Assert.Empty(ManagerRoster.Unassigned());
        Assert.Contains(game.Game.Messages(LogLevel.Error), message => message.Contains("'Manager_Pack_Missing'", StringComparison.Ordinal));
    }

    [Fact]
    public void A_stations_first_recruit_is_drawn_a_later_one_comes_at_once_and_each_adds_a_slot()
    {
        using var game = Start();
        var line = ManagerStation.Line(Line);
        // Read before recruiting, since the checks below expect one more slot per recruit: slots +
        // 1, then slots + 2.
        var slots = GameEntry.Storage.GetManagerMaxSlot(0);

        Assert.Null(ManagerRecruit.Recruit(line));
        // Null means the recruit comes through the draw form. The second call in the same frame
        // must not start another draw, as the single manager and the single added slot show.
        Assert.Null(ManagerRecruit.Recruit(line));
        game.Headless.RunFrames(2);
        var form = UIFormId.DrawForm.GetOpen<DrawForm>()!;
        var first = Assert.Single(form.Drawn);
        Assert.Equal(DRSkill.FirstUnlockFreeSkill(SkillType.Workstation)!.Id, first.SkillId);
        Assert.True(GameEntry.Storage.GetWorkStationManagerDraw(Line));
        Assert.Equal(slots + 1, GameEntry.Storage.GetManagerMaxSlot(0));

        // After a rebuild the flags of the free recruit are cleared but the line remembers its first draw.
        GameEntry.Storage.SetManagerByUnlockFree(Line, false);
        // With the first draw remembered and the free flag cleared, Recruit skips the form and
        // returns the manager directly.
        var later = ManagerRecruit.Recruit(line);

        Assert.NotNull(later);
        Assert.Equal(1, ManagerRoster.SkillOf(later)!.Star);
        Assert.Equal(SkillType.Workstation, later.SkillType);
        // The direct recruit is placed at the head of the roster, just as drawn ones are.
        Assert.Equal(later.Id, ManagerRoster.Unassigned()[0].Id);
        Assert.Equal(slots + 2, GameEntry.Storage.GetManagerMaxSlot(0));
        Assert.True(GameEntry.Storage.GotManagerByUnlockFree(Line));
        // Both ways of recruiting report one hire with the same origin.
        Assert.Equal(["line", "line"], Hires(host));
    }

    [Fact]
    public void A_recruit_won_by_an_advertisement_draws_an_advanced_skill_from_the_diamond_briefcase()
    {
        using var game = Start();

        ManagerRecruit.RecruitAfterAd(ManagerStation.Lobby);
        game.Headless.RunFrames(2);

        var form = UIFormId.DrawForm.GetOpen<DrawForm>()!;
        var drawn = Assert.Single(form.Drawn);
        Assert.Equal(SkillQuality.Advanced, ManagerRoster.SkillOf(drawn)!.Quality);
        Assert.Equal(SkillType.Store, drawn.SkillType);
        // A recruit won by an advertisement leaves the lobby's draw flag unset, while a line's
        // first free recruit sets its own.
        Assert.False(GameEntry.Storage.GetResturantManagerDraw());
        Assert.Contains(host.Events, sent => sent.Name == VantuSDKManager.EventName(SDKStatisticsEventType.RewardAd)
            && sent.Payload.GetProperty("GR_from").GetString() == "manageradd");
    }

    /// <summary>
    /// The path must exist in the form and carry a Sprite; otherwise the caller fails on a null
    /// reference.
    /// </summary>
    private static Sprite Sprite(DrawForm form, string path) => form.Root.Find(path)!.GetComponent<Sprite>()!;
}
