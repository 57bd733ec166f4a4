/*
 * Steps a HeadlessHost by hand and checks what its frame loop and clock did: actions are added to
 * host.Loop, frames or seconds are advanced, and the recorded effects are compared.
 */
using Spades.Platform.Hosting;

namespace Spades.Platform.Tests;

public class FrameLoopTests
{
    [Fact]
    public void Phases_run_in_fixed_order_whatever_order_they_were_added()
    {
        var host = new HeadlessHost();
        var order = new List<FramePhase>();
        // Adding in reverse makes a loop that runs steps in the order they were added fail.
        foreach (var phase in Enum.GetValues<FramePhase>().Reverse())
            host.Loop.Add(phase, () => order.Add(phase));

        host.AdvanceFrames(1);

        Assert.Equal(Enum.GetValues<FramePhase>(), order);
    }

    [Fact]
    public void A_throwing_step_does_not_stop_the_frame()
    {
        var host = new HeadlessHost();
        var ran = false;
        host.Loop.Add(FramePhase.Routines, () => throw new InvalidOperationException("boom"));
        host.Loop.Add(FramePhase.Draw, () => ran = true);

        host.AdvanceFrames(1);

        Assert.True(ran);
    }

    [Fact]
    public void Game_time_follows_the_time_scale_and_real_time_does_not()
    {
        var host = new HeadlessHost();
        // At scale 2, one real second must count as 2.0 seconds of game time.
        host.Clock.TimeScale = 2f;

        host.AdvanceSeconds(1);

        Assert.Equal(1.0, host.Clock.RealTime, 6);
        Assert.Equal(2.0, host.Clock.GameTime, 6);
    }
}
