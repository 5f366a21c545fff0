using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Network.Events;
using Brindor.Game.Network.Gateway;
using Brindor.Game.Network.Tracking;
using Brindor.Game.Tracking.Events;
using Brindor.Modules.Serialization;
using Brindor.Modules.Services.Base;
using Brindor.Modules.Services.LocalPersistence;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Tracking.Upload;

/// <summary>The analytics upload; it has no operations of its own.</summary>
public interface IClientTrackingService;

/// <summary>
/// Posts every client analytics event to the backend as one request. Events whose request fails are kept,
/// saved under "TrackingEvents" when the service stops, and sent again once a zone is ready.
/// </summary>
public sealed class ClientTrackingService
    : BaseService<ClientTrackingServiceState>,
        IClientTrackingService
{
    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    public INetworkService NetworkService { get; } = null!;

    [field: Inject]
    public IJsonSerializer JsonSerializer { get; } = null!;

    [field: Inject]
    public ILocalPersistenceService LocalPersistenceService { get; } = null!;

    /// <summary>The events that failed and wait for the next chance, oldest first.</summary>
    public IReadOnlyList<IClientTrackingEvent> UnsentEvents => State.UnsentEvents;

    protected override void StartService()
    {
        var hub = MessageHub;
        hub.Subscribe<IClientTrackingEvent>(SendTrackingEventToBackendOrQueue, this);
        hub.Subscribe<ZoneReadyEvent>(_ => ResendStoredAndUnsent(), this);
    }

    protected override void StopService()
    {
        PersistUnsentEvents();
        MessageHub.UnsubscribeAll(this);
    }

    public void SendTrackingEventToBackendOrQueue(IClientTrackingEvent trackingEvent) =>
        Send(trackingEvent);

    /// <summary>Sends every unsent event again; those that fail again make up the new unsent list.</summary>
    public void SendQueuedTrackingEvents()
    {
        var sending = State.UnsentEvents;
        State.UnsentEvents = new List<IClientTrackingEvent>(sending.Count);
        foreach (var trackingEvent in sending)
            Send(trackingEvent);
    }

    /// <summary>
    /// Writes the unsent events, after any stored ones this run has not read yet, so that a run without a ready
    /// zone loses nothing saved by an earlier one.
    /// </summary>
    public void PersistUnsentEvents()
    {
        // Before a server is chosen there was no session, so nothing can have failed to send.
        if (!LocalPersistenceService.IsInitialized())
            return;
        var kept = new List<TrackingEvent>();
        if (!State.StoredEventsLoaded)
            kept.AddRange(LoadStored());
        kept.AddRange(State.UnsentEvents.Select(AsTrackingEvent));
        var persistence = LocalPersistenceService;
        persistence.SetString(
            ClientTrackingSettings.UnsentEventsPlayerPrefKey,
            JsonSerializer.SerializeObject(kept)
        );
        persistence.Save();
    }

    /// <summary>The stored events; empty when there are none or the text cannot be read.</summary>
    public List<IClientTrackingEvent> LoadUnsentEvents() =>
        [.. LoadStored().Select(stored => (IClientTrackingEvent)stored)];

    private void ResendStoredAndUnsent()
    {
        if (!State.StoredEventsLoaded)
        {
            State.UnsentEvents.InsertRange(0, LoadUnsentEvents());
            State.StoredEventsLoaded = true;
        }
        SendQueuedTrackingEvents();
    }

    // A failure joins the list the state holds when it arrives; after a stop there is none to join.
    private void Send(IClientTrackingEvent trackingEvent) =>
        NetworkService.SendClientTrackingEvent(
            trackingEvent,
            () =>
            {
                if (!IsActive)
                    return;
                State.UnsentEvents.Add(trackingEvent);
            }
        );

    private List<TrackingEvent> LoadStored()
    {
        var persistence = LocalPersistenceService;
        if (!persistence.IsInitialized())
            return [];
        var text = persistence.GetString(ClientTrackingSettings.UnsentEventsPlayerPrefKey, "");
        if (string.IsNullOrEmpty(text))
            return [];
        try
        {
            var stored = JsonSerializer.DeserializeObject<List<TrackingEvent>>(text);
            return stored is null ? [] : [.. stored.Select(StoredTrackingEvents.Rebuild)];
        }
        // Whatever the stored text is, a broken store must not stop analytics or the game.
#pragma warning disable CA1031
        catch (Exception)
#pragma warning restore CA1031
        {
            return [];
        }
    }

    private static TrackingEvent AsTrackingEvent(IClientTrackingEvent trackingEvent) =>
        trackingEvent is TrackingEvent known
            ? known
            : new TrackingEvent(
                trackingEvent.EventName,
                trackingEvent.EventType,
                trackingEvent.EventScope,
                new(trackingEvent.Payload),
                new(trackingEvent.Context)
            );
}

/// <summary>The events that failed to send, and whether this run has read the stored ones.</summary>
public sealed class ClientTrackingServiceState : IServiceData
{
    public List<IClientTrackingEvent> UnsentEvents { get; set; } = [];

    public bool StoredEventsLoaded { get; set; }
}
