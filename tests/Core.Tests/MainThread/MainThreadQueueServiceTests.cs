/*
 * Checks how actions handed to the main thread queue are kept, run and dropped. Actions go in
 * through the static service, and a step of the headless host drains them, so a test queues first,
 * steps next and then looks at what ran. Ran actions leave their text in _ran, and engine log
 * messages are collected in _logged. Initialize has to come before queueing, since an action
 * queued without a live queue is lost.
 */
using Brindor.Core.MainThread;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;

namespace Brindor.Core.Tests.MainThread;

public sealed class MainThreadQueueServiceTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the host already exists when the
    /// constructor hooks into EngineLog.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly List<(LogType Type, string Text)> _logged = [];
    private readonly List<string> _ran = [];

    public MainThreadQueueServiceTests()
    {
        EngineLog.MessageReceived += (text, _, type) => _logged.Add((type, text));
    }

    public void Dispose()
    {
        _host.Dispose();
    }

    [Fact]
    public void Before_initialize_nothing_is_queued_and_no_thread_is_the_main_one()
    {
        // This is dropped and not held back: if it were kept, the step after Initialize would run
        // it and fill _ran.
        MainThreadQueueService.QueueOnMainThread(() => _ran.Add("dropped"));

        MainThreadQueueService.Initialize();
        _host.Step();

        Assert.Empty(_ran);
        Assert.True(MainThreadQueueService.IsOnEngineMainThread);
    }

    [Fact]
    public void An_action_queued_from_a_worker_runs_on_the_main_thread_at_the_next_drain()
    {
        MainThreadQueueService.Initialize();
        var mainThread = Environment.CurrentManagedThreadId;
        // Starts as true, so the False check below passes only if the worker really wrote its
        // answer.
        var onMainFromWorker = true;
        var ranOn = 0;

        var worker = new Thread(() =>
        {
            onMainFromWorker = MainThreadQueueService.IsOnEngineMainThread;
            MainThreadQueueService.QueueOnMainThread(() =>
                ranOn = Environment.CurrentManagedThreadId
            );
        });
        worker.Start();
        // Join ensures that the action is queued before the check and the step. ranOn still being
        // 0 then shows that queueing alone runs nothing.
        worker.Join();
        Assert.Equal(0, ranOn);
        _host.Step();

        Assert.False(onMainFromWorker);
        Assert.Equal(mainThread, ranOn);
    }

    /// <summary>
    /// With Step taking frames and seconds per frame, the three calls add 0.5, 1 and 1 seconds. The
    /// delay of 2 is therefore still open at 1.5 and over at 2.5, while the delay of -1 is already
    /// due in the first step.
    /// </summary>
    [Fact]
    public void Delayed_actions_wait_for_their_game_time_and_negative_delays_run_at_once()
    {
        MainThreadQueueService.Initialize();
        MainThreadQueueService.QueueOnMainThread(() => _ran.Add("later"), 2);
        MainThreadQueueService.QueueOnMainThread(() => _ran.Add("past"), -1);

        _host.Step(1, 0.5f);
        Assert.Equal(["past"], _ran);
        _host.Step(2, 0.5f);
        Assert.Equal(["past"], _ran);
        _host.Step(2, 0.5f);

        Assert.Equal(["past", "later"], _ran);
    }

    /// <summary>
    /// Each failure gives two messages, a warning that names the kind of callback and then the
    /// exception. The order of the four shows that plain actions are drained before delayed ones.
    /// </summary>
    [Fact]
    public void A_throwing_action_is_logged_and_the_next_still_runs_in_the_same_drain()
    {
        MainThreadQueueService.Initialize();
        MainThreadQueueService.QueueOnMainThread(() => throw new InvalidOperationException("boom"));
        MainThreadQueueService.QueueOnMainThread(() => _ran.Add("second"));
        MainThreadQueueService.QueueOnMainThread(
            () => throw new InvalidOperationException("late"),
            0.01f
        );

        _host.Step();

        Assert.Equal(["second"], _ran);
        Assert.Equal(
            [
                (LogType.Warning, "Error executing main thread callback:"),
                (LogType.Exception, "InvalidOperationException: boom"),
                (LogType.Warning, "Error executing delayed action callback:"),
                (LogType.Exception, "InvalidOperationException: late"),
            ],
            _logged
        );
    }

    /// <summary>
    /// A drain takes only the actions that were there when it began. Otherwise an action that
    /// queues itself again would keep one step from ever ending.
    /// </summary>
    [Fact]
    public void An_action_queued_during_a_drain_waits_for_the_next()
    {
        MainThreadQueueService.Initialize();
        MainThreadQueueService.QueueOnMainThread(() =>
        {
            _ran.Add("first");
            MainThreadQueueService.QueueOnMainThread(() => _ran.Add("queued by first"));
        });

        _host.Step();
        Assert.Equal(["first"], _ran);
        _host.Step();

        Assert.Equal(["first", "queued by first"], _ran);
    }

    [Fact]
    public void A_second_initialize_keeps_the_queue_and_a_destroyed_one_drops_actions()
    {
        MainThreadQueueService.Initialize();
        var queue = MainThreadQueueService.Instance!;
        MainThreadQueueService.Initialize();
        Assert.Same(queue, MainThreadQueueService.Instance);
        Assert.Equal("MainThreadQueue", queue.SceneObject.Name);
        Assert.True(queue.SceneObject.KeepOnSceneLoad);

        SceneObject.DestroyImmediate(queue.SceneObject);
        // Queueing after the destruction neither throws nor brings the queue back: Instance is
        // still null after the step.
        MainThreadQueueService.QueueOnMainThread(() => _ran.Add("dropped"));
        _host.Step();

        Assert.Null(MainThreadQueueService.Instance);
        Assert.Empty(_ran);
    }
}
