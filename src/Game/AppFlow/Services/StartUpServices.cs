using Brindor.Modules.Services.Base;

namespace Brindor.Game.AppFlow.Services;

/// <summary>The developer's start options that boot reads.</summary>
public sealed record StartScreenSettings(bool SkipTutorial);

/// <summary>The developer's cheat data; boot reads whether the tutorial is skipped.</summary>
public interface ICheatDataProvider
{
    StartScreenSettings StartScreenSettings { get; }
}

/// <summary>A build without cheats: the tutorial is played.</summary>
public sealed class CheatDataProvider : BaseService, ICheatDataProvider
{
    public StartScreenSettings StartScreenSettings { get; set; } = new(SkipTutorial: false);
}

/// <summary>Messages scheduled for a later start.</summary>
public interface IScheduledMessageService;

/// <summary>Holds no scheduled message yet.</summary>
public sealed class ScheduledMessageService : BaseService, IScheduledMessageService;

/// <summary>Device notifications about the game's own events.</summary>
public interface IGameEventsNotificationService
{
    void ScheduleNotifications();
}

/// <summary>The desktop has no device notifications, so scheduling them does nothing.</summary>
public sealed class GameEventsNotificationService : BaseService, IGameEventsNotificationService
{
    public void ScheduleNotifications() { }
}

/// <summary>The device's notification centre; the desktop has none.</summary>
public sealed class DeviceNotificationService : BaseService;
