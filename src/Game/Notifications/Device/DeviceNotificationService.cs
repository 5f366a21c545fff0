using Brindor.Engine.Hosting;
using Brindor.Foundation.Logging;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Modules.Services.Base;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts.Factory;
using Newtonsoft.Json;

namespace Brindor.Game.Notifications.Device;

/// <summary>Plans and cancels the game's device notifications.</summary>
public interface IDeviceNotificationService : IBaseService
{
    void SetNotificationEnabled(bool enabled);

    void ClearReceivedNotifications();

    void ScheduleLocalNotification(
        string title,
        string firstLineOfContent,
        int notificationId,
        int delayInSeconds,
        string? notificationProfile,
        Dictionary<string, string>? userData
    );

    void CancelLocalNotification(int notificationId);

    string? GetOpenedFromNotificationId();
}

/// <summary>
/// The game's side of the device's notification facility: notifications are planned by the device's own clock,
/// shown on the desktop when their time comes while the player is away from the game, cleared when the player
/// returns, and one that opened the game is announced on the hub.
/// </summary>
public sealed class DeviceNotificationService
    : BaseService<DeviceNotificationService.DeviceNotificationServiceState>,
        IDeviceNotificationService
{
    public const string NotInitializedMessage =
        "NotificationsService (core module) is not initialized!";

    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    /// <summary>The platform's facility; on the desktop one that plans in memory.</summary>
    public ILocalNotificationFacility Facility { get; set; } = new InProcessNotificationFacility();

    /// <summary>The device's local clock, which the facility triggers by.</summary>
    public Func<DateTime> LocalNow { get; set; } = () => DateTime.Now;

    // The notices handed to the desktop, by identifier, until the player is back.
    private readonly Dictionary<int, LocalNotification> _onDesktop = [];

    /// <summary>Looks each second for notifications whose time has come; without it none is shown.</summary>
    [field: Inject]
    public ITickProvider TickProvider { get; } = null!;

    protected override void StartService()
    {
        Facility.NotificationClicked += OnNotificationClicked;
        Facility.Initialize();
        State.CoreServiceIsEnabled = true;
        ClearReceivedNotifications();
        TickProvider?.Subscribe(
            ShowDue,
            SubscriptionOrigin.System,
            TriggerType.OncePerSecondRealTime
        );
    }

    protected override void StopService()
    {
        TickProvider?.Unsubscribe(ShowDue, TriggerType.OncePerSecondRealTime);
        Facility.NotificationClicked -= OnNotificationClicked;
    }

    /// <summary>
    /// Shows each notification whose time has come on the desktop while the player is away; one that comes while
    /// the game is in front of the player has nothing to remind them of and goes unshown.
    /// </summary>
    public void ShowDue(float deltaTime)
    {
        ReportClicked();
        var away = SystemNotifications.IsInBackground;
        // Back in the window without it having been minimised: the notices have said what they had to.
        if (!away && _onDesktop.Count > 0)
        {
            _onDesktop.Clear();
            SystemNotifications.CloseAll();
        }
        foreach (var due in Facility.TakeDue(LocalNow()))
        {
            if (!away)
                continue;
            _onDesktop[due.Id] = due;
            SystemNotifications.Show(due.Id, due.Title, due.Text);
        }
    }

    // A click on a notice opens the game as a tap on the device's notification does.
    private void ReportClicked()
    {
        while (SystemNotifications.TryTakeClicked(out var id))
        {
            if (_onDesktop.TryGetValue(id, out var clicked))
                OnNotificationClicked(id, clicked.UserData);
        }
    }

    public void SetNotificationEnabled(bool enabled) { }

    public void ClearReceivedNotifications()
    {
        if (!State.CoreServiceIsEnabled)
            return;
        // The click that brought the player back is told before its notice goes.
        ReportClicked();
        Facility.CancelAll();
        Facility.SetBadgeNumber(0);
        // The player is back: the notices already on the desktop have said what they had to.
        _onDesktop.Clear();
        SystemNotifications.CloseAll();
    }

    public void ScheduleLocalNotification(
        string title,
        string firstLineOfContent,
        int notificationId,
        int delayInSeconds,
        string? notificationProfile,
        Dictionary<string, string>? userData
    )
    {
        if (!IsEnabled())
            return;
        Facility.Schedule(
            new LocalNotification(
                notificationId,
                LocalNow().AddSeconds(delayInSeconds),
                title,
                firstLineOfContent,
                notificationProfile,
                userData ?? [],
                BadgeNumber: 1
            )
        );
    }

    public void CancelLocalNotification(int notificationId)
    {
        if (IsEnabled())
            Facility.Cancel(notificationId);
    }

    public string? GetOpenedFromNotificationId() => State.OpenedFromNotificationId;

    private bool IsEnabled()
    {
        if (IsActive && State.CoreServiceIsEnabled)
            return true;
        BrindorCoreLogger.Error(NotInitializedMessage);
        return false;
    }

    private void OnNotificationClicked(int id, IReadOnlyDictionary<string, string> userData)
    {
        var name = Enum.IsDefined((DeviceNotificationId)id)
            ? ((DeviceNotificationId)id).ToString()
            : null;
        State.OpenedFromNotificationId = name;
        MessageHub?.Publish(
            new OpenedByDeviceNotificationEvent(name, JsonConvert.SerializeObject(userData))
        );
    }

    /// <summary>Whether the facility is ready, and the notification that opened the game.</summary>
    public sealed class DeviceNotificationServiceState : IServiceData
    {
        public bool CoreServiceIsEnabled { get; set; }

        public string? OpenedFromNotificationId { get; set; }
    }
}
