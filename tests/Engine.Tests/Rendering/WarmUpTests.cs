/*
 * Exercises the gate that spreads heavy first-time work over frames while a cover hides the world.
 * Work asks TryBegin and reports End, and Host.Step closes one frame and opens the next, which is
 * when warmth is judged. The gate is static state, so each test sets the cover it needs and steps
 * once to start from a fresh frame.
 */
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
        // The step closed a frame that had refused work, so the world is not warm yet. The next
        // frame spends its budget but refuses nothing, and that makes it warm.
        var warmAfterWaiting = WarmUp.IsWarm;
        SpendBudget();
        Host.Step();

        Assert.True(leftForLater);
        Assert.False(warmAfterWaiting);
        Assert.True(WarmUp.IsWarm);
    }

    [Fact]
    public void Behind_a_cover_a_frame_already_long_leaves_its_work_to_a_lighter_one_but_not_for_ever()
    {
        WarmUp.IsCovered = true;
        var started = new List<bool>();
        for (var frame = 0; frame < 5; frame++)
        {
            Host.Step();
            Thread.Sleep(WarmUp.BusyFrame);
            var begun = WarmUp.TryBegin();
            WarmUp.End();
            started.Add(begun);
        }
        Host.Step();
        var lightFrame = WarmUp.TryBegin();
        WarmUp.End();

        // Three long frames in a row are refused and the fourth is let through, so work cannot
        // starve. The fifth is refused again because the count restarts.
        Assert.Equal([false, false, false, true, false], started);
        Assert.True(lightFrame);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_covered_frame_that_has_run_long_is_left_undrawn_and_the_world_is_not_warm_after_it(
        bool covered
    )
    {
        WarmUp.IsCovered = covered;
        Host.Step();
        var leftWhenLight = WarmUp.TryLeaveBusyFrame();

        Host.Step();
        Thread.Sleep(WarmUp.BusyFrame);
        var leftWhenLong = WarmUp.TryLeaveBusyFrame();
        Host.Step();

        Assert.False(leftWhenLight);
        Assert.Equal(covered, leftWhenLong);
        Assert.Equal(!covered, WarmUp.IsWarm);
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
        // Must come early in a light frame: the budget has to be unspent for this to begin.
        // Sleeping between begin and end is what uses it up.
        Assert.True(WarmUp.TryBegin());
        Thread.Sleep(WarmUp.FrameBudget);
        WarmUp.End();
    }
}
