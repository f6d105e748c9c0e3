/*
 * OnOpen keeps the flag passed in as user data, and OnConfirm copies it into the event it fires
 * before closing the form. The flag is the only state carried between the two. It is set on every
 * opening, so an answer never uses the flag of an earlier one.
 */
using Microsoft.Extensions.Logging;
using Sizzleton.Host.UI;

namespace Sizzleton;

/// <summary>Asks before a rebuild; the answer goes out as a <see cref="RebuildEvent"/> carrying the flag it was opened with.</summary>
public sealed class WarningForm : AnimateCloseFormBase
{
    private bool rebuildFlag;

    public Button ConfirmButton { get; private set; } = null!;

    private static ILogger Logger => GameEntry.Logger.CreateLogger(nameof(WarningForm));

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        ConfirmButton = Require<Button>(WarningFormTemplate.ConfirmButton);
        ConfirmButton.Clicked += OnConfirm;
        BindCloseButton();
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Null fails this test too, so it is logged and answered as false.
        if (userData is bool flag)
        {
            rebuildFlag = flag;
        }
        else
        {
            rebuildFlag = false;
            Logger.LogWarning("The rebuild warning was opened with '{0}' instead of the rebuild flag; it answers false.", userData ?? "nothing");
        }

        AnimateOpen(null);
    }

    private void OnConfirm()
    {
        // A second press during the closing animation would otherwise fire another rebuild event.
        if (IsClosing)
        {
            return;
        }

        SoundExtension.PlaySound(Constant.Sound.ButtonTap);
        var answer = GameEntry.Event.Acquire<RebuildEvent>();
        // Filled in before Fire, so that handlers find the flag already set.
        answer.RebuildFlag = rebuildFlag;
        GameEntry.Event.Fire(this, answer);
        AnimationClose();
    }
}
