namespace Brindor.Game.AppShell.ScheduledMessages;

/// <summary>Keeps the latest scheduled message and shows it when it is due.</summary>
public interface IScheduledMessageService
{
    bool HasMessageScheduledInThePast();

    void ShowMessage();

    void ClearSavedMessage();
}
