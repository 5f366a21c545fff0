/*
 * Pins down when routines advance. StartRoutine runs the first step inside the call, and later
 * steps run between the owner's Update and LateUpdate as Host.Step plays frames. The tests yield
 * different things (plain values, timed and custom waits, async operations, handles, nested
 * enumerators) and read the order of steps from the shared journal, where entries have the form
 * name.step. Failure and stopping are covered by routines that throw, loop without end or stop
 * themselves.
 */
using System.Collections;
using Brindor.Engine.Routines;
using Brindor.Engine.Scenes;
using Brindor.Engine.Tests.Support;
using Brindor.Engine.Timing;

namespace Brindor.Engine.Tests.Routines;

public sealed class RoutineTests : EngineTest
{
    private readonly Owner _host;

    public RoutineTests()
    {
        _host = new SceneObject("host").AddComponent<Owner>();
    }

    [Fact]
    public void The_first_step_runs_at_once_and_each_later_one_after_the_update_of_a_frame()
    {
        // None of the three yielded values is a wait, so each costs one frame. Step 1 runs now,
        // steps 2 to 4 take three frames, and the end is written in the same step as 4. The fourth
        // frame played below adds nothing.
        _host.StartRoutine(Steps("r", null, 0, "anything"));
        Assert.Equal(["r.1"], Journal.Entries);

        Host.Step();
        Assert.Equal(["r.1", "host.Update", "r.2", "host.LateUpdate"], Journal.Entries);
        Host.Step(3);
        Assert.Equal(["r.1", "r.2", "r.3", "r.4", "r.end"], Journal.Of("r").Select(s => "r." + s));
    }

    [Fact]
    public void A_routine_started_during_an_update_takes_its_next_step_in_the_next_frame()
    {
        // The cast makes this an array holding one null. A bare null would be passed as the params
        // array itself, and the loop in Steps would fail on it.
        _host.OnUpdate = () => _host.StartRoutine(Steps("r", (object?)null));
        Host.Step();
        // Cleared so that the next frame does not start a second routine under the same name.
        _host.OnUpdate = null;
        Assert.Equal(["1"], Journal.Of("r"));
        Host.Step();
        Assert.Equal(["1", "2", "end"], Journal.Of("r"));
        Assert.True(EngineTime.FrameCount >= 1);
    }

    [Fact]
    public void A_timed_wait_counts_game_time_from_its_own_yield()
    {
        var wait = new WaitForSeconds(0.1f);
        _host.StartRoutine(Steps("a", wait));
        Host.Step(2); // 0.067 s
        Assert.Equal(["1"], Journal.Of("a"));
        Host.Step(); // 0.1 s
        Assert.Equal(["1", "2", "end"], Journal.Of("a"));

        // The same instance, yielded later, waits its full time again.
        _host.StartRoutine(Steps("b", wait));
        Host.Step(2);
        Assert.Equal(["1"], Journal.Of("b"));
        Host.Step();
        Assert.Equal(["1", "2", "end"], Journal.Of("b"));
    }

    [Fact]
    public void A_one_second_wait_at_fifty_frames_a_second_takes_fifty_frames()
    {
        // 0.02f lies just below 1/50, so fifty of them sum to a hair under a second.
        _host.StartRoutine(Steps("r", new WaitForSeconds(1)));
        Host.Step(49, 0.02f);
        Assert.Equal(["1"], Journal.Of("r"));
        // Frame fifty has to resume the routine although the summed time is slightly short of one
        // second, so the wait needs some tolerance.
        Host.Step(1, 0.02f);
        Assert.Equal(["1", "2", "end"], Journal.Of("r"));
    }

    [Fact]
    public void A_custom_wait_is_polled_each_frame_until_it_lets_go()
    {
        var wait = new Flag();
        _host.StartRoutine(Steps("r", wait));
        Host.Step(3);
        // Three frames give three polls, so the wait is asked once a frame and not at the moment
        // it is yielded.
        Assert.Equal(3, wait.Polls);
        Assert.Equal(["1"], Journal.Of("r"));
        wait.Done = true;
        Host.Step();
        Assert.Equal(["1", "2", "end"], Journal.Of("r"));
    }

    [Fact]
    public void An_async_operation_resumes_the_routine_once_done()
    {
        var operation = new Operation();
        _host.StartRoutine(Steps("r", operation));
        Host.Step(2);
        Assert.Equal(["1"], Journal.Of("r"));
        operation.Done = true;
        Host.Step();
        Assert.Equal(["1", "2", "end"], Journal.Of("r"));
    }

    [Fact]
    public void A_routine_handle_is_waited_on_until_that_routine_ends()
    {
        // Started before the outer routine so that it comes first in each walk. Its two yields
        // make it end in the second frame.
        var inner = _host.StartRoutine(Steps("inner", null, null));
        _host.StartRoutine(Steps("outer", inner));
        Host.Step();
        Assert.Equal(["1"], Journal.Of("outer"));
        Host.Step();
        Assert.True(inner.IsDone);
        // The inner one ended earlier in this walk, so the outer goes on in the same frame.
        Assert.Equal(["1", "2", "end"], Journal.Of("outer"));
    }

    [Fact]
    public void A_yielded_enumerator_runs_nested_and_its_parent_goes_on_in_the_frame_it_ends()
    {
        _host.StartRoutine(Parent());
        // The child's first step also runs inside StartRoutine; entering a nested enumerator costs
        // no frame.
        Assert.Equal(["parent.1", "child.1"], Journal.Entries);
        Host.Step();
        Assert.Equal(
            ["parent.1", "child.1", "host.Update", "child.end", "parent.2", "host.LateUpdate"],
            Journal.Entries
        );

        static IEnumerator Parent()
        {
            Journal.Write("parent.1");
            yield return Child();
            Journal.Write("parent.2");
        }

        static IEnumerator Child()
        {
            Journal.Write("child.1");
            yield return null;
            Journal.Write("child.end");
        }
    }

    [Fact]
    public void A_throwing_step_is_logged_and_ends_the_routine_also_in_the_first_step()
    {
        // The exception is thrown while StartRoutine is still running, yet the caller gets back a
        // finished handle and the exception goes to the log.
        var first = _host.StartRoutine(Throws(atStep: 1));
        Assert.True(first.IsDone);
        var later = _host.StartRoutine(Throws(atStep: 2));
        Host.Step();
        Assert.True(later.IsDone);
        Assert.Equal(["step 1", "step 2"], Log.Exceptions.Select(e => e.Message));
        // One more frame shows that neither routine is stepped again after it threw: the log still
        // holds two exceptions.
        Host.Step();
        Assert.Equal(2, Log.Exceptions.Count);
    }

    [Fact]
    public void Routines_stop_by_enumerator_by_handle_or_all_at_once()
    {
        // The enumerator is kept in a variable because stopping by enumerator needs the same
        // instance that was started.
        var byEnumerator = Forever("e");
        _host.StartRoutine(byEnumerator);
        var byHandle = _host.StartRoutine(Forever("h"));
        var other = _host.StartRoutine(Forever("o"));

        _host.StopRoutine(byEnumerator);
        _host.StopRoutine(byHandle);
        Host.Step();
        Assert.Equal(["1"], Journal.Of("e"));
        Assert.Equal(["1"], Journal.Of("h"));
        // One entry from the start and one from the frame, while the two stopped routines keep
        // only the entry from their start.
        Assert.Equal(["1", "1"], Journal.Of("o"));

        _host.StopAllRoutines();
        Host.Step();
        Assert.True(other.IsDone);
        Assert.Equal(["1", "1"], Journal.Of("o"));
    }

    [Fact]
    public void A_routine_may_stop_itself_or_start_another_mid_step()
    {
        Routine? self = null;
        self = _host.StartRoutine(StopsItself());
        Host.Step();
        Assert.True(self.IsDone);
        Assert.Equal(["before"], Journal.Of("self"));

        IEnumerator StopsItself()
        {
            // The first step runs before StartRoutine has returned, when self is still null.
            // Yielding once lets the assignment happen before self is used.
            yield return null;
            Journal.Write("self.before");
            _host.StopRoutine(self!);
            // With no values to yield, this routine starts and finishes inside the call, in the
            // middle of another routine's step.
            _host.StartRoutine(Steps("spawned"));
            yield return null;
            Journal.Write("self.after");
        }
    }

    /// <summary>
    /// Writes name.1 at the start, the next number after each yield, and name.end once the values
    /// run out. Two yields give 1, 2, 3, end, with 3 and end in the same step.
    /// </summary>
    private static IEnumerator Steps(string name, params object?[] yields)
    {
        var step = 1;
        Journal.Write($"{name}.{step}");
        foreach (var value in yields)
        {
            yield return value;
            Journal.Write($"{name}.{++step}");
        }
        Journal.Write($"{name}.end");
    }

    private static IEnumerator Forever(string name)
    {
        while (true)
        {
            Journal.Write($"{name}.1");
            yield return null;
        }
    }

    /// <summary>
    /// The loop has no condition, so the throw is its only way out. With atStep 1 it throws before
    /// yielding anything; with 2 it yields once first.
    /// </summary>
    private static IEnumerator Throws(int atStep)
    {
        for (var step = 1; ; step++)
        {
            if (step == atStep)
                throw new InvalidOperationException($"step {step}");
            yield return null;
        }
    }

    private sealed class Owner : Component
    {
        public Action? OnUpdate { get; set; }

        protected override void Update()
        {
            Journal.Write("host.Update");
            OnUpdate?.Invoke();
        }

        protected override void LateUpdate() => Journal.Write("host.LateUpdate");
    }

    private sealed class Flag : CustomWait
    {
        public bool Done { get; set; }

        public int Polls { get; private set; }

        /// <summary>
        /// Reading this property has a side effect: it counts the poll. A test that read it
        /// directly would spoil the count it asserts.
        /// </summary>
        public override bool KeepWaiting
        {
            get
            {
                Polls++;
                return !Done;
            }
        }
    }

    private sealed class Operation : AsyncOperation
    {
        public bool Done { get; set; }

        public override bool IsDone => Done;

        public override float Progress => Done ? 1 : 0;
    }
}
