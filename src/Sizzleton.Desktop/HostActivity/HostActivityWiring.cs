using Sizzleton.Host.Runtime;

namespace Sizzleton.Desktop.HostActivity;

/// <summary>Makes the desktop host activity, for the game's bridge to call on, and lets it watch the window.</summary>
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
            StoreProductNames.Of,
            (method, text) => Global.SDKManager.ReceiveCallback(method, text),
            host.LoggerFactory);
        host.Loop.Add(FramePhase.Input, _ =>
        {
            var (minimised, focused) = window();
            activity.Update(minimised, focused, host.Flow?.CurrentState is ProcedureMain);
            activity.TakeKeys(host.Input);
        });
        return activity;
    }

    /// <summary>Puts the activity behind the game's bridge, on the clock the activity counts the time away by.</summary>
    public static Action<GameServices> Serve(DesktopHostActivity activity, ILocalClock clock) => services =>
    {
        services.Globals.SdkBridgeFactory = () => new VantuSDKManager(() => activity);
        services.Clock = clock;
    };

    private static float? PriceOf(string productId) => DRIAP.ForProduct(productId)?.Price;
}
