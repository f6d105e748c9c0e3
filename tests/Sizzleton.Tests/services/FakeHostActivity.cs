using System.Text.Json;

namespace Sizzleton.Tests.Services;

/// <summary>A host activity that only writes down what the game asked of it.</summary>
internal sealed class FakeHostActivity : IHostActivity
{
    public List<(string Method, string?[] Arguments)> Calls { get; } = [];

    /// <summary>The analytics sends, as event name and parsed payload.</summary>
    public IEnumerable<(string Name, JsonElement Payload)> Events =>
        Calls.Where(call => call.Method == HostMethods.SendCustomEvent)
            .Select(call => (call.Arguments[0]!, JsonDocument.Parse(call.Arguments[1]!).RootElement));

    /// <summary>Each call as "Method(argument|argument)", a null argument written as "null".</summary>
    public IEnumerable<string> Written => Calls.Select(call => call.Method + "(" + string.Join('|', call.Arguments.Select(a => a ?? "null")) + ")");

    public IEnumerable<string?[]> ArgumentsOf(string method) =>
        Calls.Where(call => call.Method == method).Select(call => call.Arguments);

    public void Call(string method, params string?[] arguments) => Calls.Add((method, arguments));

    /// <summary>Makes this the host of the bridges a game about to start builds.</summary>
    public void Serve(GameServices services) => services.Globals.SdkBridgeFactory = () => new VantuSDKManager(() => this);

    /// <summary>Makes this the host of every bridge built from now on, and forgets the bridge made before.</summary>
    public VantuSDKManager Install()
    {
        Global.SDKOfflineNotified = false;
        Global.SdkBridgeFactory = () => new VantuSDKManager(() => this);
        return Global.SDKManager;
    }
}
