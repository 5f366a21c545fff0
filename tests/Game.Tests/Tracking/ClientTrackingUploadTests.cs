/*
 * Runs ClientTrackingService against a stub backend that can be switched between accepting and
 * failing, with preferences kept in a real file in a temporary folder. Events published on the hub
 * are posted; those that fail gather in UnsentEvents, are written to preferences when the service
 * stops, and are sent again once a zone is ready. The tests look at both ends: the requests the
 * stub received and the JSON stored under the server's key. Starting a second service on the same
 * file plays the part of a restart.
 */
using Brindor.Engine.Preferences;
using Brindor.Game.Network.Events;
using Brindor.Game.Network.Tracking;
using Brindor.Game.Tests.Network.Support;
using Brindor.Game.Tracking.Events;
using Brindor.Game.Tracking.Upload;
using Brindor.Modules.Serialization;
using Brindor.Modules.Services.LocalPersistence;
using Brindor.Modules.StateCharts.Factory;
using Brindor.Protocol;
using Newtonsoft.Json.Linq;

namespace Brindor.Game.Tests.Tracking;

/// <summary>
/// PlayerPreferences.Store is static, so these tests share a collection with others that touch such
/// state; xUnit doesn't run tests of one collection in parallel.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class ClientTrackingUploadTests : GatewayFixture, IDisposable
{
    private const string Prefix = "http://server-a/";
    /// <summary>
    /// The server prefix is part of the key, so it must match what _persistence is initialised
    /// with.
    /// </summary>
    private const string StoredKey = Prefix + ClientTrackingSettings.UnsentEventsPlayerPrefKey;

    private readonly string _folder = Directory.CreateTempSubdirectory("tracking").FullName;
    private readonly LocalPersistenceService _persistence = new();
    /// <summary>
    /// Volatile, so that a switch made by the test is seen by the stub's handler even if that runs
    /// on another thread. It starts as false: unless a test sets it, posts are answered with 503.
    /// </summary>
    private volatile bool _backendUp;
    private readonly BackendStub _backend;
    private ClientTrackingService _service;

    public ClientTrackingUploadTests()
    {
        _backend = new BackendStub(_ =>
            _backendUp ? Envelopes.Ok(new VoidResponse()) : Envelopes.Raw(503, "down")
        );
        // Preferences, server prefix and login come before the service, which depends on them for
        // storing and sending.
        OpenPreferences();
        _persistence.Start();
        _persistence.Initialize(Prefix);
        LogIn(_backend.Url, "session-1");
        _service = StartService();
    }

    [Fact]
    public void Every_event_is_posted_alone_and_a_ready_zone_sends_nothing_when_nothing_is_stored()
    {
        _backendUp = true;
        Hub.Publish<IClientTrackingEvent>(Event("Ready-To-Play", level: 3));
        Hub.Publish<IClientTrackingEvent>(Event("shop-close", level: 4));
        Hub.Publish(new ZoneReadyEvent());
        // Waits for the two expected posts, then keeps stepping for 200 ms so that a surplus
        // request caused by the ready zone would still arrive and fail the checks.
        StepUntil(() => _backend.Received.Count == 2);
        StepFor(TimeSpan.FromMilliseconds(200));

        // Sorted by name, since the two posts may arrive in either order.
        var sent = _backend
            .Received.Select(request => ReqDataTrackingEvent.Parser.ParseFrom(request.Body))
            .OrderBy(request => request.EventName)
            .ToList();
        Assert.All(_backend.Received, request => Assert.Equal("/game/tracking", request.Path));
        // "Ready-To-Play" was published with capitals and arrives in lower case.
        Assert.Equal(["ready-to-play", "shop-close"], sent.Select(request => request.EventName));
        Assert.Equal("progress", sent[0].EventType);
        Assert.Equal(3, sent[0].Context.Fields["level"].NumberValue);
        Assert.Empty(_service.UnsentEvents);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Failed_events_survive_a_restart_and_are_sent_again_with_their_values_once_a_zone_is_ready()
    {
        Hub.Publish<IClientTrackingEvent>(Event("first", level: 3));
        Hub.Publish<IClientTrackingEvent>(Event("second", level: 4));
        // Waits until both failures are recorded; stopping earlier could leave an event out of the
        // stored text.
        StepUntil(() => _service.UnsentEvents.Count == 2);
        _service.Stop();

        var stored = JArray.Parse(PlayerPreferences.GetString(StoredKey));
        Assert.Equal(2, stored.Count);
        // Enums are stored as numbers, here 2 for Progress and 1 for User. Renumbering either enum
        // would change the meaning of events already stored.
        Assert.Equal(2, (int)stored[0]["eventType"]!);
        Assert.Equal(1, (int)stored[0]["eventScope"]!);

        Restart();
        _backendUp = true;
        // Counts the failed posts of the first run, so that Skip(before) leaves only what was sent
        // after the restart.
        var before = _backend.Received.Count;
        Hub.Publish(new ZoneReadyEvent());
        StepUntil(() => _backend.Received.Count == before + 2);
        StepFor(TimeSpan.FromMilliseconds(200));

        var resent = _backend
            .Received.Skip(before)
            .Select(request => ReqDataTrackingEvent.Parser.ParseFrom(request.Body))
            .ToList();
        Assert.Equal(["first", "second"], resent.Select(request => request.EventName).Order());
        var first = resent.Single(request => request.EventName == "first");
        Assert.Equal(3, first.Context.Fields["level"].NumberValue);
        // The list with a dictionary inside and the fraction have been through JSON text and back,
        // and must reach the backend as the same structure and not as plain strings.
        Assert.Equal(
            "a",
            first.Payload.Fields["items"].ListValue.Values[0].StructValue.Fields["name"].StringValue
        );
        Assert.Equal(0.5, first.Payload.Fields["share"].NumberValue);
        Assert.Empty(_service.UnsentEvents);
    }

    [Fact]
    public void A_run_without_a_ready_zone_keeps_the_stored_events_beside_its_own_failures()
    {
        // Written behind the running service's back, as if left by an earlier run. With no ready
        // zone it isn't loaded for sending, so Stop has to join it with the new failure and not
        // overwrite it.
        PlayerPreferences.SetString(StoredKey, Serialize(Event("older", level: 1)));
        Hub.Publish<IClientTrackingEvent>(Event("newer", level: 2));
        StepUntil(() => _service.UnsentEvents.Count == 1);
        _service.Stop();

        // Order matters here: what was stored before comes ahead of this run's failures.
        Assert.Equal(["older", "newer"], StoredNames());
    }

    [Fact]
    public void A_ready_zone_merges_what_failed_earlier_in_the_run_with_the_stored_events()
    {
        PlayerPreferences.SetString(StoredKey, Serialize(Event("stored", level: 1)));
        Hub.Publish<IClientTrackingEvent>(Event("early", level: 2));
        StepUntil(() => _service.UnsentEvents.Count == 1);

        // The backend is still down, so the stored event is sent, fails and joins the early one:
        // the count goes from 1 to 2 and neither is lost.
        Hub.Publish(new ZoneReadyEvent());
        StepUntil(() => _service.UnsentEvents.Count == 2);
        _service.Stop();

        // Sorted before comparing, because this test makes no claim about the order after a merge.
        Assert.Equal(["early", "stored"], StoredNames().Order());
    }

    [Fact]
    public void Stored_events_are_kept_however_many_there_are_oldest_first()
    {
        // Checks for a hidden cap: 250 events go in, and the first and last names, event-0 and
        // event-249, must still be at their ends after Stop.
        const int Many = 250;
        var many = Enumerable
            .Range(0, Many)
            .Select(index => Event($"event-{index}", level: index))
            .ToArray();
        PlayerPreferences.SetString(StoredKey, Serialize(many));
        _service.Stop();

        var names = StoredNames();
        Assert.Equal(Many, names.Count);
        Assert.Equal("event-0", names[0]);
        Assert.Equal($"event-{Many - 1}", names[^1]);
    }

    /// <summary>
    /// Empty text, an empty list, cut-off JSON, an object where a list is expected, and a list
    /// entry with none of the event's members.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("[]")]
    [InlineData("{")]
    [InlineData("{\"eventName\":1}")]
    [InlineData("[{\"unknown\":true}]")]
    public void Unreadable_stored_text_loads_as_no_events_without_an_error(string text)
    {
        PlayerPreferences.SetString(StoredKey, text);

        Assert.Empty(_service.LoadUnsentEvents());
        Assert.Empty(Errors);
    }

    [Fact]
    public void Stopping_before_a_server_is_chosen_writes_nothing()
    {
        // Started but not initialised with a prefix, which is the state before a server is chosen.
        var persistence = new LocalPersistenceService();
        persistence.Start();
        var early = TemplateInjector.Fill(
            new ClientTrackingService(),
            Hub,
            Gateway,
            new JsonSerializerService(),
            persistence
        );
        early.Start();
        // The regular service writes on Stop too, so it is stopped before the preferences are
        // cleared; otherwise its text could be mistaken for something the early service wrote.
        _service.Stop();
        PlayerPreferences.DeleteAll();

        early.Stop();

        Assert.False(PlayerPreferences.HasKey(StoredKey));
        Assert.Empty(early.LoadUnsentEvents());
    }

    private ClientTrackingService StartService()
    {
        var service = TemplateInjector.Fill(
            new ClientTrackingService(),
            Hub,
            Gateway,
            new JsonSerializerService(),
            _persistence
        );
        service.Start();
        return service;
    }

    // A new process: the preferences file read again, a new service.
    private void Restart()
    {
        ((IDisposable)PlayerPreferences.Store).Dispose();
        OpenPreferences();
        _service = StartService();
    }

    /// <summary>
    /// Uses the same path each time, so reopening after a restart reads what the previous store
    /// left in the file.
    /// </summary>
    private void OpenPreferences() =>
        PlayerPreferences.Store = new FilePreferencesStore(Path.Combine(_folder, "prefs.json"));

    /// <summary>
    /// Keeps the stored order, which some tests compare directly. The key must hold a JSON array,
    /// or Parse throws.
    /// </summary>
    private List<string> StoredNames() =>
        [
            .. JArray
                .Parse(PlayerPreferences.GetString(StoredKey))
                .Select(stored => (string)stored["eventName"]!),
        ];

    private static string Serialize(params TrackingEvent[] events) =>
        new JsonSerializerService().SerializeObject(events.ToList());

    /// <summary>
    /// Mixes the value kinds that storing could damage: a nested list, a fraction, a number, a text
    /// and a null.
    /// </summary>
    private static TrackingEvent Event(string name, int level) =>
        new(
            name,
            TrackingEventType.Progress,
            TrackingEventScope.User,
            new()
            {
                ["items"] = new List<object?>
                {
                    new Dictionary<string, object?> { ["name"] = "a" },
                },
                ["share"] = 0.5,
            },
            new()
            {
                ["level"] = level,
                ["stage"] = "home",
                ["none"] = null,
            }
        );

    /// <summary>
    /// Hides the base method, but the class lists IDisposable again, so a call through the
    /// interface lands here. The base Dispose therefore has to be called by hand.
    /// </summary>
    public new void Dispose()
    {
        // Some tests have stopped the service already. A running one writes to preferences as it
        // stops, so this comes before the store is disposed and its folder deleted.
        if (_service.IsActive)
            _service.Stop();
        _backend.Dispose();
        ((IDisposable)PlayerPreferences.Store).Dispose();
        Directory.Delete(_folder, recursive: true);
        base.Dispose();
    }
}
