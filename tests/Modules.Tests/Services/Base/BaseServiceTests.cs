/*
 * Checks the life cycle that BaseService gives its services: when the active flag changes, when a
 * state is created and which calls are refused. CounterService is the smallest service that can
 * show this; it exposes the protected State and records what its start and stop hooks see. Start
 * creates the state and sets the flag before the start hook, and Stop clears the flag after the
 * stop hook.
 */
using Brindor.Engine.Hosting;
using Brindor.Modules.Services.Base;
using Brindor.Modules.Tests.Services.Support;

namespace Brindor.Modules.Tests.Services.Base;

public sealed class BaseServiceTests : EngineStatics
{
    private readonly CounterService _service = new();

    [Fact]
    public void Every_start_begins_with_a_fresh_state()
    {
        _service.Start();
        var first = _service.Current;
        first.Count = 5;
        _service.Stop();
        _service.Start();

        Assert.NotSame(first, _service.Current);
        Assert.Equal(0, _service.Current.Count);
    }

    [Fact]
    public void Stop_before_start_is_refused_and_leaves_the_service_inactive()
    {
        // The refusal message names the concrete service class, not BaseService.
        var error = Assert.Throws<InvalidOperationException>(_service.Stop);

        Assert.Equal("Service CounterService is not yet active", error.Message);
        Assert.False(_service.IsActive);
    }

    [Fact]
    public void A_refused_second_start_keeps_the_running_state()
    {
        _service.Start();
        _service.Current.Count = 7;

        var error = Assert.Throws<InvalidOperationException>(_service.Start);

        Assert.Equal("Service CounterService is already active", error.Message);
        Assert.True(_service.IsActive);
        Assert.Equal(7, _service.Current.Count);
        // The count is raised in the start hook, so 1 means the refused Start never got as far as
        // the hook.
        Assert.Equal(1, _service.Starts);
    }

    [Fact]
    public void The_state_of_a_stopped_service_cannot_be_read_while_playing()
    {
        _service.Start();
        _service.Stop();

        var error = Assert.Throws<InvalidOperationException>(() => _service.Current);

        Assert.Equal("Service CounterService is not yet active", error.Message);
        Assert.False(_service.IsActive);
    }

    [Fact]
    public void Outside_play_a_stopped_service_hands_out_a_throwaway_state()
    {
        // Leaves play mode; without this call, reading the state of a stopped service throws, as
        // in the test above.
        EngineContext.Begin();

        var first = _service.Current;
        first.Count = 3;

        // Every read builds a new state, so the 3 written to the first one is lost.
        Assert.Equal(0, _service.Current.Count);
    }

    [Fact]
    public void Start_up_and_shut_down_see_the_service_active_with_the_state_of_the_run()
    {
        _service.Start();
        var run = _service.Current;
        _service.Stop();

        Assert.Same(run, _service.StateSeenAtStart);
        Assert.Same(run, _service.StateSeenAtStop);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_failing_hook_leaves_the_flag_as_it_was_at_that_moment(
        bool failStart,
        bool failStop
    )
    {
        var service = new CounterService { FailStart = failStart, FailStop = failStop };

        if (failStart)
            Assert.Throws<TimeoutException>(service.Start);
        else
            service.Start();
        if (failStop)
            Assert.Throws<TimeoutException>(service.Stop);

        // True in both cases for opposite reasons: a failing start hook throws after the flag was
        // set, a failing stop hook before it is cleared. A service whose start failed therefore
        // counts as active, and a second Start would be refused.
        Assert.True(service.IsActive);
    }

    private sealed class CounterService : BaseService<CounterService.CounterState>
    {
        public bool FailStart { get; init; }

        public bool FailStop { get; init; }

        /// <summary>
        /// Raised before a possible failure, so failed starts count too.
        /// </summary>
        public int Starts { get; private set; }

        public CounterState? StateSeenAtStart { get; private set; }

        public CounterState? StateSeenAtStop { get; private set; }

        public CounterState Current => State;

        protected override void StartService()
        {
            Starts++;
            // Stays null if the flag is not yet set, which would make the comparison with the
            // run's state fail.
            StateSeenAtStart = IsActive ? State : null;
            if (FailStart)
                throw new TimeoutException();
        }

        protected override void StopService()
        {
            // Needs no check of the flag, because in play reading State throws once the service is
            // inactive.
            StateSeenAtStop = State;
            if (FailStop)
                throw new TimeoutException();
        }

        public sealed class CounterState : IServiceData
        {
            public int Count { get; set; }
        }
    }
}
