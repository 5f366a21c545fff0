/*
 * Measures how long the back-off wait state holds a chart after successive failures. The
 * constructor builds a two-state chart: Fail leads from Sending to the wait, and the wait's own
 * transition leads back. Frames stepped on the host reach the tick provider through a TickDriver,
 * and the timed tasks that end a wait run on that provider.
 */
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;
using Brindor.Engine.Timing;
using Brindor.Game.Network.Upload;
using Brindor.Game.Tests.Network.Support;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.Services.TimedTasks;
using Brindor.Modules.Services.TimeServices;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.Modules.StateCharts.GameStates;
using Brindor.StateCharts;

namespace Brindor.Game.Tests.Network.Upload;

public sealed class BackoffWaitStateTests : IDisposable
{
    private const float Frame = 0.05f;

    // The timed tasks are looked at every 200 ms of game time, so a wait may end up to that much late.
    private const double CheckInterval = 0.2 + Frame;

    private static readonly IStateChartEvent Fail = StateChartFactory.CreateEvent();

    private readonly HeadlessHost _host = new();
    private readonly TickProvider _ticks = new();
    private readonly TimeService _time = new();
    private readonly TimedTaskService _tasks;
    private readonly IStateChart _chart;
    private bool _sending;

    public BackoffWaitStateTests()
    {
        _host.Step();
        new SceneObject("Ticks").AddComponent<TickDriver>().Ticks = _ticks;
        // This provider is static, so it is set to the one driven here before the chart is built
        // and started.
        StateChartExtension.TickProvider = _ticks;
        _time.Start();
        _tasks = TemplateInjector.Fill(new TimedTaskService(), _time, _ticks);
        _tasks.Start();
        var backoff = TemplateInjector.Fill(new BackoffWaitState(), _tasks);
        backoff.Configure(
            ZoneActionUploadSettings.RetryDelaysInSeconds,
            ZoneActionUploadSettings.RetryGracePeriodInSeconds
        );
        _chart = StateChartFactory.Create(editor =>
        {
            var sending = editor.State("Sending");
            var wait = StateChartHelper.AddState(backoff, editor);
            editor.Initial().Transition().Target(sending);
            sending.Entry(() => _sending = true);
            sending.Exit(() => _sending = false);
            sending.Event(Fail).Target(wait);
            wait.Transition().Target(sending);
        });
        _chart.Start();
    }

    [Theory]
    [InlineData(0f, new[] { 5f, 0.5f, 2f, 3f, 3f, 5f, 5f })]
    [InlineData(0.2f, new[] { 5f, 5f, 5f, 5f })]
    public void Waits_follow_the_table_only_while_each_failure_comes_within_the_grace_period(
        float failureAfterWait,
        float[] expected
    )
    {
        // The chart is kept across the loop, so the place reached in the delay table carries over.
        // With 0 s between wait and failure the waits move on from 5 to 0.5, 2 and 3; with 0.2 s,
        // four frames, they stay at 5.
        foreach (var delay in expected)
        {
            StepSeconds(failureAfterWait);
            _chart.Trigger(Fail);
            var began = EngineTime.TimeAsDouble;
            // Relies on Trigger having left Sending by the time it returns; otherwise the loop
            // would not run and the measured wait would be 0.
            while (!_sending)
                _host.Step(1, Frame);
            Assert.InRange(EngineTime.TimeAsDouble - began, delay, delay + CheckInterval);
        }
    }

    public void Dispose()
    {
        // Stops in reverse order of the constructor, the chart before the services it runs on.
        _chart.Stop();
        _tasks.Stop();
        _time.Stop();
        _host.Dispose();
    }

    private void StepSeconds(float seconds)
    {
        for (var passed = 0f; passed < seconds; passed += Frame)
            _host.Step(1, Frame);
    }
}
