/*
 * Checks a rebuild from the page's button to the new floor, and what storage holds afterwards.
 * Most tests write a save with ReadyToRebuild and open the page through RebuildGame; a full run
 * then confirms the dialog and waits for the fresh floor. The old scene must be taken before the
 * rebuild starts, because WaitForFreshFloor recognises the new floor by its being a different
 * scene. Repeated and negative payouts are tried by firing the events directly.
 */
using Microsoft.Extensions.Logging;

namespace Sizzleton.Tests.Progression;

public sealed class RebuildTests
{
    private const int Points = 1234;

    // 1234 points at the shipped medals a point, cut towards zero after the float product.
    private static readonly int PlainMedals = (int)(Points * float.Parse(
        ShippedTables.Loaded.GetDataTable<DRParam>()!.GetDataRow(row => row.Name == "Rebuild_Medal")!.Value,
        System.Globalization.CultureInfo.InvariantCulture));
    /// <summary>
    /// Not zero, so a payout that replaced the medals instead of adding to them would show.
    /// </summary>
    private const int StartMedals = 5;

    // A player who has just reached the second stage's level.
    private static readonly int Reached = ShippedTables.Loaded.GetDataTable<DRRebuild>()!.GetDataRow(2)!.Level;

    private static DRRebuild Stage(int id) => DataTableExtension.Table<DRRebuild>().GetDataRow(id)!;

    /// <summary>
    /// Writes the values a rebuild depends on. Whether one is offered still follows from them: a
    /// player level of 3 at stage 1 leaves the button greyed.
    /// </summary>
    private static void ReadyToRebuild(PersistentDataComponent save, int stage, int playerLevel)
    {
        save.SetNewRebuildLevel(stage);
        save.SetPlayerLevel(playerLevel);
        save.SetBurgerPoint(Points);
        save.SetMedalCount(StartMedals);
    }

    [Fact]
    public void A_rebuild_moves_to_the_next_stage_pays_the_medals_and_keeps_only_what_survives_a_rebuild()
    {
        using var game = new RebuildGame(save =>
        {
            ReadyToRebuild(save, 1, Reached);
            save.SetMigrateFlag();
            save.SetCoinCount(new BigInteger(777));
            save.SetDiamondCount(40);
            save.SetContractCount(3);
            save.SetDirectorLevel(DirectorType.Production, 2);
            save.SetFactoryUpgradeLevel(DROperation.OperationType.Worker, 4);
            save.SetBurgerStatus(101, false);
            save.SetBurgerStatus(102, false);
            save.SetBurgerLevel(101, 20);
        });
        var page = game.Open();

        // Pages count from 0, so index 1 is the page of stage 2, where a rebuild from stage 1
        // leads.
        Assert.Equal(1, page.PageView.PageIndex);
        // Stage 1 shows its open mark, stage 2 its value, and stage 3 neither.
        Assert.Equal([true, false, false], page.RebuildItems.Take(3).Select(item => item.TxtOpen.ActiveSelf));
        Assert.Equal([false, true, false], page.RebuildItems.Take(3).Select(item => item.TxtValue.Node.ActiveSelf));
        Assert.Equal(RebuildItem.AheadNameColor, page.RebuildItems[1].TxtName.Color);
        Assert.True(page.RebuildPanel.ActiveSelf);
        Assert.False(page.DisableButton.Node.ActiveSelf || page.RequirementText.Node.ActiveSelf);
        Assert.Equal(("1234", PlainMedals.ToString(System.Globalization.CultureInfo.InvariantCulture)), (page.TxtBurgerPoint.Text, page.TxtNextBurgerPoint.Text));

        var old = game.Game.Scene;
        game.RebuildWith(page.RebornButton);
        game.WaitForFreshFloor(old);

        var storage = GameEntry.Storage;
        // The report holds the player level and points from before the reset, although storage
        // reads 1 and 0 by now. GR_type is 0 for the plain button, and GR_Id is the stage moved
        // to.
        Assert.Equal([$$"""{"GR_level":{{Reached}},"GR_point":1234,"GR_type":0,"GR_Id":2}"""], game.Rebuilds);
        Assert.Equal(2, storage.GetNewRebuildLevel());
        Assert.Equal(StartMedals + PlainMedals, storage.GetMedalCount());
        Assert.Equal(0, storage.GetBurgerPoint());
        Assert.Equal(1, storage.GetPlayerLevel());
        Assert.Equal(1, storage.GetBurgerLevel(101));
        Assert.True(storage.BurgerLocked(102));
        Assert.Equal((new BigInteger(777), 40, 3), (storage.GetCoinCount(), storage.GetDiamondCount(), storage.GetContractCount()));
        Assert.Equal(2, storage.GetDirectorLevel(DirectorType.Production));
        Assert.Equal(4, storage.GetFactoryUpgradeLevel(DROperation.OperationType.Worker, 1));
        Assert.Null(RebuildGame.Page);

        var scene = game.Game.Scene;
        Assert.Equal(2, scene.RebuildInfo!.Id);
        // The restaurant keeps a RebuildInfo of its own, so the new stage has to reach it as well
        // as the scene.
        Assert.Equal(Stage(2).Multiple, game.Game.Restaurant.RebuildInfo!.Multiple);
        Assert.Empty(game.Game.Game.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_watched_video_doubles_the_medals_and_one_that_failed_changes_nothing()
    {
        using var game = new RebuildGame(save => ReadyToRebuild(save, 1, Reached));
        var page = game.Open();

        game.RebuildWith(page.MultRebornButton);
        game.Game.Run(0.5);
        // The failure arrives through the SDK's callback. The page has to stay open, since the
        // same button is pressed again below.
        Global.SDKManager.OnVideoFailed(string.Empty);
        game.Game.Run(0.5);
        Assert.Equal(StartMedals, GameEntry.Storage.GetMedalCount());
        Assert.NotNull(RebuildGame.Page);

        var old = game.Game.Scene;
        game.RebuildWith(page.MultRebornButton);
        game.Game.Run(0.5);
        Global.SDKManager.OnRewardVideoCompleted(string.Empty);
        // The completion is reported a second time to show that neither the medals nor the report
        // is doubled by it.
        Global.SDKManager.OnRewardVideoCompleted(string.Empty);
        game.WaitForFreshFloor(old);

        Assert.Equal(StartMedals + (2 * PlainMedals), GameEntry.Storage.GetMedalCount());
        Assert.Equal([$$"""{"GR_level":{{Reached}},"GR_point":1234,"GR_type":1,"GR_Id":2}"""], game.Rebuilds);
    }

    [Fact]
    public void A_rebuild_confirmed_twice_or_again_while_the_doors_close_runs_once()
    {
        using var game = new RebuildGame(save => ReadyToRebuild(save, 1, Reached));
        game.Open();
        var old = game.Game.Scene;

        // Both confirmations are fired before any game time passes, so the second arrives ahead of
        // whatever the first sets going.
        for (var i = 0; i < 2; i++)
        {
            var answer = GameEntry.Event.Acquire<RebuildEvent>();
            GameEntry.Event.Fire(null, answer);
        }

        game.Game.Run(0.1);
        var again = GameEntry.Event.Acquire<CommonEvent>();
        again.EventType = CommonEventType.Reborn;
        // A different amount from the real payout, so the medal count would give it away if this
        // late request were carried out.
        again.ExtraData = 50;
        game.Game.Fire(again);
        game.WaitForFreshFloor(old);

        Assert.Equal(StartMedals + PlainMedals, GameEntry.Storage.GetMedalCount());
        Assert.Single(game.Rebuilds);
    }

    [Fact]
    public void At_the_last_stage_the_rebuild_starts_the_same_stage_again()
    {
        var last = DRRebuildLast();
        using var game = new RebuildGame(save => ReadyToRebuild(save, last, 200));
        var page = game.Open();

        Assert.Equal(page.PageImages.Count - 1, page.PageView.PageIndex);
        // The filter keeps the pages that offer the rebuild, so a single true means that one page
        // does and that it is the last stage's.
        Assert.Equal([true], page.RebuildItems.Where(item => page.Ladder!.OffersRebuildOn(item.RebuildInfo!)).Select(item => item.RebuildInfo!.Id == last));

        var old = game.Game.Scene;
        game.RebuildWith(page.RebornButton);
        game.WaitForFreshFloor(old);

        Assert.Equal(last, GameEntry.Storage.GetNewRebuildLevel());
        Assert.Equal(StartMedals + PlainMedals, GameEntry.Storage.GetMedalCount());
    }

    [Fact]
    public void Below_the_required_level_only_the_greyed_button_and_the_level_to_reach_show()
    {
        using var game = new RebuildGame(save => ReadyToRebuild(save, 1, 3));
        var page = game.Open();

        Assert.True(page.DisableButton.Node.ActiveSelf);
        Assert.False(page.RebuildPanel.ActiveSelf);
        Assert.True(page.RequirementText.Node.ActiveSelf);
        // The level is read from the text's parameter and turned into a string first, so the check
        // does not depend on the type it was stored as.
        Assert.Equal(DRParam.GetInt("Rebuild_Level", 10).ToString(System.Globalization.CultureInfo.InvariantCulture), Convert.ToString(page.RequirementText.Parameters["Int"], System.Globalization.CultureInfo.InvariantCulture));

        // The test leaves the saved level at 3; the level 16 carried by the event is what takes
        // the page past the requirement.
        game.Game.Fire(PlayerLevelUpEvent.Fill(16));
        Assert.False(page.RequirementText.Node.ActiveSelf);
    }

    [Fact]
    public void Damaged_negative_points_pay_no_medals_and_a_negative_reward_is_refused()
    {
        using var game = new RebuildGame(save =>
        {
            ReadyToRebuild(save, 1, Reached);
            // Must follow ReadyToRebuild, which has just written 1234 points.
            save.SetBurgerPoint(-500);
        });
        var page = game.Open();
        Assert.Equal(0, page.MedalCnt);

        var reborn = GameEntry.Event.Acquire<CommonEvent>();
        reborn.EventType = CommonEventType.Reborn;
        // ExtraData carries the medals to pay. Firing the event directly goes round the page,
        // whose own count is already held at zero.
        reborn.ExtraData = -20;
        game.Game.Fire(reborn);
        game.Game.Run(1);

        Assert.Equal(StartMedals, GameEntry.Storage.GetMedalCount());
        // The flag stays false, so the request is dropped altogether and not run with a payout of
        // zero.
        Assert.False(game.Game.Game.Flow.GetBool(ProcedureMain.kReborn));
    }

    [Fact]
    public void A_saved_stage_missing_from_the_table_plays_as_the_first_with_a_warning()
    {
        using var game = new RebuildGame(save => save.SetNewRebuildLevel(99));

        Assert.Equal(DataTableExtension.Table<DRRebuild>().MinIdDataRow!.Id, game.Game.Scene.RebuildInfo!.Id);
        Assert.Contains(game.Game.Game.Messages(LogLevel.Warning), message => message.Contains("Rebuild stage 99 is not in the rebuild table", StringComparison.Ordinal));
        // The fallback to the lowest stage id applies to play alone: the unknown stage stays in
        // the save as it was.
        Assert.Equal(99, GameEntry.Storage.GetNewRebuildLevel());
    }

    /// <summary>
    /// Taken from the shipped tables because the test needs the id before it has started a game.
    /// </summary>
    private static int DRRebuildLast() => ShippedTables.Loaded.GetDataTable<DRRebuild>()!.MaxIdDataRow!.Id;
}
