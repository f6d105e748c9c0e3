using Sizzleton.Host.Forms;

namespace Sizzleton;

/// <summary>A shade over the screen while something loads; it fades in on opening and is reset on closing.</summary>
public sealed class LoadingForm : UIFormLogic
{
    public const string ShadowInPreset = "Shadow_In";

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        ValueAnimationExtension.PlayValueAnimationById(Root, ShadowInPreset);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        ValueAnimationExtension.RewindAllValueAnimations(Root, includeInactive: true);
        base.OnClose(isShutdown, userData);
    }
}
