using Sizzleton.Host.Storage;
using Sizzleton.Tests.Ui;

namespace Sizzleton.Tests.Services.Shop;

/// <summary>
/// The game started headless on a save the test wrote, with a host that writes down what it is asked, noting how
/// each manager draw was opened.
/// </summary>
internal sealed class ShopGame : IDisposable
{
    public ShopGame(Action<IKeyValueStore>? save = null)
    {
        Host = new FakeHostActivity();
        Game = new HudGame(save, services: Host.Serve);
        GameEntry.Form.OpenUIFormSuccess += (_, e) =>
        {
            if (e.Form is DrawForm)
            {
                DrawsOpened.Add((DrawFormData)e.UserData!);
            }
        };
    }

    public HudGame Game { get; }

    public FakeHostActivity Host { get; }

    public static PersistentDataComponent Storage => GameEntry.Storage;

    public static ShopForm? Shop => HudGame.Find<ShopForm>(UIFormId.ShopForm);

    /// <summary>The last tip shown: its term, or its gain as kind and amount.</summary>
    public static string? Tip => HudGame.Find<TipMessageForm>(UIFormId.TipMessageForm) is { } tip
        ? tip.TextTip.Node.ActiveInHierarchy ? tip.TextTip.Term : tip.TextResource.Text
        : null;

    public ShopForm OpenShop()
    {
        var shop = Game.Open<ShopForm>(UIFormId.ShopForm);
        Assert.True(Game.Headless.RunUntil(() => shop.DiamondOffersReady, 60), "the diamond offers were never built");
        return shop;
    }

    public void CloseShop()
    {
        GameEntry.Form.CloseUIForm(Shop!);
        Game.Headless.RunFrames(2);
    }

    public void Tap(Host.UI.Button button)
    {
        Game.Headless.Injector.Tap(button.Node);
        Game.Headless.RunFrames(3);
    }

    public void Callback(string method, string? text = "")
    {
        Global.SDKManager.ReceiveCallback(method, text);
        Game.Headless.RunFrames(2);
    }

    public void Dispose() => Game.Dispose();

    /// <summary>How each manager draw this game opened was asked for.</summary>
    public List<DrawFormData> DrawsOpened { get; } = [];

    /// <summary>Closes the draw that lies over the shop, so the shop's buttons take taps again.</summary>
    public void CloseDraw()
    {
        GameEntry.Form.CloseUIForm(UIFormId.DrawForm.GetOpen<DrawForm>()!);
        Game.Headless.RunFrames(2);
    }
}
