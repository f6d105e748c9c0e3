using Sizzleton.Desktop.Window;
using Sizzleton.Host.Runtime;

namespace Sizzleton.Desktop.HostActivity;

/// <summary>Makes the desktop host activity, for the game's bridge to call on, and lets it watch the window.</summary>
internal static class HostActivityWiring
{
    public static DesktopHostActivity Attach(GameHost host, DesktopWindow window, string dataDirectory)
    {
        var activity = new DesktopHostActivity(
            host.Stage,
            host.Localization,
            new SystemLocalClock(),
            dataDirectory,
            PriceOf,
            (method, text) => Global.SDKManager.ReceiveCallback(method, text),
            host.LoggerFactory);
        host.Loop.Add(FramePhase.Input, _ => activity.Update(window.Minimised, window.Focused, host.Flow?.CurrentState is ProcedureMain));
        return activity;
    }

    private static float? PriceOf(string productId) =>
        GameEntry.DataTable.GetDataTable<DRIAP>()?.GetDataRow(row => row.ProductId == productId)?.Price;
}
