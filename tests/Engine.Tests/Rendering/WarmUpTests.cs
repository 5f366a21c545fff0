using Brindor.Engine.Rendering;
using Brindor.Engine.Tests.Support;

namespace Brindor.Engine.Tests.Rendering;

public sealed class WarmUpTests : EngineTest
{
    [Fact]
    public void Behind_a_cover_work_past_the_frames_budget_waits_and_the_world_is_warm_once_a_frame_left_none()
    {
        WarmUp.IsCovered = true;
        Host.Step();

        SpendBudget();
        var leftForLater = !WarmUp.TryBegin();
        Host.Step();
        var warmAfterWaiting = WarmUp.IsWarm;
        SpendBudget();
        Host.Step();

        Assert.True(leftForLater);
        Assert.False(warmAfterWaiting);
        Assert.True(WarmUp.IsWarm);
    }

    [Fact]
    public void Uncovered_no_work_waits_however_long_the_frame_has_worked()
    {
        Host.Step();

        SpendBudget();
        var allowed = WarmUp.TryBegin();
        WarmUp.End();
        Host.Step();

        Assert.True(allowed);
        Assert.True(WarmUp.IsWarm);
    }

    [Fact]
    public void A_frame_the_window_left_undrawn_keeps_the_world_from_counting_as_warm_until_a_drawn_one_left_nothing()
    {
        WarmUp.IsCovered = true;
        Host.Step();

        WarmUp.NotDrawn();
        var deferredByTheSkip = WarmUp.HasDeferred;
        Host.Step();
        var warmAfterTheSkip = WarmUp.IsWarm;
        Host.Step();

        Assert.True(deferredByTheSkip);
        Assert.False(warmAfterTheSkip);
        Assert.True(WarmUp.IsWarm);
    }

    private static void SpendBudget()
    {
        Assert.True(WarmUp.TryBegin());
        Thread.Sleep(WarmUp.FrameBudget);
        WarmUp.End();
    }
}
