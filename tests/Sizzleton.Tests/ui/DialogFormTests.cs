/*
 * Drives the warning, review and touch-to-close dialogs in a headless game and checks what they
 * send, save and play. A HudGame is created first because the events, forms and storage used here
 * are reached through GameEntry. Tests let game time pass after opening a dialog and again after
 * pressing, so that its animations can finish before the result is checked. TouchableProbe is a
 * minimal form for testing the tap-outside behaviour by itself.
 */
using Sizzleton.Host.Headless;

namespace Sizzleton.Tests.Ui;

public sealed class DialogFormTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Confirming_the_rebuild_answers_with_the_flag_once_and_the_dialog_goes(bool flag)
    {
        using var game = new HudGame();
        var answers = new List<bool>();
        GameEntry.Event.Subscribe(RebuildEvent.EventId, (_, e) => answers.Add(((RebuildEvent)e).RebuildFlag));
        var warning = game.Open<WarningForm>(UIFormId.WarningForm, flag);
        game.RunSeconds(0.5);

        warning.ConfirmButton.Click();
        // The second click arrives while the dialog is still closing and must not produce a second
        // answer.
        warning.ConfirmButton.Click();
        // The form is still present during its closing animation, so it can be looked up as gone
        // only after this wait.
        game.RunSeconds(0.6);

        Assert.Equal([flag], answers);
        Assert.Null(HudGame.Find<WarningForm>(UIFormId.WarningForm));
    }

    [Fact]
    public void The_rebuild_dialogs_close_button_closes_it_without_an_answer()
    {
        using var game = new HudGame();
        var answers = 0;
        GameEntry.Event.Subscribe(RebuildEvent.EventId, (_, _) => answers++);
        var warning = game.Open<WarningForm>(UIFormId.WarningForm, true);
        game.RunSeconds(0.5);

        warning.CloseButton!.Click();
        game.RunSeconds(0.6);

        Assert.Equal(0, answers);
        Assert.Null(HudGame.Find<WarningForm>(UIFormId.WarningForm));
        // The order counts as well: opening, then the button, then closing.
        Assert.Equal(["FormOpen", "ButtonTap", "FormClose"], DialogSounds(game));
    }

    [Fact]
    public void A_touchable_dialog_closes_on_a_tap_beside_it_and_not_on_one_on_its_frame()
    {
        using var game = new HudGame();
        const string asset = "Assets/Game/UI/UIForms/TouchableProbe.template";
        // The probe gets a template and a form class under one asset path, and both must be
        // registered before the form is opened by that path.
        GameEntry.Resource.Templates.Register(asset, () => DialogShell.Build("TouchableProbe", 600f, 500f, "Review_Title"));
        GameEntry.Form.RegisterLogic<TouchableProbe>(asset);
        GameEntry.Form.OpenUIForm(asset, "Dialog");
        // Opening takes some frames, so the test waits for the form, for 60 frames at most, before
        // letting the opening animation run.
        Assert.True(game.Headless.RunUntil(() => GameEntry.Form.HasUIForm(asset), 60));
        game.RunSeconds(0.5);

        // This point lies on the 600 by 500 frame, and the tap must leave the dialog open. The
        // later one at 60, 1700 falls well outside it.
        game.Headless.Tap(new System.Numerics.Vector2(540f, 960f));
        game.RunSeconds(0.6);
        Assert.True(GameEntry.Form.HasUIForm(asset));

        game.Headless.Tap(new System.Numerics.Vector2(60f, 1700f));
        game.RunSeconds(0.6);
        Assert.False(GameEntry.Form.HasUIForm(asset));
    }

    /// <summary>
    /// Keeps the order of playing and drops other sounds of the game, which would make an exact
    /// comparison unreliable.
    /// </summary>
    private static List<string> DialogSounds(HudGame game) =>
        game.Headless.Audio.Played.Select(voice => Path.GetFileNameWithoutExtension(voice.FilePath))
            .Where(name => name is "FormOpen" or "FormClose" or "ButtonTap").ToList();

    [Fact]
    public void A_rating_without_a_star_sends_nothing_and_the_dialog_stays()
    {
        using var game = new HudGame();
        var bridge = RecordingSdkBridge.Install();
        var review = game.Open<ReviewForm>(UIFormId.ReviewForm);
        game.RunSeconds(0.5);
        Assert.False(review.SubmitButton.Interactable);

        // The button cannot be pressed without a star, so the tap must neither submit a score nor
        // set the review flag, and the same form instance stays open.
        game.Headless.Tap("Dialog/ReviewForm/" + ReviewFormTemplate.SubmitButton);
        game.RunSeconds(0.6);

        Assert.Empty(bridge.SubmittedScores);
        Assert.False(GameEntry.Storage.GetReviewFlag());
        Assert.Same(review, HudGame.Find<ReviewForm>(UIFormId.ReviewForm));
    }

    [Fact]
    public void Four_stars_light_four_and_submitting_sends_them_marks_the_review_and_closes()
    {
        using var game = new HudGame();
        var bridge = RecordingSdkBridge.Install();
        var review = game.Open<ReviewForm>(UIFormId.ReviewForm);
        game.RunSeconds(0.5);

        game.Headless.Tap("Dialog/ReviewForm/" + ReviewFormTemplate.Star(2));
        // The later tap replaces the choice of two stars, so four is the score sent.
        game.Headless.Tap("Dialog/ReviewForm/" + ReviewFormTemplate.Star(4));
        game.Headless.RunFrames(2);
        // The query is lazy and reads the stars only when the next line compares them, which has
        // to happen before submitting closes the form.
        var lit = Enumerable.Range(1, ReviewFormTemplate.StarCount).Select(k => review.Root.IsShownAt(ReviewFormTemplate.Star(k) + "/Image"));
        Assert.Equal([true, true, true, true, false], lit);

        game.Headless.Tap("Dialog/ReviewForm/" + ReviewFormTemplate.SubmitButton);
        game.RunSeconds(0.6);

        Assert.Equal([4], bridge.SubmittedScores);
        Assert.True(GameEntry.Storage.GetReviewFlag());
        Assert.Null(HudGame.Find<ReviewForm>(UIFormId.ReviewForm));
    }

    private sealed class TouchableProbe : TouchableForm
    {
        protected override void OnOpen(object? userData)
        {
            base.OnOpen(userData);
            // The form starts its own opening animation after the base class has opened it; null
            // passes no callback or other argument along.
            AnimateOpen(null);
        }
    }
}
