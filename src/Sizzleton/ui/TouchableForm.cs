using Sizzleton.Host.UI;

namespace Sizzleton;

/// <summary>A dialog that also closes when the player taps the dimmed screen around it.</summary>
public abstract class TouchableForm : AnimateCloseFormBase
{
    /// <summary>The node of the full-screen button behind the dialog, in every touchable dialog's layout.</summary>
    public const string BackgroundPath = DialogShell.ShadowName;

    public Button? BtnBackground { get; private set; }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        BtnBackground = Root.Find(BackgroundPath)?.GetComponent<Button>();
        if (BtnBackground is not null)
        {
            BtnBackground.Clicked += OnBackgroundClicked;
        }
    }

    protected virtual void OnBackgroundClicked() => AnimationClose();
}
