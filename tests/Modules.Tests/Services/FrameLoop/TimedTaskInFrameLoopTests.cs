/*
 * Checks that a timed task keeps to server time when the device clock jumps. Time service, tick
 * provider and task service run in the real frame loop, and a task added directly is compared with
 * one that holds a state chart in a state. Both must finish in the same check.
 */
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.Services.TimedTasks;
using Brindor.Modules.Services.TimeServices;
using Brindor.Modules.StateCharts.Factory;
using Brindor.Modules.Tests.Services.Support;
using Brindor.StateCharts;

namespace Brindor.Modules.Tests.Services.FrameLoop;

public sealed class TimedTaskInFrameLoopTests : IDisposable
{
    private const float Frame = 1f / 30;

    // Hours apart from the device, as a server in another zone with a wrong device clock would be.
    private static readonly DateTime Server = TestClock.Start.AddHours(-7).AddMinutes(13);

    private readonly FrameLoopHost _loop = new();
    private readonly TimeService _time = new();
    private readonly TimedTaskService _tasks;

    public TimedTaskInFrameLoopTests()
    {
        var ticks = new TickProvider();
        TickDriver.Build(ticks);
        _time.Start();
        _tasks = TemplateInjector.Fill(new TimedTaskService(), _time, ticks);
        _tasks.Start();
        // One frame runs before the server time is set, so the time service is initialised inside
        // a running loop.
        _loop.Step(1, Frame);
        _time.InitializeWithServerZoneTime(Server);
    }

    public void Dispose() => _loop.Dispose();

    /// <summary>
    /// The device clock stays, goes back one day or goes forward three.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-86_400)]
    [InlineData(3 * 86_400)]
    public void A_task_fires_once_within_a_check_of_its_end_whatever_the_device_clock_does(
        int deviceJumpSeconds
    )
    {
        var firedAt = new List<DateTime>();
        var task = _tasks.AddTask(5f, _ => firedAt.Add(_time.GetDateTimeNow()));
        var ripeAt = new List<DateTime>();
        var crop = StateChartFactory.Create(editor =>
        {
            var growing = editor.State("Growing");
            editor.Initial().Transition().Target(growing);
            // The state has no event to leave it; it ends when the task completes its activity,
            // which leads to the final state and FinishEvent.
            growing.Do(activity => _tasks.AddTask(5f, activity));
            growing.Transition().Target(editor.Final());
        });
        crop.FinishEvent += (_, _) => ripeAt.Add(_time.GetDateTimeNow());
        crop.Start();

        // Two seconds pass before the jump and eight after it, so the five-second end falls well
        // after the jump, with time left to reveal a second firing.
        _loop.Step(60, Frame);
        _loop.Clock.UtcNow += TimeSpan.FromSeconds(deviceJumpSeconds);
        _loop.Step(240, Frame);

        var late = Assert.Single(firedAt) - task.EndTime;
        // Due tasks are looked for about every 200 ms, so a task may be late by that interval plus
        // one frame, but never early.
        Assert.InRange(
            late,
            TimeSpan.Zero,
            TimeSpan.FromSeconds(TickProvider.DelayOncePer200Ms + Frame)
        );
        Assert.Equal(firedAt, ripeAt);
        Assert.Empty(_loop.Log.Exceptions);
    }
}
