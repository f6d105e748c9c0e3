/*
 * Checks the customer album, the cards opened from it and the HUD's unread badge in a running
 * game. Each test starts a HudGame, whose callback fills the store with the seen customers before
 * play begins. It then opens forms, presses cells and lets game time pass so that forms can open
 * or close. What has been read is kept in storage, and the album's marks and the HUD badge must
 * both follow it. Cells are found by customer id among those in sight.
 */
using Sizzleton.Host.Storage;
using Sizzleton.Tests.Ui;

namespace Sizzleton.Tests.Collection;

public sealed class CustomerCollectionTests
{
    [Fact]
    public void The_album_counts_the_seen_and_lists_every_customer_then_every_vip()
    {
        // 1 and 3 are customers and 501 is a VIP, so the expected count of 3 shows that both kinds
        // are added together.
        using var game = new HudGame(store => store.SetString("CustomerShown", "1,3,501"));
        var customers = GameEntry.DataTable.GetRequiredDataTable<DRCustomer>().GetAllDataRows();
        var vips = GameEntry.DataTable.GetRequiredDataTable<DRVip>().GetAllDataRows();
        var album = OpenAlbum(game);

        Assert.Equal("3", album.ShownText.Text);
        Assert.Equal((customers.Length + vips.Length).ToString(System.Globalization.CultureInfo.InvariantCulture), album.TotalText.Text);
        Assert.Equal(customers.Length + vips.Length, album.ScrollPanel.Count);
        // The two checks meet at the seam: the last customer is at Length - 1 and the first VIP
        // directly after it. An index past both lists gives null.
        Assert.Equal(customers[^1].Id, album.DataAt(customers.Length - 1)!.Customer!.Id);
        Assert.Equal(vips[0].Id, album.DataAt(customers.Length)!.Vip!.Id);
        Assert.Null(album.DataAt(customers.Length + vips.Length));
    }

    [Fact]
    public void With_no_list_at_all_nothing_is_seen_and_every_cell_is_a_silhouette()
    {
        using var game = new HudGame();
        var album = OpenAlbum(game);

        Assert.Equal("0", album.ShownText.Text);
        var cells = Cells(album);
        // Assert.All passes on an empty list, so without this line an album with no cells would
        // look correct.
        Assert.NotEmpty(cells);
        Assert.All(cells, cell =>
        {
            Assert.True(cell.ShaderImage.Node.ActiveSelf);
            Assert.False(cell.CustomerImage.Node.ActiveSelf);
            Assert.False(cell.Tip.ActiveSelf);
        });
    }

    [Fact]
    public void A_seen_customer_carries_the_unread_mark_until_its_card_is_opened_and_it_does_not_come_back()
    {
        using var game = new HudGame(store => Seen(store, "1,2"));
        var album = OpenAlbum(game);
        // Only cells in sight can be found, so the ids used here must stand near the top of the
        // list.
        var first = Cells(album).Single(cell => cell.CustomerData!.Id == 1);
        Assert.True(first.Tip.ActiveSelf);
        Assert.True(first.CustomerImage.Node.ActiveSelf);
        Assert.False(first.ShaderImage.Node.ActiveSelf);

        first.Press();
        game.RunSeconds(0.5);
        var card = HudGame.Find<NormalCustomerDetail>(UIFormId.NormalCustomerDetail);
        Assert.NotNull(card);
        Assert.Equal(1, card.Data!.Id);
        // Opening the card is what stores the read flag; closing it is not needed for that.
        Assert.True(GameEntry.Storage.GetCustomerReaded(1));
        card.CloseButton!.Click();
        game.RunSeconds(0.5);

        // The refresh shows the cells again from stored data. They are then looked up anew by id,
        // so the check does not depend on which node shows the customer.
        album.ScrollPanel.Refresh();
        game.Headless.RunFrames(2);
        Assert.False(Cells(album).Single(cell => cell.CustomerData!.Id == 1).Tip.ActiveSelf);
        // Customer 2 was seen but never opened, so reading one card must leave the other marks
        // alone.
        Assert.True(Cells(album).Single(cell => cell.CustomerData!.Id == 2).Tip.ActiveSelf);
    }

    [Fact]
    public void The_hud_badge_goes_once_every_seen_customer_has_been_read_and_the_album_closes()
    {
        // With a single seen customer, reading one card leaves nothing unread.
        using var game = new HudGame(store => Seen(store, "1"));
        game.RunSeconds(0.5);
        Assert.True(game.Hud.CustomerTips.ActiveSelf);
        var album = OpenAlbum(game);

        Cells(album).Single(cell => cell.CustomerData!.Id == 1).Press();
        game.RunSeconds(0.5);
        HudGame.Find<NormalCustomerDetail>(UIFormId.NormalCustomerDetail)!.CloseButton!.Click();
        game.RunSeconds(0.5);
        album.CloseButton!.Click();
        // The badge is checked only after the album has had time to close, which is asserted
        // first.
        game.RunSeconds(0.6);

        Assert.Null(HudGame.Find<CustomerCollectionForm>(UIFormId.CustomerCollection));
        Assert.False(game.Hud.CustomerTips.ActiveSelf);
    }

    [Fact]
    public void A_customer_card_checks_the_condition_when_met_and_hides_the_skill_panel_of_a_customer_without_one()
    {
        using var game = new HudGame(store => Seen(store, "1"));
        var customer = GameEntry.DataTable.GetRequiredDataTable<DRCustomer>().GetDataRow(1)!;
        // The test relies on customer 1 having no skill in the shipped table. Should that change,
        // this line fails instead of the panel check further down.
        Assert.Equal(CustomerSkillType.None, customer.SkillType);
        // The card is opened without the album, so its data must be built here. The final true of
        // the customer data goes with the seen state checked below: condition ticked, picture
        // shown and silhouette hidden.
        game.Open<NormalCustomerDetail>(UIFormId.NormalCustomerDetail, new Pair<PanelCustomerData, string>(new PanelCustomerData(customer, null, true), ""));
        game.RunSeconds(0.5);
        var card = HudGame.Find<NormalCustomerDetail>(UIFormId.NormalCustomerDetail)!;

        Assert.True(card.ConditionCheck.Enabled);
        Assert.Equal(GameEntry.Localization.GetString(customer.ConditionDesc), card.ConditionText.Text);
        Assert.False(card.SkillPanel.ActiveSelf);
        Assert.True(card.ImgIcon.Node.ActiveSelf);
        Assert.False(card.ImgShader.Node.ActiveSelf);
    }

    /// <summary>
    /// The store holds the seen ids as one comma-separated string under this key.
    /// </summary>
    private static void Seen(IKeyValueStore store, string ids) => store.SetString("CustomerShown", ids);

    private static CustomerCollectionForm OpenAlbum(HudGame game)
    {
        var album = game.Open<CustomerCollectionForm>(UIFormId.CustomerCollection);
        game.RunSeconds(0.5);
        return album;
    }

    /// <summary>
    /// Cells without customer data are left out, so callers can read CustomerData without a null
    /// check.
    /// </summary>
    private static List<PanelCustomer> Cells(CustomerCollectionForm album) =>
        album.ScrollPanel.VisibleCells.Values.Select(node => node.GetComponent<PanelCustomer>()!).Where(cell => cell.CustomerData is not null).ToList();
}
