/*
 * Runs the coroutine service on a headless engine host, stepping frames by hand to check promises,
 * failure logging, deferral and shutdown. Set-up leaves the engine in frame 1 with the service
 * started and given a provider, and the expected frame numbers depend on that. Failures are
 * checked through the recorded error lines, which also receive whatever the engine log writes, so
 * a stray engine message breaks the exact comparisons.
 */
using System.Collections;
using Brindor.Core.Routines.Promises;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Hosting;
using Brindor.Engine.Routines;
using Brindor.Engine.Scenes;
using Brindor.Engine.Timing;
using Brindor.Foundation.Hosting;
using Brindor.Foundation.Logging.Tags;
using Brindor.Modules.Routines;
using CoreProvider = Brindor.Core.Routines.CoroutineService;

namespace Brindor.Modules.Tests.Routines;

public sealed class CoroutineServiceTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    // Before the service, so that it logs into the recorder's scope.
    private readonly RecordedErrors _errors = new();
    private readonly CoroutineService _service = new();
    private readonly CoreProvider _provider;

    public CoroutineServiceTests()
    {
        // One step before anything else puts the tests in frame 1, which the expected values 1 and
        // 2 below are counted from.
        _host.Step();
        EngineLog.MessageReceived += OnEngineLog;
        _provider = new SceneObject("Start").AddComponent<CoreProvider>();
        // The provider is set after Start, since a started service has none until it is given one.
        _service.Start();
        _service.SetCoroutineProvider(_provider);
    }

    public void Dispose()
    {
        // The event is static, so a handler left attached would keep this instance alive and
        // record lines from later tests.
        EngineLog.MessageReceived -= OnEngineLog;
        GameScope.Current?.Dispose();
        _host.Dispose();
    }

    // Every line the engine log writes, not only its errors: the service is to stay silent there.
    private void OnEngineLog(string text, string stackTrace, LogType type) =>
        _errors.Lines.Add($"engine {type}: {text}");

    /// <summary>
    /// Builds the line a failure is expected to leave: the category, a colon and the exception's
    /// message.
    /// </summary>
    private static string Unspecified(string message) =>
        $"{BrindorClientLoggerCategory.BrindorClient_Unspecified}: {message}";

    /// <summary>
    /// Waits one frame before reporting, so the order of names shows that a nested routine is
    /// finished before its parent goes on.
    /// </summary>
    private static IEnumerator LoadTable(List<string> loaded, string name)
    {
        yield return null;
        loaded.Add(name);
    }

    /// <summary>
    /// Goes through the kinds of wait in turn: two nested routines, a callback wait and a timed
    /// wait. The caller controls the middle through fetch, which receives the action that delivers
    /// the result. Result is read only after the wait has ended. With fail set, the exception comes
    /// after several frames, far from the call that started the routine.
    /// </summary>
    private static IEnumerator Boot(List<string> loaded, Action<Action<string>> fetch, bool fail)
    {
        yield return LoadTable(loaded, "catalogue");
        yield return LoadTable(loaded, "recipes");
        var startUp = new WaitForCallback<string>(fetch);
        yield return startUp;
        loaded.Add(startUp.Result!);
        yield return new WaitForSeconds(0.5f);
        if (fail)
            throw new InvalidOperationException("zone data is damaged");
        loaded.Add("ready");
    }

    [Fact]
    public void A_start_up_with_nested_loads_a_callback_wait_and_a_timed_wait_succeeds()
    {
        var loaded = new List<string>();
        Action<string>? answer = null;
        var promise = _service.StartCoroutineWithPromise(
            Boot(loaded, deliver => answer = deliver, fail: false)
        );

        // answer is set once Boot reaches the callback wait, after both loads. Delivering earlier
        // would call a null action.
        _host.RunUntil(() => answer is not null, 10);
        answer!("zone data");
        _host.RunUntil(() => promise.IsMarkedAsFinished, 40);

        Assert.True(promise.HasSucceeded);
        Assert.Equal(["catalogue", "recipes", "zone data", "ready"], loaded);
        Assert.Empty(_errors.Lines);
    }

    [Fact]
    public void A_start_up_that_throws_late_logs_one_error_and_tells_the_callers_callback()
    {
        PromiseFailureYieldInstruction? heard = null;
        var promise = _service.StartCoroutineWithPromise(
            Boot([], deliver => deliver("zone data"), fail: true)
        );
        // Attaching after the start is early enough here because Boot throws only after its timed
        // wait.
        promise.OnFailure(failure => heard = failure);

        _host.RunUntil(() => promise.IsMarkedAsFinished, 40);

        Assert.True(promise.HasFailed);
        Assert.Equal([Unspecified("zone data is damaged")], _errors.Lines);
        Assert.Equal("zone data is damaged", heard!.Error);
    }

    private static IEnumerator ThrowsAtOnce()
    {
        throw new InvalidOperationException("no installer");
#pragma warning disable CS0162 // The routine must be an iterator that throws in its first step.
        // The yield turns the method into an iterator, so the exception waits for the first step.
        // Without it, the call itself would throw in the test before the service saw a routine.
        yield break;
#pragma warning restore CS0162
    }

    [Fact]
    public void A_promise_that_throws_in_its_first_step_is_logged_once_and_failed()
    {
        var promise = _service.StartCoroutineWithPromise(ThrowsAtOnce());
        var direct = _service.StartCoroutineWithDirectChainPromise(ThrowsAtOnce(), 20);

        // No frame is stepped in between: the first step runs inside the start call, so the
        // promises come back already failed.
        Assert.True(promise.HasFailed);
        Assert.True(direct.HasFailed);
        Assert.Equal([Unspecified("no installer"), Unspecified("no installer")], _errors.Lines);
    }

    [Fact]
    public void A_callers_failure_callback_hears_after_the_services_logger()
    {
        var order = new List<string>();
        // Cleared so that the count seen by the caller's callback starts from zero.
        _errors.Lines.Clear();
        var promise = _service.StartCoroutineWithPromise(
            ThrowsAtOnce(),
            failure => order.Add($"caller after {_errors.Lines.Count} line")
        );

        Assert.True(promise.HasFailed);
        Assert.Equal(["caller after 1 line"], order);
    }

    [Fact]
    public void Deferred_actions_run_in_the_next_frame_not_in_the_frame_of_the_call()
    {
        var ran = new List<int>();
        _service.DeferAction(() => ran.Add(EngineTime.FrameCount));
        _service.DeferAction(() => ran.Add(EngineTime.FrameCount));

        Assert.Empty(ran);
        _host.Step();

        // Both actions were deferred in frame 1 and run together in frame 2.
        Assert.Equal([2, 2], ran);
    }

    [Fact]
    public void A_callback_wait_whose_starter_delivers_at_once_is_done_at_once()
    {
        var wait = new WaitForCallback<int>(deliver => deliver(42));

        // No host step is needed: a delivery made inside the starter already counts at the first
        // check.
        Assert.False(wait.KeepWaiting);
        Assert.Equal(42, wait.Result);
    }

    /// <summary>
    /// Notes the frame of every resumption, so a routine that survived a stop would add numbers to
    /// the list.
    /// </summary>
    private static IEnumerator Forever(List<int> frames)
    {
        while (true)
        {
            frames.Add(EngineTime.FrameCount);
            yield return null;
        }
    }

    [Fact]
    public void Stopping_the_service_stops_every_routine_and_a_new_start_needs_a_provider()
    {
        var frames = new List<int>();
        var promise = _service.StartCoroutineWithPromise(Forever(frames));
        _service.StartCoroutine(Forever(frames));

        _service.Stop();
        _host.Step(2);

        // Each routine ran its first step in frame 1 when started, and the two steps after Stop
        // add nothing. The promise is left unfinished, neither succeeded nor failed, so code
        // waiting on it is not told.
        Assert.Equal([1, 1], frames);
        Assert.False(promise.IsMarkedAsFinished);
        _service.Start();
        // Stop made the service forget its provider, so after a restart SetCoroutineProvider has
        // to be called again.
        Assert.Throws<InvalidOperationException>(() => _service.StartCoroutine(Forever(frames)));
    }

    [Fact]
    public void Dispose_destroys_the_providers_scene_object()
    {
        _service.Dispose();
        _host.Step();

        // Checked after a step, so the object is promised to be gone by the next frame, not at the
        // moment of the call.
        Assert.True(_provider.SceneObject.IsAbsent());
    }
}
