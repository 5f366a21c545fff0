using System.Globalization;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Device;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Hud;
using Brindor.Game.UI.Service;
using Brindor.Modules.Services.Base;
using Brindor.Modules.Services.LocalPersistence;
using Brindor.Modules.Services.TimedTasks;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.AppShell.ScheduledMessages;

/// <summary>
/// Stores the latest message the backend scheduled, under the server's prefix, and at its time shows it in the
/// generic popup, whose confirmation quits the application. Only the latest message is ever pending.
/// </summary>
public class ScheduledMessageService
    : BaseService<ScheduledMessageService.ScheduledMessageServiceState>,
        IScheduledMessageService
{
    [field: Inject]
    public IUiServiceWrapper UiServiceWrapper { get; } = null!;

    [field: Inject]
    public ILocalPersistenceService LocalPersistenceService { get; } = null!;

    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    public ITimeProvider TimeProvider { get; } = null!;

    [field: Inject]
    public ITimedTaskService TimedTaskService { get; } = null!;

    /// <summary>The game's screens: the message is shown in their generic info popup.</summary>
    [field: Inject]
    public IUiDefinitions Screens { get; } = null!;

    /// <summary>The desktop, which the popup's confirmation quits.</summary>
    [field: Inject]
    public IApplicationControl Application { get; } = null!;

    public const string ScheduledMessageTextKey = "ScheduledMessageText";
    public const string ScheduledMessageTimeKey = "ScheduledMessageTime";

    /// <summary>A message and when to show it, in seconds since 1970 UTC.</summary>
    public readonly record struct ScheduledMessage(string Text, long TimeToShow);

    public sealed class ScheduledMessageServiceState : IServiceData
    {
        /// <summary>Null until stored or loaded; after a load that found nothing, loaded as empty.</summary>
        public ScheduledMessage? LastScheduledMessage { get; set; }

        public bool IsLoaded { get; set; }

        public TimedTask ScheduledMessageTask { get; set; }
    }

    /// <summary>The message in memory, else the stored one, read once.</summary>
    public ScheduledMessage? GetLastScheduledMessage
    {
        get
        {
            if (!State.IsLoaded)
            {
                State.LastScheduledMessage = LoadMessage();
                State.IsLoaded = true;
            }
            return State.LastScheduledMessage;
        }
    }

    protected override void StartService() =>
        MessageHub.Subscribe<ScheduledMessageReceivedEvent>(StoreAndSchedule, this);

    protected override void StopService()
    {
        MessageHub.UnsubscribeAll(this);
        State.ScheduledMessageTask = TimedTaskService.Removed(State.ScheduledMessageTask);
    }

    public virtual bool HasMessageScheduledInThePast() =>
        GetLastScheduledMessage is { } message
        && TimeProvider.FromUnixTime(message.TimeToShow) < TimeProvider.GetDateTimeNow();

    public virtual void ShowMessage()
    {
        if (GetLastScheduledMessage is not { } message)
            return;
        UiServiceWrapper.OpenUi(
            Screens.GenericInfoPopupUi
                ?? throw new InvalidOperationException("The game has no generic info popup"),
            new UntranslatedGenericPopupViewData(message.Text, Application.Quit)
        );
    }

    public virtual void ClearSavedMessage()
    {
        State.LastScheduledMessage = null;
        State.IsLoaded = true;
        LocalPersistenceService.DeleteKey(ScheduledMessageTextKey);
        LocalPersistenceService.DeleteKey(ScheduledMessageTimeKey);
    }

    private void StoreAndSchedule(ScheduledMessageReceivedEvent received)
    {
        State.LastScheduledMessage = new ScheduledMessage(received.Text, received.UnixTimeToShow);
        State.IsLoaded = true;
        StoreMessage(received.Text, received.UnixTimeToShow);
        var due = TimeProvider.FromUnixTime(received.UnixTimeToShow);
        State.ScheduledMessageTask = TimedTaskService.Removed(State.ScheduledMessageTask);
        State.ScheduledMessageTask = TimedTaskService.AddTask(due, _ => ShowMessage());
    }

    // A time that is not a number counts as no message, so a damaged store cannot stop the start.
    private ScheduledMessage? LoadMessage()
    {
        if (
            !LocalPersistenceService.HasKey(ScheduledMessageTimeKey)
            || !LocalPersistenceService.HasKey(ScheduledMessageTextKey)
        )
            return null;
        var time = LocalPersistenceService.GetString(ScheduledMessageTimeKey, string.Empty);
        return long.TryParse(
            time,
            NumberStyles.AllowLeadingSign,
            CultureInfo.InvariantCulture,
            out var seconds
        )
            ? new ScheduledMessage(
                LocalPersistenceService.GetString(ScheduledMessageTextKey, string.Empty),
                seconds
            )
            : null;
    }

    private void StoreMessage(string text, long timeToShow)
    {
        LocalPersistenceService.SetString(ScheduledMessageTextKey, text);
        LocalPersistenceService.SetString(
            ScheduledMessageTimeKey,
            timeToShow.ToString(CultureInfo.InvariantCulture)
        );
    }
}
