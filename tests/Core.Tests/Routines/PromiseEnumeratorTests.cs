/*
 * Starts small iterator routines through promise-returning calls on a headless engine and checks
 * when each promise ends and what its callbacks hear. A start runs the routine up to its first
 * yield at once, in frame 1, so later progress needs Step. Routines write label@frame entries
 * through Mark into the shared Steps list, which makes timing as well as order visible in a single
 * comparison. Exceptions that reach the engine's runner show up in Logged, so an empty list means
 * that none got that far.
 */
using System.Collections;
using Brindor.Core.Routines.Promises;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Routines;

namespace Brindor.Core.Tests.Routines;

public sealed class PromiseEnumeratorTests : RoutineFixture
{
    /// <summary>
    /// Marks once per advance for the given number of frames and once more at the end. With 0
    /// frames it never yields and is finished before the start call returns.
    /// </summary>
    private IEnumerator Idle(string label, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Mark(label);
            yield return null;
        }
        Mark(label + " end");
    }

    [Fact]
    public void A_routine_that_ends_at_once_succeeds_and_late_callbacks_run_at_once()
    {
        var promise = Provider.StartCoroutineWithPromise(Idle("a", 0));
        var calls = 0;

        // The promise has already ended here, so each OnSuccess runs its callback inside the call.
        // No Step follows, and a deferred callback would leave calls at 0.
        promise.OnSuccess(() => calls++).OnSuccess(() => calls++);

        Assert.True(promise.HasSucceeded);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void A_routine_that_gives_nothing_three_times_succeeds_at_the_fourth_advance()
    {
        var succeededAt = 0;
        Provider.StartCoroutineWithPromise(Idle("a", 3)).OnSuccess(() => succeededAt = Frame);

        Step(5);

        Assert.Equal(["a@1", "a@2", "a@3", "a end@4"], Steps);
        Assert.Equal(4, succeededAt);
    }

    private IEnumerator Parent(int children)
    {
        for (var i = 0; i < children; i++)
        {
            Mark("parent");
            yield return Child();
        }
        Mark("parent end");
    }

    private static IEnumerator Child()
    {
        yield break;
    }

    /// <summary>
    /// Child ends without yielding, yet the parent goes on only in the next frame: two children put
    /// the end mark in frame 3 instead of frame 1.
    /// </summary>
    [Fact]
    public void A_return_from_a_nested_routine_costs_a_frame()
    {
        Provider.StartCoroutineWithPromise(Parent(2));

        Step(3);

        Assert.Equal(["parent@1", "parent@2", "parent end@3"], Steps);
    }

    /// <summary>
    /// With limit 2 and 5 children, the first three parent marks fall in frame 1, because i / 3 is
    /// 0. The other two and the end mark fall in frame 2. With limit 20, the twenty-first return is
    /// the one that crosses into frame 2, and limit 0 behaves like the plain promise.
    /// </summary>
    [Theory]
    [InlineData(20, 21)]
    [InlineData(0, 2)]
    [InlineData(2, 5)]
    public void A_direct_chain_returns_from_up_to_its_limit_of_nested_routines_in_one_frame(
        int limit,
        int children
    )
    {
        Provider.StartCoroutineWithDirectChainPromise(Parent(children), limit);

        // Even with limit 0 each return costs one frame at most, so children + 1 steps are enough
        // for any row.
        Step(children + 1);

        // Every (limit + 1)-th return waits for the next frame.
        var expected = Enumerable
            .Range(0, children)
            .Select(i => $"parent@{1 + (i / (limit + 1))}")
            .Append($"parent end@{1 + (children / (limit + 1))}");
        Assert.Equal(expected, Steps);
    }

    /// <summary>
    /// The yield puts the throw in the second advance, so a test can still attach callbacks after
    /// the start call returns.
    /// </summary>
    private IEnumerator Throwing(string message)
    {
        Mark("child");
        yield return null;
        throw new InvalidOperationException(message);
    }

    private IEnumerator Outer(IEnumerator inner)
    {
        Mark("outer");
        yield return inner;
        Mark("outer resumed");
    }

    /// <summary>
    /// The nested routine starts in the frame in which it is given, hence both marks in frame 1.
    /// Its exception ends the outer routine too, so "outer resumed" never appears. As a callback
    /// hears the failure, nothing goes on to the runner's log.
    /// </summary>
    [Fact]
    public void A_nested_routine_that_throws_fails_the_whole_promise()
    {
        PromiseFailureYieldInstruction? heard = null;
        var promise = Provider.StartCoroutineWithPromise(Outer(Throwing("crate missing")));
        promise.OnFailure(failure => heard = failure);

        Step(3);

        Assert.Equal("crate missing", heard!.Error);
        Assert.IsType<InvalidOperationException>(heard.OriginalException);
        Assert.True(promise.HasFailed);
        Assert.Equal(["outer@1", "child@1"], Steps);
        Assert.Empty(Logged);
    }

    /// <summary>
    /// Without a failure callback the exception travels on to the runner, which logs it. The
    /// failure is stored as well, so a callback attached later receives the same object at once.
    /// </summary>
    [Fact]
    public void A_failure_nobody_hears_is_stored_and_then_thrown_to_the_runner()
    {
        var promise = Provider.StartCoroutineWithPromise(Throwing("no callback"));

        Step();

        Assert.True(promise.HasFailed);
        var (type, text) = Assert.Single(Logged);
        Assert.Equal(LogType.Exception, type);
        Assert.Contains("no callback", text, StringComparison.Ordinal);
        PromiseFailureYieldInstruction? late = null;
        promise.OnFailure(failure => late = failure);
        Assert.Same(promise.Failure, late);
    }

    /// <summary>
    /// Fails by yielding a failure instruction. No exception exists in this case, so there is
    /// nothing for the runner to log even when nobody listens.
    /// </summary>
    private static IEnumerator GivesFailure()
    {
        yield return new PromiseFailureYieldInstruction("out of stock");
    }

    [Fact]
    public void A_given_failure_nobody_hears_is_stored_silently()
    {
        var promise = Provider.StartCoroutineWithPromise(GivesFailure());

        Step();

        Assert.True(promise.HasFailed);
        Assert.Empty(Logged);
        string? late = null;
        promise.OnFailure(failure => late = failure.Error);
        Assert.Equal("out of stock", late);
    }

    /// <summary>
    /// Yields the promise, not the iterator, and that keeps the two outcomes apart: a nested
    /// failure stays in the nested promise, and the parent resumes and reads HasFailed. The
    /// OnFailure callback also counts as a listener, which keeps the exception out of the log.
    /// </summary>
    private IEnumerator NestedPromiseParent(IEnumerator nested)
    {
        var promise = Provider.StartCoroutineWithPromise(nested);
        promise.OnFailure(_ => Mark("nested failed"));
        yield return promise;
        Mark(promise.HasFailed ? "parent sees failure" : "parent sees success");
    }

    // The parent started first, so it sees the nested promise's end in the frame after.
    [Fact]
    public void A_failed_nested_promise_lets_its_parent_resume_and_read_it()
    {
        var parent = Provider.StartCoroutineWithPromise(NestedPromiseParent(Throwing("nested")));

        Step(3);

        Assert.True(parent.HasSucceeded);
        Assert.Equal(["child@1", "nested failed@2", "parent sees failure@3"], Steps);
    }

    [Fact]
    public void A_running_nested_promise_keeps_its_parent_advancing_every_frame()
    {
        var parent = Provider.StartCoroutineWithPromise(NestedPromiseParent(Idle("nested", 2)));

        Step(4);

        Assert.True(parent.HasSucceeded);
        Assert.Null(parent.Current);
        Assert.Equal(["nested@1", "nested@2", "nested end@3", "parent sees success@4"], Steps);
    }

    private IEnumerator WaitsOn(object wait)
    {
        Mark("before");
        yield return wait;
        Mark("after");
    }

    /// <summary>
    /// Three steps lead from frame 1 to frame 4 with both waits still open. The switches are set
    /// between frames, so both routines resume in frame 5.
    /// </summary>
    [Fact]
    public void Engine_waits_hold_the_promise_until_they_are_over()
    {
        var operation = new Operation();
        var flag = new Flag();
        var promises = new[]
        {
            Provider.StartCoroutineWithPromise(WaitsOn(operation)),
            Provider.StartCoroutineWithPromise(WaitsOn(flag)),
        };

        Step(3);
        Assert.All(promises, promise => Assert.False(promise.IsMarkedAsFinished));

        operation.Done = true;
        flag.Raised = true;
        Step();

        Assert.All(promises, promise => Assert.True(promise.HasSucceeded));
        Assert.Equal(["before@1", "before@1", "after@5", "after@5"], Steps);
    }

    /// <summary>
    /// Nine steps of 0.1 make 0.9 seconds, short of the wait. Three more make 1.2, which leaves
    /// room for rounding and for the frame in which the routine resumes.
    /// </summary>
    [Fact]
    public void A_timed_wait_holds_the_promise_for_its_game_time()
    {
        var promise = Provider.StartCoroutineWithPromise(WaitsOn(new WaitForSeconds(1)));

        Step(9, 0.1f);
        Assert.False(promise.IsMarkedAsFinished);
        Step(3, 0.1f);

        Assert.True(promise.HasSucceeded);
    }

    private IEnumerator NestedTimedWait()
    {
        Mark("outer");
        yield return WaitsOn(new WaitForSeconds(1));
        Mark("outer resumed");
    }

    /// <summary>
    /// The inner routine ends straight after its wait, and the outer one resumes in that same frame
    /// 12. Twenty-five steps cover 2.5 seconds, long enough for a repeated one-second wait to show
    /// up as a later frame.
    /// </summary>
    [Fact]
    public void A_nested_routine_that_ends_on_a_timed_wait_does_not_wait_twice()
    {
        var promise = Provider.StartCoroutineWithPromise(NestedTimedWait());

        Step(25, 0.1f);

        Assert.True(promise.HasSucceeded);
        Assert.Equal(["outer@1", "before@1", "after@12", "outer resumed@12"], Steps);
    }

    /// <summary>
    /// The handle is rejected in the first advance, so the error is logged before any Step. Its
    /// message names the start method whose result can be waited on. The promise is neither
    /// succeeded nor failed afterwards.
    /// </summary>
    [Fact]
    public void An_engine_routine_handle_cannot_be_waited_on()
    {
        var handle = Provider.StartCoroutine(Idle("plain", 5));
        var promise = Provider.StartCoroutineWithPromise(WaitsOn(handle));

        var (type, text) = Assert.Single(Logged);

        Assert.Equal(LogType.Exception, type);
        Assert.Contains("StartCoroutineWithPromise", text, StringComparison.Ordinal);
        Assert.False(promise.IsMarkedAsFinished);
    }

    private static IEnumerator Reports(params PromiseCustomYieldInstruction[] instructions)
    {
        foreach (var instruction in instructions)
            yield return instruction;
    }

    /// <summary>
    /// The gate holds the routine between the early reports and the late one while callbacks are
    /// attached. The first callback drains the queue of 0.1, 0.2 and 0.3, so the second hears only
    /// 0.9. A handler registered for the base class hears none of these derived instructions.
    /// </summary>
    [Fact]
    public void Progress_given_before_any_callback_waits_for_the_first_one()
    {
        var early = new[] { 0.1f, 0.2f, 0.3f }.Select(p => new PromiseProgressYieldInstruction(p));
        var late = new PromiseProgressYieldInstruction(0.9f);
        var gate = new Flag();
        var promise = Provider.StartCoroutineWithPromise(
            Reports([.. early, new PromiseEngineCustomYieldInstructionWrapper(gate), late])
        );
        Step(5);
        var first = new List<float>();
        var second = new List<float>();
        var baseClass = 0;

        promise
            .OnProgress(p => first.Add(p.Progress))
            .OnProgress(p => second.Add(p.Progress))
            .OnCustom<PromiseCustomYieldInstruction>(_ => baseClass++);
        gate.Raised = true;
        Step(3);

        Assert.Equal([0.1f, 0.2f, 0.3f, 0.9f], first);
        Assert.Equal([0.9f], second);
        Assert.Equal(0, baseClass);
        Assert.True(promise.HasSucceeded);
    }

    /// <summary>
    /// Both yields hand over the same object, and the second is skipped without holding the routine
    /// up.
    /// </summary>
    [Fact]
    public void The_same_instruction_given_twice_in_a_row_is_delivered_once()
    {
        var progress = new PromiseProgressYieldInstruction(0.5f);
        var heard = 0;
        var promise = Provider.StartCoroutineWithPromise(Reports(progress, progress));
        promise.OnProgress(_ => heard++);

        Step(4);

        Assert.Equal(1, heard);
        Assert.True(promise.HasSucceeded);
    }

    /// <summary>
    /// The routine ends in frame 2, where the first callback throws. That happens before the
    /// promise is marked as succeeded, so the second callback stays uncalled and the runner logs
    /// the exception.
    /// </summary>
    [Fact]
    public void A_callback_that_throws_leaves_the_promise_unmarked_with_its_queue()
    {
        var promise = Provider.StartCoroutineWithPromise(Idle("a", 1));
        var calls = 0;
        promise
            .OnSuccess(() => throw new InvalidOperationException("bad callback"))
            .OnSuccess(() => calls++);

        Step();

        Assert.False(promise.HasSucceeded);
        Assert.Equal(0, calls);
        Assert.Equal(LogType.Exception, Assert.Single(Logged).Type);
    }

    /// <summary>
    /// The first advance ran inside the start call, and stopping prevents the rest. A stop counts
    /// as neither success nor failure, so code that polls IsMarkedAsFinished sees false from then
    /// on.
    /// </summary>
    [Fact]
    public void A_stopped_promise_stays_running_and_calls_nothing()
    {
        var promise = Provider.StartCoroutineWithPromise(Idle("a", 2));
        var calls = 0;
        promise.OnSuccess(() => calls++).OnFailure(_ => calls++);

        Provider.StopCoroutine(promise);
        Step(4);

        Assert.False(promise.IsMarkedAsFinished);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void Dispose_returns_a_promise_to_running_with_empty_queues()
    {
        var promise = Provider.StartCoroutineWithPromise(Idle("a", 0));
        promise.OnSuccess(() => { });

        promise.Dispose();

        Assert.False(promise.IsMarkedAsFinished);
        Assert.Null(promise.Current);
        var reset = Assert.Throws<NotSupportedException>(promise.Reset);
        Assert.Equal("Promise enumerator reset is not supported", reset.Message);
    }
}
