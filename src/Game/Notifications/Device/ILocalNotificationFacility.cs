namespace Brindor.Game.Notifications.Device;

/// <summary>One planned device notification.</summary>
public sealed record LocalNotification(
    int Id,
    DateTime TriggerTime,
    string Title,
    string Text,
    string? Profile,
    IReadOnlyDictionary<string, string> UserData,
    int BadgeNumber
);

/// <summary>The system's facility that reminds the player while the game is in the background.</summary>
public interface ILocalNotificationFacility
{
    /// <summary>The player opened the game through a notification: its identifier and user data.</summary>
    event Action<int, IReadOnlyDictionary<string, string>>? NotificationClicked;

    void Initialize();

    /// <summary>Replaces any notification planned under the same identifier.</summary>
    void Schedule(LocalNotification notification);

    void Cancel(int id);

    void CancelAll();

    /// <summary>Takes out the notifications whose trigger time is at or before <paramref name="now"/>, soonest first.</summary>
    IReadOnlyList<LocalNotification> TakeDue(DateTime now);

    void SetBadgeNumber(int badgeNumber);
}

/// <summary>
/// The desktop's facility: the running game is the only process that could show a reminder, so notifications are
/// planned in memory, handed to the desktop by the game when their time comes, and end with the process.
/// </summary>
public sealed class InProcessNotificationFacility : ILocalNotificationFacility
{
    private readonly Dictionary<int, LocalNotification> _scheduled = [];

    public event Action<int, IReadOnlyDictionary<string, string>>? NotificationClicked;

    public bool IsInitialized { get; private set; }

    public int BadgeNumber { get; private set; }

    /// <summary>The planned notifications, soonest first.</summary>
    public IReadOnlyList<LocalNotification> Scheduled =>
        [.. _scheduled.Values.OrderBy(notification => notification.TriggerTime)];

    public void Initialize() => IsInitialized = true;

    public void Schedule(LocalNotification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        _scheduled[notification.Id] = notification;
    }

    public void Cancel(int id) => _scheduled.Remove(id);

    public void CancelAll() => _scheduled.Clear();

    public IReadOnlyList<LocalNotification> TakeDue(DateTime now)
    {
        var due = Scheduled.Where(notification => notification.TriggerTime <= now).ToList();
        foreach (var notification in due)
            _scheduled.Remove(notification.Id);
        return due;
    }

    public void SetBadgeNumber(int badgeNumber) => BadgeNumber = badgeNumber;

    /// <summary>What the system does when the player taps a notification.</summary>
    public void Click(int id, IReadOnlyDictionary<string, string> userData) =>
        NotificationClicked?.Invoke(id, userData);
}
