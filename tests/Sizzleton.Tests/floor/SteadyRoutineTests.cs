namespace Sizzleton.Tests.Floor;

/// <summary>
/// The HUD's routines that come back again and again on a floor left alone run from kept steps, with nothing new for
/// the collector. Alone, as games run side by side by other tests share the process's caches and would show here.
/// </summary>
[Collection(nameof(SteadyRoutineTests))]
[CollectionDefinition(nameof(SteadyRoutineTests), DisableParallelization = true)]
public sealed class SteadyRoutineTests
{
    [Fact]
    public void The_routines_of_the_late_floor_at_rest_allocate_nothing_as_vip_offers_and_flying_bonuses_come_and_go()
    {
        using var game = new PlayThroughGame(SteadyFrameTests.LateFloorAtRest);
        game.Headless.FrameSeconds = 0.05;
        var hud = game.Hud;

        // What the routines' pass makes, read between the end of the logic before it and its own end.
        var loop = game.Headless.Host.Loop;
        var counting = false;
        long passStart = 0;
        long inPasses = 0;
        loop.Add(Host.Runtime.FramePhase.Logic, _ => passStart = GC.GetAllocatedBytesForCurrentThread());
        loop.Add(Host.Runtime.FramePhase.Routines, _ => inPasses += counting ? GC.GetAllocatedBytesForCurrentThread() - passStart : 0);

        var offerCycle = DRParam.GetIntList("Advertisement_Time_Interval")[^1] + 1 + DRParam.GetInt("Advertisement_Time_Disppear") + 1;
        var bonusCycle = DRParam.GetInt("Bonus_Show") + 30;
        void ComeAndGo()
        {
            game.RunUntil(() => hud.VipPanel.ActiveSelf, offerCycle, "the VIP offer to show");
            game.RunUntil(() => !hud.VipPanel.ActiveSelf, offerCycle, "the VIP offer to go");
            game.RunUntil(() => hud.BonusObject is { ActiveSelf: true }, bonusCycle, "a bonus to fly");
            game.RunUntil(() => hud.BonusObject is { ActiveSelf: false }, bonusCycle, "the bonus to fly past");
        }

        ComeAndGo();
        counting = true;
        ComeAndGo();

        Assert.Equal(0, inPasses);
    }
}
