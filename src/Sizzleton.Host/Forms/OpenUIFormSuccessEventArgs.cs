/*
 * Hands listeners the opened form itself, so its serial id, asset name and group are read from
 * there.
 */
namespace Sizzleton.Host.Forms;

public sealed class OpenUIFormSuccessEventArgs(UIFormLogic form, object? userData) : EventArgs
{
    public UIFormLogic Form { get; } = form;

    public object? UserData { get; } = userData;
}
