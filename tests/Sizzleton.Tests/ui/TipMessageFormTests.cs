/*
 * Opens the tip form over a running HUD with the kinds of data it accepts and checks the text, the
 * amount and the icon it shows. Other tests let a failed video bring the tip up, wait for it to
 * close, and hand it data it can't use. Each case starts a game of its own, so tips and logged
 * warnings don't carry over.
 */
using Microsoft.Extensions.Logging;

namespace Sizzleton.Tests.Ui;

public sealed class TipMessageFormTests
{
    /// <summary>
    /// Each row holds the data to open with, then the expected message, gain and icon. A row
    /// expects either a message or a gain with its icon, and null means that part must be hidden.
    /// The number in a message pair fills the text, so 7 gives "Lv.7"; 12345 coins are 12.345k and
    /// show as "+12.34k".
    /// </summary>
    public static TheoryData<object, string?, string?, string?> OpenData => new()
    {
        { "Hud_LevelUp", "Level Up!", null, null },
        { new Pair<int, string>(7, "Hud_Level"), "Lv.7", null, null },
        { new ObjectPair(7, "Hud_Level"), "Lv.7", null, null },
        { new Pair<int, BigInteger>(TipMessageForm.KindCoin, new BigInteger(12345)), null, "+12.34k", "Image_Coin" },
        { new Pair<int, int>(TipMessageForm.KindDiamond, 15), null, "+15", "Image_Diamond" },
        { new ObjectPair(TipMessageForm.KindMedal, 3), null, "+3", "Image_Medal" },
        { new ObjectPair(TipMessageForm.KindDiamond, new BigInteger(40)), null, "+40", "Image_Diamond" },
    };

    [Theory]
    [MemberData(nameof(OpenData))]
    public void A_tip_shows_its_message_or_the_gain_with_only_its_icon(object data, string? message, string? gain, string? icon)
    {
        using var game = new HudGame();
        var tip = game.Open<TipMessageForm>(UIFormId.TipMessageForm, data);

        Assert.Equal(message is not null, tip.TextTip.Node.ActiveInHierarchy);
        Assert.Equal(gain is not null, tip.TextResource.Node.ActiveInHierarchy);
        if (message is not null)
        {
            Assert.Equal(message, tip.TextTip.Text);
        }
        else
        {
            Assert.Equal(gain, tip.TextResource.Text);
            // Compares the three icons in a fixed order, so a coin row expects true, false, false
            // and a second icon left on fails.
            Assert.Equal(
                [icon == "Image_Coin", icon == "Image_Diamond", icon == "Image_Medal"],
                new[] { tip.ImgCoin, tip.ImgDiamond, tip.ImgMedal }.Select(image => image.ActiveSelf));
        }
    }

    [Theory]
    [InlineData(HostMethods.VideoClosedByPlayer, "The video was closed before its end, so there is no reward.")]
    [InlineData("no fill", "No video to show right now. Please try again later.")]
    public void A_failed_video_says_whether_the_player_closed_it_early_or_none_could_be_shown(string hostText, string message)
    {
        using var game = new HudGame();

        Global.SDKManager.ReceiveCallback(HostMethods.OnVideoFailed, hostText);

        // The game opens this tip itself in answer to the callback, so the test has to wait for it
        // instead of using Open.
        Assert.True(game.Headless.RunUntil(() => HudGame.Find<TipMessageForm>(UIFormId.TipMessageForm) is not null, 60), "no tip came");
        Assert.Equal(message, HudGame.Find<TipMessageForm>(UIFormId.TipMessageForm)!.TextTip.Text);
    }

    [Fact]
    public void A_tip_leaves_by_itself()
    {
        using var game = new HudGame();
        game.Open<TipMessageForm>(UIFormId.TipMessageForm, "Hud_LevelUp");

        game.RunSeconds(2.5);

        Assert.Null(HudGame.Find<TipMessageForm>(UIFormId.TipMessageForm));
    }

    [Theory]
    [InlineData(9)]
    [InlineData(2.5f)]
    public void A_tip_opened_with_something_else_says_so_and_changes_no_text(object data)
    {
        using var game = new HudGame();
        // Attribute arguments must be constants, so the pair is built here: 9 becomes a
        // well-formed pair whose kind the tip doesn't know, while 2.5 goes in bare as a type it
        // doesn't take.
        var tip = game.Open<TipMessageForm>(UIFormId.TipMessageForm, data is int kind ? new Pair<int, int>(kind, 15) : data);

        Assert.Equal(string.Empty, tip.TextResource.Text);
        Assert.Single(game.Game.Messages(LogLevel.Warning), line => line.Contains("A tip was opened", StringComparison.Ordinal));
    }
}
