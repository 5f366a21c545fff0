/*
 * Turns zone events and calls from the app flow into requests to the device notification service.
 * Sweet-shop processes enter a queue sorted by notice time when they are scheduled and leave it
 * when they finish or are skipped, and then the next valid entry takes over. Feeding animals plans
 * a reminder directly, without the queue. The inactivity, energy and sweet-shop paths compute
 * their delay and end in the empty ScheduleNotification, yet their cancellations do reach the
 * device service. The event handlers that look up a process or an animal need a running zone.
 */
using Brindor.Core.Localization.Service;
using Brindor.Foundation.Build;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Processes;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.Base;
using Brindor.Modules.Services.LocalPersistence;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Animals;
using Brindor.ZoneSimulation.Modules.Processes;
using ITimeProvider = Brindor.Modules.Services.TimeProvider.ITimeProvider;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Notifications.Device;

/// <summary>Which device notifications the game plans, driven by the app flow.</summary>
public interface IGameEventsNotificationService : IBaseService
{
    void ClearAndScheduleNotifications();

    void ScheduleInactiveNotification();

    void ClearNotifications();

    void ScheduleNotifications();
}

/// <summary>A process the sweet-shop notice waits for, and when the notice would come.</summary>
public readonly record struct GameEventNotificationData(ProcessId ProcessId, DateTime ScheduleTime);

/// <summary>
/// Decides which device notifications to plan from the zone's events. The only reminder handed to the device
/// is that the fed animals have finished their cycles; the other notices are worked out and then not sent.
/// </summary>
public sealed class GameEventsNotificationService
    : BaseService<GameEventsNotificationService.GameEventNotificationServiceState>,
        IGameEventsNotificationService
{
    /// <summary>
    /// Also the shortest delay of a sweet-shop notice, however soon its process ends.
    /// </summary>
    public const int OneHourNotificationTimerInSeconds = 3600;
    public const string ShowNotificationsInDebugBuildsKey = "ShowNotificationInDebugMode";
    public const string AnimalCyclesTitleKey = "Notifications.AnimalCyclesCompleted.Title";
    public const string AnimalCyclesContentKey =
        "Notifications.AnimalCyclesCompleted.FirstLineOfContent";
    public const string InactiveKey = "Notifications.Inactive";
    public const string EnergyRefilledKey = "Notifications.EnergyRefilled";
    public const string SweetShopReadyKey = "Notifications.SweetShopReady";

    [field: Inject]
    public ILocalPersistenceService LocalPersistenceService { get; } = null!;

    [field: Inject]
    public IDeviceNotificationService DeviceNotificationService { get; } = null!;

    [field: Inject]
    public ITimeProvider TimeService { get; } = null!;

    [field: Inject]
    public IInfoService ZoneInfoService { get; } = null!;

    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    /// <summary>Whether this is a debug build, in which notices are planned only when asked for.</summary>
    public bool IsDebugBuild { get; set; } = BuildDefines.IsDebug;

    /// <summary>
    /// The live list, not a copy: it changes as processes are scheduled and end.
    /// </summary>
    public IReadOnlyList<GameEventNotificationData> NotificationsQueue => State.NotificationsQueue;

    protected override void StartService()
    {
        DeviceNotificationService.CancelLocalNotification(
            (int)DeviceNotificationId.GameProcessFinished
        );
        var hub = MessageHub;
        hub.Subscribe<ZoneProcessScheduledEvent>(OnProcessScheduled, this);
        // Skipping and finishing are handled alike, since either way there is nothing left to wait
        // for.
        hub.Subscribe<ZoneProcessSkippedEvent>(skipped => OnProcessEnded(skipped.ProcessId), this);
        hub.Subscribe<ZoneProcessFinishedEvent>(
            finished => OnProcessEnded(finished.ProcessId),
            this
        );
        hub.Subscribe<ZoneFeedDistributedEvent>(OnFeedDistributed, this);
    }

    protected override void StopService() => MessageHub.UnsubscribeAll(this);

    /// <summary>
    /// Cancels just these two; a planned animal reminder stays in place.
    /// </summary>
    public void ClearNotifications()
    {
        DeviceNotificationService.CancelLocalNotification((int)DeviceNotificationId.EnergyRefilled);
        DeviceNotificationService.CancelLocalNotification((int)DeviceNotificationId.Inactive);
    }

    public void ScheduleNotifications()
    {
        // The debug check guards this route only; the event handlers and a direct call of
        // ScheduleInactiveNotification do not pass through it.
        if (IsDebugBuild && !DebugNotificationsWanted())
            return;
        ScheduleInactiveNotification();
        ScheduleEnergyBarFullNotification();
    }

    public void ClearAndScheduleNotifications()
    {
        // Runs first and without the debug check, so a debug build that does not ask for notices
        // still has the old ones cancelled.
        ClearNotifications();
        ScheduleNotifications();
    }

    public void ScheduleInactiveNotification() =>
        ScheduleNotification(0, InactiveKey, (int)DeviceNotificationId.Inactive);

    /// <summary>A process ended; the next queued sweet-shop notice takes its place.</summary>
    public void OnProcessEnded(ProcessId processId)
    {
        var queue = State.NotificationsQueue;
        // Ends of processes that were never queued stop here, so they do not cancel the notice
        // planned for another process.
        if (queue.RemoveAll(entry => entry.ProcessId == processId) == 0)
            return;
        DeviceNotificationService.CancelLocalNotification(
            (int)DeviceNotificationId.GameProcessFinished
        );
        // Drops leading entries whose process data is gone or whose entity is no longer a sweet
        // shop. Stale entries further back stay until they reach the head.
        while (queue.Count > 0 && ProcessKey(queue[0].ProcessId) is null)
            queue.RemoveAt(0);
        if (queue.Count > 0)
            ScheduleProcessNotice(queue[0]);
    }

    private void OnProcessScheduled(ZoneProcessScheduledEvent scheduled)
    {
        if (ProcessKey(scheduled.ProcessId) is null)
            return;
        var now = Now();
        // The notice comes at least an hour from now: a process ending in 20 minutes gets now plus
        // 3600 s, one ending in three hours keeps its end time.
        var scheduleTime =
            scheduled.EndTime - now < TimeSpan.FromSeconds(OneHourNotificationTimerInSeconds)
                ? now.AddSeconds(OneHourNotificationTimerInSeconds)
                : scheduled.EndTime;
        var entry = new GameEventNotificationData(scheduled.ProcessId, scheduleTime);
        State.NotificationsQueue.Add(entry);
        // Keeps the soonest notice at index 0, where OnProcessEnded looks for the next one.
        State.NotificationsQueue.Sort((a, b) => a.ScheduleTime.CompareTo(b.ScheduleTime));
        DeviceNotificationService.CancelLocalNotification(
            (int)DeviceNotificationId.GameProcessFinished
        );
        ScheduleProcessNotice(entry);
    }

    // One reminder at a time: the soonest animal of the type just fed.
    private void OnFeedDistributed(ZoneFeedDistributedEvent fed)
    {
        var stage = Stage();
        var now = Now();
        // Stands for no animal found until a shorter time replaces it.
        var soonest = int.MaxValue;
        foreach (var animal in stage.ZoneType.GetAll(fed.AnimalType))
        {
            // Integer division drops the fraction, so 90.9 s counts as 90 and anything under one
            // second is passed over as already finished.
            var seconds = (int)(
                stage.Animal.GetTimeUntilCyclesFinished(animal, now).Ticks / TimeSpan.TicksPerSecond
            );
            if (seconds >= 1 && seconds < soonest)
                soonest = seconds;
        }
        // With no unfinished cycle, a reminder planned earlier is left as it is.
        if (soonest == int.MaxValue)
            return;
        var device = DeviceNotificationService;
        // The identifier is shared by all animal types, so this feeding replaces a reminder
        // planned for another type.
        device.CancelLocalNotification((int)DeviceNotificationId.AnimalCyclesCompleted);
        var texts = LocalizationService.Instance;
        device.ScheduleLocalNotification(
            texts.GetText(AnimalCyclesTitleKey, 0),
            texts.GetText(AnimalCyclesContentKey, 0),
            (int)DeviceNotificationId.AnimalCyclesCompleted,
            soonest,
            null,
            null
        );
    }

    private void ScheduleEnergyBarFullNotification()
    {
        // Without a player this returns quietly, whereas Stage throws when no zone is running.
        if (ZoneInfoService?.Player is not { } player)
            return;
        var now = Now();
        var energy = player.Energy;
        // One point is taken off because its remaining time is added separately below. With a
        // maximum of 20, 15 now, 60 s per point and 25 s to the next, 4 points are missing and the
        // delay is 4 * 60 + 25 = 265 s. Energy at or above the maximum counts as 0 missing.
        var missing = Math.Max(0, energy.GetCurrentMaxEnergy() - energy.GetCurrentEnergy(now) - 1);
        var delay =
            energy.GetEnergyFillDuration() * missing
            + (int)energy.GetDurationToNextEnergyGeneration(now).TotalSeconds;
        if (delay >= 1)
            ScheduleNotification(
                delay,
                EnergyRefilledKey,
                (int)DeviceNotificationId.EnergyRefilled
            );
    }

    private void ScheduleProcessNotice(GameEventNotificationData entry)
    {
        // Measured again from now, because an entry may have waited behind others: one due in ten
        // minutes, or already past, still gets 3600 s.
        var delay = Math.Max(
            OneHourNotificationTimerInSeconds,
            (int)(entry.ScheduleTime - Now()).TotalSeconds
        );
        ScheduleNotification(
            delay,
            ProcessKey(entry.ProcessId) ?? SweetShopReadyKey,
            (int)DeviceNotificationId.GameProcessFinished
        );
    }

    // Only the animal reminder is handed to the device; the others are kept quiet on purpose.
#pragma warning disable IDE0060, CA1822
    private void ScheduleNotification(int delayInSeconds, string locaKey, int notificationId) { }
#pragma warning restore IDE0060, CA1822

    /// <summary>
    /// Null means that the process gets no notice, so this doubles as the filter for the queue.
    /// Process data is checked before the entity is looked up, and the entity's existence before
    /// its type is read.
    /// </summary>
    private string? ProcessKey(ProcessId processId)
    {
        var stage = Stage();
        if (!stage.Process.HasProcessData(processId))
            return null;
        var entity = stage.Process.GetEntityId(processId);
        return stage.ZoneType.Exists(entity) && stage.ZoneType.Get(entity) == Key.SweetShop
            ? SweetShopReadyKey
            : null;
    }

    /// <summary>
    /// The mere presence of the key counts; its value is not read. Storage that is not yet
    /// initialized counts as not asked for.
    /// </summary>
    private bool DebugNotificationsWanted() =>
        LocalPersistenceService is { } persistence
        && persistence.IsInitialized()
        && persistence.HasKey(ShowNotificationsInDebugBuildsKey);

    private ZoneSimulation.Simulation.IZoneStageDataProvider Stage() =>
        ZoneInfoService.Stage
        ?? throw new InvalidOperationException("Notifications are planned for a running zone");

    /// <summary>
    /// Delays are worked out against this clock and handed on as seconds, which the device service
    /// adds to its own local time.
    /// </summary>
    private DateTime Now() => TimeService.GetDateTimeNow();

    /// <summary>The sweet-shop processes waiting for their notice, soonest first.</summary>
    public sealed class GameEventNotificationServiceState : IServiceData
    {
        /// <summary>
        /// Stays sorted because adding is followed by a sort and removing keeps the order.
        /// </summary>
        public List<GameEventNotificationData> NotificationsQueue { get; } = [];
    }
}
