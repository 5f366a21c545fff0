using System.Globalization;
using Brindor.Modules.Services.TickProviders;
using Brindor.StateCharts;

namespace Brindor.Modules.StateCharts;

public static partial class StateChartExtension
{
    /// <summary>
    /// The countdown of one timed transition: it runs per frame while its state is active and triggers its event
    /// once both the seconds and the least number of frames have passed since the entry.
    /// </summary>
    public sealed class DelayedTransition
    {
        private const string EventNamePrefix = "WaitForSeconds";

        private readonly IStateChartStateEditor _editor;
        private readonly SubscriptionOrigin _origin;
        private readonly float _duration;
        private readonly int _minFrames;

        // Made once, so the entry and the exit pass the tick provider the same callback and allocate nothing.
        private readonly Action<float> _checkTimeIsUp;

        private float _timeLeft;
        private int _ticksLeft;

        // The tick provider that runs the countdown now; null while the state is inactive.
        private ITickProvider? _ticks;

        internal DelayedTransition(
            IStateChartStateEditor editor,
            float seconds,
            SubscriptionOrigin origin,
            int minFrames
        )
        {
            _editor = editor;
            _origin = origin;
            _duration = seconds;
            _minFrames = minFrames;
            _checkTimeIsUp = CheckTimeIsUp;
            TimeIsUpEvent = CreateOwnEvent(
                EventNamePrefix + seconds.ToString(CultureInfo.InvariantCulture)
            );
        }

        public IStateChartEvent TimeIsUpEvent { get; }

        internal void StartTimer()
        {
            _timeLeft = _duration;
            _ticksLeft = _minFrames;
            var ticks = RequireTickProvider();
            ticks.Subscribe(_checkTimeIsUp, _origin, TriggerType.OncePerFrameGameTime);
            _ticks = ticks;
        }

        internal void RemoveTimer()
        {
            _ticks?.Unsubscribe(_checkTimeIsUp, TriggerType.OncePerFrameGameTime);
            _ticks = null;
        }

        internal void OnChartEnded(object? sender, StateChartEventArgs e) => RemoveTimer();

        private void CheckTimeIsUp(float delta)
        {
            _timeLeft -= delta;
            _ticksLeft--;
            // The transition leaves the state, whose exit removes the timer.
            if (_timeLeft <= 0 && _ticksLeft <= 0)
                _editor.StateChart.Trigger(TimeIsUpEvent);
        }
    }
}
