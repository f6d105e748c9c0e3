/*
 * Exercises the directors' page on saves with chosen levels and medals: what each office shows,
 * what a purchase changes, and when it is refused. DirectorGame starts the game, opens the page
 * once its offices have loaded and collects the purchase reports sent to the host. Expected prices
 * and percentages come from the director table through Row, so the tests follow the data.
 */
using Microsoft.Extensions.Logging;

namespace Sizzleton.Tests.Progression;

public sealed class DirectorFormTests
{
    private static DRDirector Row(DirectorType type, int level) =>
        DataTableExtension.Table<DRDirector>().GetDataRow(row => row.Type == type && row.Level == level)!;

    private static int IntParameter(Host.Rendering.Label label) => Convert.ToInt32(label.Parameters["Int"], System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void Every_director_has_an_office_and_one_not_hired_shows_its_starter_text_and_the_first_price()
    {
        // Only the Lobby director is hired, which puts a hired and an unhired office side by side
        // on one page.
        using var game = new DirectorGame(save => save.SetDirectorLevel(DirectorType.Lobby, 3));
        var page = game.Open();

        // The keys are sorted because the order in which the offices were added does not matter,
        // only that each type has one.
        Assert.Equal(Enum.GetValues<DirectorType>(), page.Items.Keys.Order());
        Assert.All(page.Items.Values, item => Assert.True(item.Shown && item.Node.Alpha == 1f));
        var fresh = page.Items[DirectorType.Production];
        Assert.Equal("Director_2_Original", fresh.TxtDesc.Term);
        // Both must be hidden: if either were active, the condition would be true and the assert
        // would fail.
        Assert.False(fresh.LevelGroup.ActiveSelf || fresh.ImgRediation.Node.ActiveSelf);
        Assert.Equal(Row(DirectorType.Production, 1).Price.ToString(System.Globalization.CultureInfo.InvariantCulture), fresh.PriceText.Text);

        var hired = page.Items[DirectorType.Lobby];
        Assert.Equal(Row(DirectorType.Lobby, 3).Description, hired.TxtDesc.Term);
        Assert.Equal("LV.3", hired.TxtLevel.Text);
        Assert.True(hired.LevelGroup.ActiveSelf && hired.ImgRediation.Node.ActiveSelf);
        Assert.Empty(game.Game.Game.Messages(LogLevel.Error));
    }

    [Fact]
    public void Buying_spends_the_price_raises_the_level_and_reports_it()
    {
        var price = 0;
        using var game = new DirectorGame(save => save.SetMedalCount(1000));
        var page = game.Open();
        var office = page.Items[DirectorType.Transportation];
        // A price sits on the row of the level being bought, so an unhired director costs the
        // level 1 price.
        price = Row(DirectorType.Transportation, 1).Price;

        game.Game.Tap(office.GetBuyButton());

        Assert.Equal(1000 - price, GameEntry.Storage.GetMedalCount());
        Assert.Equal(1, GameEntry.Storage.GetDirectorLevel(DirectorType.Transportation));
        Assert.Equal("Lv.1", office.TxtLevel.Text);
        // The office refreshes in place and now asks for the price of level 2.
        Assert.Equal(Row(DirectorType.Transportation, 2).Price.ToString(System.Globalization.CultureInfo.InvariantCulture), office.PriceText.Text);
        // Exactly one report is sent, and it carries the level reached, not the level before.
        Assert.Equal(["""{"GR_type":2,"GR_level":1}"""], game.Purchases);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-40)]
    public void Too_few_medals_buy_nothing_and_never_leave_a_negative_count(int medals)
    {
        using var game = new DirectorGame(save => save.SetMedalCount(medals));
        var page = game.Open();

        // Buy is called directly for its return value; the short run after it gives the tip time
        // to open.
        var bought = page.Items[DirectorType.Offline].Buy();
        game.Game.Run(0.2);

        // A stored negative count reads as none.
        Assert.False(bought);
        Assert.Equal(Math.Max(0, medals), GameEntry.Storage.GetMedalCount());
        Assert.Equal(0, GameEntry.Storage.GetDirectorLevel(DirectorType.Offline));
        Assert.NotNull(UIFormId.TipMessageForm.GetOpen<TipMessageForm>());
        Assert.Empty(game.Purchases);
    }

    [Fact]
    public void The_last_level_keeps_the_text_of_the_one_before_until_the_page_opens_again_and_then_buys_nothing()
    {
        using var game = new DirectorGame(save =>
        {
            // Level 9 is one below the last, so a single purchase reaches the end, and the medals
            // are plentiful enough that price is no obstacle.
            save.SetDirectorLevel(DirectorType.Production, 9);
            save.SetMedalCount(100000);
        });
        var page = game.Open();
        var office = page.Items[DirectorType.Production];

        game.Game.Tap(office.GetBuyButton());
        Assert.Equal(10, GameEntry.Storage.GetDirectorLevel(DirectorType.Production));
        // The stored level is already 10, but the text still carries the percentage of level 9;
        // only the price button and the maximum mark have changed.
        Assert.Equal(Row(DirectorType.Production, 9).Percent, IntParameter(office.TxtDesc));
        Assert.False(office.BtnPrice.Node.ActiveSelf);
        Assert.True(office.ImgMax.ActiveSelf);
        // Medals remain, so this refusal comes from the level having no successor.
        Assert.False(office.Buy());

        game.Close();
        // The office has to be looked up again on the reopened page, which builds its text from
        // the stored level 10.
        page = game.Open();
        Assert.Equal(Row(DirectorType.Production, 10).Percent, IntParameter(page.Items[DirectorType.Production].TxtDesc));
        Assert.Equal("LV.10", page.Items[DirectorType.Production].TxtLevel.Text);
    }
}
