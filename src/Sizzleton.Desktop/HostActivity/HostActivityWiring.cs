using Sizzleton.Host.Runtime;

namespace Sizzleton.Desktop.HostActivity;

/// <summary>Puts the desktop host activity behind the game's bridge and lets it watch the window.</summary>
internal static class HostActivityWiring
{
    /// <param name="window">Whether the window is minimised and whether it has the focus, read once a frame.</param>
    /// <param name="save">The save the host runs on, which knows when the previous run last saved.</param>
    public static DesktopHostActivity Attach(GameHost host, Func<(bool Minimised, bool Focused)> window, string dataDirectory, SavedTimeStore save, ILocalClock clock)
    {
        var activity = new DesktopHostActivity(
            host.Stage,
            host.Localization,
            clock,
            dataDirectory,
            save.PreviousRunSavedAt,
            PriceOf,
            (method, text) => Global.SDKManager.ReceiveCallback(method, text),
            host.LoggerFactory);
        Global.SdkBridgeFactory = () => new VantuSDKManager(() => activity);
        host.Loop.Add(FramePhase.Input, _ =>
        {
            var (minimised, focused) = window();
            activity.Update(minimised, focused, host.Flow?.CurrentState is ProcedureMain);
        });
        return activity;
    }

    private static float? PriceOf(string productId) =>
        GameEntry.DataTable.GetDataTable<DRIAP>()?.GetDataRow(row => row.ProductId == productId)?.Price;
}
