/*
 * OnInit wires the stars and the submit button, and OnOpen clears the score and locks submitting,
 * so an earlier choice never carries over. A star tap lights the row, stores the score and unlocks
 * the button. OnSubmit then sends that score, sets the stored review flag and starts the closing
 * animation.
 */
using Sizzleton.Host.UI;

namespace Sizzleton;

/// <summary>Asks the player for a rating of one to five stars; sending one marks the game as reviewed for good.</summary>
public sealed class ReviewForm : AnimateCloseFormBase
{
    private readonly Button[] stars = new Button[ReviewFormTemplate.StarCount];
    private int mScore;

    public Button SubmitButton { get; private set; } = null!;

    /// <summary>The stars chosen, 0 before the player taps one.</summary>
    public int Score => mScore;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        for (var i = 0; i < stars.Length; i++)
        {
            // Each handler needs its own copy: a lambda capturing i would see its final value
            // after the loop. Index 2 gives score 3.
            var score = i + 1;
            stars[i] = Require<Button>(ReviewFormTemplate.Star(score));
            stars[i].Clicked += () => OnStarClicked(score);
        }

        SubmitButton = Require<Button>(ReviewFormTemplate.SubmitButton);
        SubmitButton.Clicked += OnSubmit;
        BindCloseButton();
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        mScore = 0;
        SubmitButton.Interactable = false;
        LightStars(0);
        AnimateOpen(null);
    }

    private void OnStarClicked(int score)
    {
        SoundExtension.PlaySound(Constant.Sound.ButtonTap);
        LightStars(score);
        mScore = score;
        SubmitButton.Interactable = true;
    }

    private void LightStars(int score)
    {
        // Lights from the first star up: score 3 lights indexes 0 to 2, and score 0 darkens all.
        for (var i = 0; i < stars.Length; i++)
        {
            stars[i].Node.Find("Image")!.SetActive(i < score);
        }
    }

    private void OnSubmit()
    {
        SoundExtension.PlaySound(Constant.Sound.ButtonTap);
        // While the form animates shut, another press must not submit the score twice.
        if (mScore <= 0 || IsClosing)
        {
            return;
        }

        Global.SDKManager.SubmitScore(mScore);
        GameEntry.Storage.SetReviewFlag(true);
        AnimationClose();
    }
}
