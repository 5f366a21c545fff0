/*
 * Checks single tweens: easing, delays, loops, callbacks, killing and completing, targets, real
 * time, punches, waiting routines and allocation. A test starts a tween through Tweening or a
 * transform's extension, moves time with Host.Step, and reads the tweened value, the counters or
 * the Journal. A new tween does nothing until the next frame unless it is completed or killed by a
 * call, which is why callbacks can still be chained on after it is made. Expected values follow
 * from the frame count, so a different frame length would change them.
 */
using System.Collections;
using System.Numerics;
using Brindor.Engine.Curves;
using Brindor.Engine.Scenes;
using Brindor.Engine.Tests.Support;
using Brindor.Engine.Tweens;

namespace Brindor.Engine.Tests.Tweens;

public sealed class TweenTests : EngineTest
{
    /// <summary>
    /// The rate of Host.Step without a frame length: 15 frames are half a second and 3 are a tenth.
    /// </summary>
    private const int FramesPerSecond = 30;

    private float _value;

    [Fact]
    public void A_tween_eases_to_its_end_over_its_duration_then_completes_once_and_is_gone()
    {
        var completions = 0;
        var tween = Tweening
            .To(() => _value, v => _value = v, 10, 1)
            .SetEase(Ease.Linear)
            .OnComplete(() => completions++);
        Host.Step(FramesPerSecond / 2);
        Assert.Equal(5, _value, 3);
        Assert.Equal(0.5f, tween.ElapsedFraction(), 3);
        Host.Step(FramesPerSecond / 2);
        // The end value is compared without a tolerance, as the last update must land on it
        // exactly.
        Assert.Equal(10, _value);
        Assert.Equal(1, completions);
        Assert.False(tween.IsActive);
        // Further frames must not complete the tween again.
        Host.Step(5);
        Assert.Equal(1, completions);
        Assert.Equal(0, Tweening.ActiveCount);
    }

    [Fact]
    public void The_default_ease_is_out_quad()
    {
        Tweening.To(() => _value, v => _value = v, 1, 1);
        Host.Step(FramesPerSecond / 2);
        // Out-quad at half time is 1 - 0.5 squared.
        Assert.Equal(0.75f, _value, 3);
    }

    [Fact]
    public void A_delayed_tween_reads_its_start_value_when_the_delay_is_over()
    {
        var started = 0;
        Tweening
            .To(() => _value, v => _value = v, 10, 1)
            .SetEase(Ease.Linear)
            .SetDelay(0.5f)
            .OnStart(() => started++);
        Host.Step(9);
        // Changed after 9 of the delay's 15 frames. The tween must start from this 4 and not from
        // the 0 it was created at, so half a second after the delay it stands at 7, midway between
        // 4 and 10.
        _value = 4;
        Host.Step(6);
        Assert.Equal(1, started);
        Assert.Equal(4, _value, 3);
        Host.Step(FramesPerSecond / 2);
        Assert.Equal(7, _value, 3);
    }

    [Fact]
    public void A_tween_of_no_duration_completes_at_the_first_update_with_callbacks_added_after_it_was_made()
    {
        var tween = Tweening.To(() => _value, v => _value = v, 3, 0);
        var order = new List<string>();
        tween
            .OnStart(() => order.Add("start"))
            .OnUpdate(() => order.Add("update"))
            .OnComplete(() => order.Add("complete"));
        Host.Step();
        Assert.Equal(3, _value);
        Assert.Equal(["start", "update", "complete"], order);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Killing_stops_where_it_is_and_completing_jumps_to_the_end()
    {
        var completions = 0;
        var killed = 0;
        var first = Tweening
            .To(() => _value, v => _value = v, 10, 1)
            .SetEase(Ease.Linear)
            .OnComplete(() => completions++)
            .OnKill(() => killed++);
        Host.Step(3);
        first.Kill();
        Host.Step(3);
        // Three frames cover a tenth of the way to 10, and the three after the kill add nothing.
        Assert.Equal(1, _value, 3);
        Assert.Equal((0, 1), (completions, killed));

        var second = 0f;
        // No frame runs here: the kill itself sets the end value and calls the completion
        // callback.
        Tweening
            .To(() => second, v => second = v, 8, 1)
            .OnComplete(() => completions++)
            .Kill(complete: true);
        Assert.Equal(8, second);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Tweens_are_killed_or_completed_by_target()
    {
        var transform = new SceneObject("crate").Transform;
        var completions = 0;
        transform.TweenScale(2, 1).OnComplete(() => completions++);
        transform.TweenLocalHeight(3, 1).OnComplete(() => completions++);
        // This tween has no transform as its target, so completing by target must leave it
        // playing.
        var other = Tweening.To(() => _value, v => _value = v, 1, 1);
        Host.Step();
        Assert.True(Tweening.IsTweening(transform));

        // Returns how many tweens were completed, here the scale and the height, and runs their
        // callbacks before returning.
        Assert.Equal(2, Tweening.Complete(transform));
        Assert.Equal(new Vector3(2), transform.LocalScale);
        Assert.Equal(3, transform.LocalPosition.Y);
        Assert.Equal(2, completions);
        Assert.False(Tweening.IsTweening(transform));
        Assert.True(other.IsPlaying);

        // Killed before its first frame, so the scale stays at the 2 left by the completed tween.
        transform.TweenScale(1, 1);
        Assert.Equal(1, transform.KillTweens());
        Host.Step();
        Assert.Equal(new Vector3(2), transform.LocalScale);
    }

    [Fact]
    public void A_tween_whose_target_was_destroyed_ends_quietly()
    {
        var crate = new SceneObject("crate");
        var tween = crate
            .Transform.TweenPosition(Vector3.One, 1)
            .OnComplete(() => Journal.Write("complete"));
        Host.Step();
        SceneObject.Destroy(crate);
        // The tween must end by itself once its target is gone, with neither its completion
        // callback nor a log entry.
        Host.Step(2);
        Assert.False(tween.IsActive);
        Assert.Empty(Journal.Entries);
        Assert.Empty(Log.Entries);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_ends_only_its_own_tween()
    {
        // The setter throws at the first update. Finding a single logged exception after four
        // frames shows that the tween was dropped and not tried again.
        Tweening.To(() => 0f, _ => throw new InvalidOperationException("bad setter"), 1, 1);
        var healthy = Tweening.To(() => _value, v => _value = v, 1, 0.1f);
        // The healthy tween needs three frames for its 0.1 seconds.
        Host.Step(4);
        Assert.Equal("bad setter", Assert.Single(Log.Exceptions).Message);
        Assert.Equal(1, _value);
        Assert.False(healthy.IsActive);
        Assert.Equal(0, Tweening.ActiveCount);
    }

    [Fact]
    public void Yoyo_loops_play_back_and_forth_and_report_each_loop()
    {
        var steps = 0;
        Tweening
            .To(() => _value, v => _value = v, 1, 0.4f)
            .SetEase(Ease.Linear)
            .SetLoops(3, LoopType.Yoyo)
            .OnStepComplete(() => steps++);
        // One loop takes 12 frames. The value is 1 after 12, 0.5 on the way back after 18, 0 after
        // 24 and 1 after 36, so an odd number of yoyo loops finishes at the end value.
        Host.Step(12);
        Assert.Equal((1f, 1), (_value, steps));
        Host.Step(6);
        Assert.Equal(0.5f, _value, 3);
        Host.Step(6);
        Assert.Equal((0f, 2), (_value, steps));
        Host.Step(12);
        Assert.Equal((1f, 3), (_value, steps));
    }

    [Fact]
    public void A_tween_that_loops_for_ever_completes_at_the_end_of_its_loop_when_asked()
    {
        var tween = Tweening
            .To(() => _value, v => _value = v, 1, 1)
            .SetEase(Ease.Linear)
            .SetLoops(-1);
        // 96 frames are 3.2 seconds: three loops done and a fifth of the fourth. Completing
        // finishes only that fourth loop, as there is no last one to jump to.
        Host.Step(FramesPerSecond * 3 + 6);
        Assert.True(tween.IsPlaying);
        Assert.Equal(0.2f, _value, 3);
        tween.Complete();
        Assert.Equal(1, _value);
        Assert.Equal(4, tween.CompletedLoops);
    }

    [Fact]
    public void A_real_time_tween_moves_while_game_time_stands_still()
    {
        var game = 0f;
        Tweening.To(() => game, v => game = v, 1, 1).SetEase(Ease.Linear);
        Tweening.To(() => _value, v => _value = v, 1, 1).SetEase(Ease.Linear).SetRealTime();
        Host.Step();
        // Moves the real clock by half a second and then runs a frame of no game time. Only the
        // real-time tween gains from it; the frame before moved both by one thirtieth.
        Host.Clock.Advance(0.5);
        Host.RunFrame(0);
        Assert.Equal(1f / FramesPerSecond, game, 4);
        Assert.Equal(0.5f + 1f / FramesPerSecond, _value, 3);
    }

    [Fact]
    public void A_curve_can_serve_as_ease_and_an_integer_tween_rounds()
    {
        Tweening
            .To(() => _value, v => _value = v, 10, 1)
            .SetEase(AnimationCurve.Linear(0, 0, 1, 0.5f));
        var count = 0;
        Tweening.To(() => count, v => count = v, 7, 1).SetEase(Ease.Linear);
        Host.Step(FramesPerSecond);
        Assert.Equal(5, _value, 3);
        Assert.Equal(7, count);
    }

    [Fact]
    public void A_punch_swings_about_its_start_and_ends_exactly_there()
    {
        var crate = new SceneObject("crate").Transform;
        var punch = crate.PunchScale(new Vector3(0.5f, 0, 0), 0.5f, vibrato: 10, elasticity: 1);
        // Starting from the opposite extremes lets the first frame set both bounds.
        var smallest = float.MaxValue;
        var largest = float.MinValue;
        for (var frame = 0; frame < FramesPerSecond / 2; frame++)
        {
            Host.Step();
            smallest = Math.Min(smallest, crate.LocalScale.X);
            largest = Math.Max(largest, crate.LocalScale.X);
        }
        // Compared exactly, so that repeated punches can't make the scale drift.
        Assert.Equal(Vector3.One, crate.LocalScale);
        Assert.True(largest > 1.2f);
        Assert.True(smallest < 0.9f);
        Assert.False(punch.IsActive);

        var stiff = new SceneObject("stiff").Transform;
        // With an elasticity of 0 the punch must not swing back below the starting scale of 1.
        stiff.PunchScale(new Vector3(0.5f), 0.5f, vibrato: 10, elasticity: 0);
        for (var frame = 0; frame < FramesPerSecond / 2; frame++)
        {
            Host.Step();
            Assert.True(stiff.LocalScale.X >= 1);
        }
    }

    [Fact]
    public void A_routine_waits_while_a_tween_plays()
    {
        var runner = new SceneObject("runner").AddComponent<RoutineHost>();
        var tween = Tweening.To(() => _value, v => _value = v, 1, 0.2f);
        runner.StartRoutine(WaitThenWrite(tween));
        // The tween lasts six frames, so after five the routine must still be waiting. The two
        // frames after that cover the tween's end and the routine's resuming.
        Host.Step(5);
        Assert.Empty(Journal.Entries);
        Host.Step(2);
        Assert.Equal(["done"], Journal.Entries);
    }

    [Fact]
    public void Running_tweens_allocate_nothing_per_frame()
    {
        var crate = new SceneObject("crate").Transform;
        crate.TweenLocalPosition(Vector3.One, 10);
        crate.TweenScaleAxis(1, 3, 10).SetLoops(-1, LoopType.Yoyo);
        Tweening
            .Sequence()
            .Append(Tweening.To(() => _value, v => _value = v, 1, 5))
            .AppendInterval(1)
            .Append(crate.PunchScale(Vector3.One, 5));
        // Lets the tweens start and make their one-time allocations before the count begins. All
        // of them outlast the 33 frames, so no ending falls into the measured stretch.
        Host.Step(3);
        // Counts this thread only, so the host's frames must run on it for the result to mean
        // anything.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.Step(30);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Timing_cannot_change_once_a_tween_has_started()
    {
        var tween = Tweening.To(() => _value, v => _value = v, 1, 1);
        // Zero loops are refused even before the start, whereas -1 is valid and means for ever.
        // After one frame the delay is fixed too, and a negative duration is refused when the
        // tween is made.
        Assert.Throws<ArgumentOutOfRangeException>(() => tween.SetLoops(0));
        Host.Step();
        Assert.Throws<InvalidOperationException>(() => tween.SetDelay(1));
        Assert.Throws<ArgumentOutOfRangeException>(() => Tweening.To(() => 0f, _ => { }, 1, -1));
    }

    private static IEnumerator WaitThenWrite(Tween tween)
    {
        // Hands control back until the tween is over, so the entry below marks the moment the
        // routine resumed.
        yield return new WaitForTween(tween);
        Journal.Write("done");
    }

    /// <summary>
    /// Adds nothing to Component; it is there to start the routine on.
    /// </summary>
    private sealed class RoutineHost : Component;
}
