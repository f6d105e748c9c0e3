using Sizzleton.Host.Animation;
using Sizzleton.Host.Forms;
using Sizzleton.Host.UI;

namespace Sizzleton;

/// <summary>
/// The base of dialogs that pop in over a dimmed screen and shrink away before they close. The presets come with
/// the dialog's layout: "Shadow_In" and "Frame_In" bring it in, "Frame_Out" and "Shadow_Out" take it away, and the
/// form closes when the shade has gone.
/// </summary>
public abstract class AnimateCloseFormBase : UIFormLogic
{
    public const string ShadowIn = "Shadow_In";
    public const string FrameIn = "Frame_In";
    public const string ShadowOut = "Shadow_Out";
    public const string FrameOut = "Frame_Out";

    /// <summary>A looping shine a dialog's layout may give its prize; it plays from the opening to the close.</summary>
    public const string ShineLoop = "Shine_Loop";

    /// <summary>The dialog's close button; each dialog binds it to what closing means for it.</summary>
    public Button? CloseButton { get; protected set; }

    /// <summary>The close animation has begun; the dialog's buttons no longer act.</summary>
    public bool IsClosing { get; private set; }

    /// <summary>Brings the dialog in; <paramref name="callback"/> runs as its frame starts to appear, with the opening sound.</summary>
    public void AnimateOpen(Action? callback)
    {
        IsClosing = false;
        FindAnimator(ShadowIn)?.Restart(ShadowIn);
        FindAnimator(FrameIn)?.Restart(FrameIn);
        FindAnimator(ShineLoop)?.Restart(ShineLoop);

        // The frame starts with the shade, so what waits for the frame to appear runs now.
        callback?.Invoke();
        SoundExtension.PlaySound(Constant.Sound.FormOpen);
    }

    /// <summary>Takes the dialog away and closes it once the shade has gone; asking again meanwhile changes nothing.</summary>
    public void AnimationClose()
    {
        if (IsClosing || !Available)
        {
            return;
        }

        IsClosing = true;
        var shadow = FindAnimator(ShadowOut);
        if (shadow is null)
        {
            Close();
        }
        else
        {
            shadow.Restart(ShadowOut, () => Close());
        }

        FindAnimator(FrameOut)?.Restart(FrameOut);
        SoundExtension.PlaySound(Constant.Sound.FormClose);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        ValueAnimationExtension.RewindAllValueAnimations(Root, includeInactive: true);
        base.OnClose(isShutdown, userData);
    }

    protected override void OnUpdate(float elapsedSeconds, float realElapsedSeconds)
    {
        base.OnUpdate(elapsedSeconds, realElapsedSeconds);
        if (!IsClosing && GameEntry.Input is { BackPressed: true } input && BackKeyRouting.IsTopDialog(this) && input.ConsumeBack())
        {
            OnBackKey();
        }
    }

    /// <summary>The back key on the top dialog: what its close button does, so closing by key means the same as by tap.</summary>
    protected virtual void OnBackKey()
    {
        if (CloseButton is { IsInteractable: true } close)
        {
            close.Click();
        }
        else if (CloseButton is null)
        {
            AnimationClose();
        }
    }

    /// <summary>The component at a path of the dialog's layout; one that is missing is a layout error, named in full.</summary>
    protected TComponent Require<TComponent>(string path)
        where TComponent : class =>
        Root.Find(path)?.GetComponent<TComponent>()
            ?? throw new InvalidOperationException($"{GetType().Name} has no {typeof(TComponent).Name} at '{path}'.");

    /// <summary>Binds the shell's close button: a tap and the close animation.</summary>
    protected void BindCloseButton()
    {
        CloseButton = Require<Button>(DialogShell.ClosePath);
        CloseButton.Clicked += () =>
        {
            SoundExtension.PlaySound(Constant.Sound.ButtonTap);
            AnimationClose();
        };
    }

    /// <summary>The first animator in the dialog's tree that holds the preset.</summary>
    protected ValueAnimator? FindAnimator(string presetId)
    {
        var animators = new List<ValueAnimator>();
        Root.GetComponentsInChildren(animators, includeInactive: true);
        return animators.Find(animator => animator.Has(presetId));
    }
}
