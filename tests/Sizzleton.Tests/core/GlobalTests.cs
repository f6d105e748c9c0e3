/*
 * Covers the Global helpers for time text, preload progress, the SDK bridge and the VIP
 * multipliers. The constructor puts a real EventBus into a fresh service set and collects each
 * progress value it delivers. Events wait in the bus until Update is called, so the preload test
 * must pump it before looking at the list. Disposing the class ends the service set.
 */
using Microsoft.Extensions.Logging.Abstractions;
using Sizzleton.Host.Events;
using Sizzleton.Tests.Services;

namespace Sizzleton.Tests.Core;

public sealed class GlobalTests : IDisposable
{
    private readonly TestServices services = new();
    private readonly EventBus bus = new(NullLogger<EventBus>.Instance);
    private readonly List<float> progress = [];

    public GlobalTests()
    {
        services.Services.Event = bus;
        bus.Subscribe(ProgressUpdateEvent.EventId, (_, e) => progress.Add(((ProgressUpdateEvent)e).Value));
    }

    public void Dispose() => services.Dispose();

    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(59, "00:59")]
    [InlineData(307, "05:07")]
    [InlineData(3599, "59:59")]
    [InlineData(3600, "01:00:00")]
    [InlineData(3723, "01:02:03")]
    [InlineData(86399, "23:59:59")]
    [InlineData(86400, "00:00")]
    [InlineData(90000, "01:00:00")]
    [InlineData(-5, "00:00")]
    public void Format_seconds_shows_hours_only_when_there_are_some(int seconds, string expected) =>
        Assert.Equal(expected, Global.FormatSeconds(seconds));

    [Fact]
    public void Preload_progress_is_reported_on_the_next_update_until_the_total_is_reached()
    {
        Global.TotalPreloadCount = 4;
        Global.PreloadCount = 0;

        Global.PreloadAssetLoaded(1);
        Assert.Empty(progress);
        bus.Update();
        Assert.Equal([0.25f], progress);

        // The count goes 1, 3, 5, giving 1/4, 3/4 and 5/4. The step that passes the total is still
        // reported uncapped, but the last call finds the total reached and changes neither count
        // nor list.
        Global.PreloadAssetLoaded(2);
        Global.PreloadAssetLoaded(2);
        Global.PreloadAssetLoaded(1);
        bus.Update();

        Assert.Equal([0.25f, 0.75f, 1.25f], progress);
        Assert.Equal(5, Global.PreloadCount);
    }

    [Fact]
    public void Sdk_bridge_is_made_and_readied_once_on_first_read()
    {
        var made = 0;
        var host = new FakeHostActivity();
        // Cleared first so that the final assertion proves the first read of SDKManager set it.
        Global.SDKOfflineNotified = false;
        Global.SdkBridgeFactory = () =>
        {
            made++;
            return new VantuSDKManager(() => host);
        };

        var first = Global.SDKManager;
        var second = Global.SDKManager;

        Assert.Same(first, second);
        Assert.Equal(1, made);
        Assert.Single(host.ArgumentsOf(HostMethods.OnSDKManagerCreated));
        Assert.True(Global.SDKOfflineNotified);
    }

    [Fact]
    public void Clear_vip_skill_effect_puts_every_multiplier_back_to_one()
    {
        // All four start away from 1, so a multiplier left out of the reset would show.
        Global.VipWorkStationSpeed = 2f;
        Global.VipElevatorSpeed = 3f;
        Global.VipWaiterSpeed = 4f;
        Global.VipCost = 0.5f;

        Global.ClearVipSkillEffect();

        Assert.All(
            [Global.VipWorkStationSpeed, Global.VipElevatorSpeed, Global.VipWaiterSpeed, Global.VipCost],
            value => Assert.Equal(1f, value));
    }
}
