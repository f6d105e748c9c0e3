using System.Globalization;
using Sizzleton.Tests.Services;

namespace Sizzleton.Tests;

/// <summary>A real bridge on a recording host, read back as the calls the save and the dialogs make.</summary>
internal sealed class RecordingSdkBridge
{
    private readonly FakeHostActivity host = new();

    public List<string> PlayerLevels => host.ArgumentsOf(HostMethods.GotPlayerLevel).Select(a => a[0]!).ToList();

    public List<(int PlayerLevel, int AwaySeconds)> OfflineRewards =>
        host.Events.Where(e => e.Name == "GR_OfflineReward")
            .Select(e => (e.Payload.GetProperty("GR_level").GetInt32(), e.Payload.GetProperty("GR_time").GetInt32())).ToList();

    public List<int> SubmittedScores =>
        host.ArgumentsOf(HostMethods.SubmitScore).Select(a => int.Parse(a[0]!, CultureInfo.InvariantCulture)).ToList();

    public static RecordingSdkBridge Install()
    {
        var bridge = new RecordingSdkBridge();
        bridge.host.Install();
        return bridge;
    }
}
