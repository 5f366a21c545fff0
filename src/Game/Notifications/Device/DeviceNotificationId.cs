using Brindor.Foundation.Messaging;

namespace Brindor.Game.Notifications.Device;

/// <summary>The identifiers of the game's device notifications at the facility.</summary>
public enum DeviceNotificationId
{
    CheatNotification = 0,
    Inactive = 1,
    GameProcessFinished = 2,
    AnimalCyclesCompleted = 3,
    EnergyRefilled = 4,
}

/// <summary>The game was opened through a device notification: its identifier's name, and its data as JSON.</summary>
public readonly record struct OpenedByDeviceNotificationEvent(
    string? NotificationId,
    string UserData
) : IMessage;
