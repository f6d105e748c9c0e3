/*
 * Checks the VIP invitation and the VIP card in a running game. The invitation is opened with a
 * table row as its data and ends in one of two ways: a watched ad announces the VIP, counts a
 * visit and closes the form, while the close button only sends a notice. The tests listen on the
 * game's event bus, read the visit count from storage and look the form up again to see that it is
 * gone. The card test starts from a stored count instead.
 */
using Sizzleton.Tests.Ui;

namespace Sizzleton.Tests.Collection;

public sealed class VipInviteTests
{
    [Fact]
    public void A_watched_ad_brings_the_vip_onto_the_floor_counts_its_visit_and_closes_the_invitation()
    {
        using var game = new HudGame();
        RecordingSdkBridge.Install();
        var vip = GameEntry.DataTable.GetRequiredDataTable<DRVip>().GetDataRow(501)!;
        var shown = new List<object?>();
        // Other background events share this id, so only those of type ShowVip are kept, along
        // with the VIP row they carry.
        GameEntry.Event.Subscribe(BackgroundCommentEvent.EventId, (_, e) =>
        {
            if (e is BackgroundCommentEvent { EventType: BackgroundEventType.ShowVip } show)
            {
                shown.Add(show.ExtraData);
            }
        });
        var invite = game.Open<VIPInviteForm>(UIFormId.VipInviteForm, vip);
        game.RunSeconds(0.5);
        Assert.Equal(GameEntry.Localization.GetString(vip.Name), invite.NameText.Text);

        // Neither call may invite: the first succeeded for another kind of ad, and the second is
        // of the right kind but did not succeed.
        invite.AdEvent(true, AdType.Offline);
        invite.AdEvent(false, AdType.Vip);
        game.RunSeconds(0.1);
        Assert.Empty(shown);

        // Success is reported twice on purpose. The single entry in shown and the count of 1 below
        // prove that the second report has no effect.
        invite.AdEvent(true, AdType.Vip);
        invite.AdEvent(true, AdType.Vip);
        game.RunSeconds(0.6);

        Assert.Equal([vip], shown);
        Assert.Equal(1, GameEntry.Storage.GetVipShownTimes(501));
        Assert.Null(HudGame.Find<VIPInviteForm>(UIFormId.VipInviteForm));
    }

    [Fact]
    public void Closing_the_invitation_tells_the_hud_to_offer_again_and_invites_nobody()
    {
        using var game = new HudGame();
        var vip = GameEntry.DataTable.GetRequiredDataTable<DRVip>().GetDataRow(502)!;
        var notices = new List<GameFormEvent.GameFormEventType>();
        // Opening and closing forms may send other notices too, so the test asks only whether the
        // expected one is among them.
        GameEntry.Event.Subscribe(GameFormEvent.EventId, (_, e) => notices.Add(((GameFormEvent)e).EventType));
        var invite = game.Open<VIPInviteForm>(UIFormId.VipInviteForm, vip);
        game.RunSeconds(0.5);

        invite.CloseButton!.Click();
        game.RunSeconds(0.6);

        Assert.Contains(GameFormEvent.GameFormEventType.VipInviteClosed, notices);
        // Turning the invitation down must not count as a visit, or the heart level would rise
        // without one.
        Assert.Equal(0, GameEntry.Storage.GetVipShownTimes(502));
        Assert.Null(HudGame.Find<VIPInviteForm>(UIFormId.VipInviteForm));
    }

    [Fact]
    public void The_vip_card_shows_the_heart_level_and_the_progress_of_its_visits()
    {
        // The visit count has a key of its own for each VIP, ending in the id, and is set before
        // the game starts.
        using var game = new HudGame(store => store.SetInt("VipShownTimes_501", 4));
        var vip = GameEntry.DataTable.GetRequiredDataTable<DRVip>().GetDataRow(501)!;

        // Thresholds 1, 3, 6, 10, 15: four visits have passed two of them, and the third is at 6.
        Assert.Equal("1,3,6,10,15", vip.Heart);
        game.Open<VipDetail>(UIFormId.VipDetail, new Pair<PanelCustomerData, string>(new PanelCustomerData(null, vip, true), ""));
        game.RunSeconds(0.5);
        var card = HudGame.Find<VipDetail>(UIFormId.VipDetail)!;

        Assert.Equal("2", Text(card, VipInfoBlock.HeartText));
        Assert.Equal("4/6", Text(card, VipInfoBlock.ProgressText));
        // The localized text holds the placeholder {Int}, which the card replaces with the stay
        // time, here 40.
        Assert.Equal(GameEntry.Localization.GetString("Vip_StayTime").Replace("{Int}", "40", StringComparison.Ordinal), Text(card, VipInfoBlock.TimeText));
    }

    /// <summary>
    /// The path must lead to a node with a Label; a wrong path ends the test with a null reference,
    /// not a failed comparison.
    /// </summary>
    private static string Text(VipDetail card, string path) => card.Root.Find(path)!.GetComponent<Host.Rendering.Label>()!.Text;
}
