/*
 * Counts a zone process down in a label and a progress bar. StartUpdate stores the id, draws once
 * and subscribes Refresh to the once-per-second game-time tick; each refresh reads the duration
 * and time left from Processes and hands them to UpdateTimer and UpdateProgressBar. Processes, the
 * tick provider and the time service must be set before StartUpdate. Reaching zero does not end
 * the ticks; only StopUpdate unsubscribes.
 */
using Brindor.Core.Localization.Service;
using Brindor.Engine.Diagnostics;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Processes;

namespace Brindor.Game.Localization.Timers;

/// <summary>A timer bound to a running zone process, refreshed once per second of game time, "ready" at its end.</summary>
public sealed class CooldownView : TimerView
{
    public const string ReadyKey = "ready";

    private ProcessId _processId;
    private Action<float>? _refresh;

    [field: Inject]
    public ILocalizationService LocalizationService { get; } = null!;

    /// <summary>The running zone's processes.</summary>
    public IZoneProcessDataProvider? Processes { get; set; }

    public ProcessId ProcessId => _processId;

    public void StartUpdate(ProcessId processId)
    {
        if (!processId.IsValid)
        {
            EngineLog.LogWarning("CooldownView: ProcessId is invalid");
            return;
        }
        _processId = processId;
        // Draws at once instead of waiting for the first tick; missing Processes throw here,
        // before anything is subscribed.
        Refresh(0);
        // The dispatcher ignores a callback it holds already, so a second start keeps one subscription.
        _refresh ??= Refresh;
        Ticks.Subscribe(_refresh, SubscriptionOrigin.Zone, TriggerType.OncePerSecondGameTime);
    }

    /// <summary>
    /// Does nothing before the first valid start; the delegate is kept, so a later start subscribes
    /// the same one.
    /// </summary>
    public void StopUpdate()
    {
        if (_refresh is not null)
            TickProvider?.Unsubscribe(_refresh, TriggerType.OncePerSecondGameTime);
    }

    /// <summary>
    /// Unlike the base, a negative time also writes: 0.4 s left shows as 1 s, 0 or less as the
    /// ready text.
    /// </summary>
    public override void UpdateTimer(TimeSpan timeLeft)
    {
        if (TimeLeftText is null)
            return;
        if (timeLeft.TotalSeconds > 0)
            WriteTime(TimeLeftText, timeLeft);
        else
            TimeLeftText.Text = LocalizationService.GetText(ReadyKey);
    }

    private ITickProvider Ticks =>
        TickProvider ?? throw new InvalidOperationException($"{Name} has no tick provider");

    private void Refresh(float elapsedSeconds)
    {
        var processes =
            Processes
            ?? throw new InvalidOperationException($"{Name} has no zone processes to show");
        var clock =
            TimeService ?? throw new InvalidOperationException($"{Name} has no time service");
        var duration = processes.GetProcessDuration(_processId);
        var timeLeft = processes.GetTimeUntilProcessFinished(_processId, clock.GetDateTimeNow());
        UpdateTimer(timeLeft);
        UpdateProgressBar(timeLeft, duration);
    }
}
