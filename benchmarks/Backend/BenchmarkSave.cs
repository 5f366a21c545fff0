/*
 * Builds a save in a temporary folder, runs the backend on it and plays one guest against it over
 * HTTP. Create registers the guest and writes the save before a host is started on it. StartAsync
 * brings up the host and a logged-in client, which UploadAsync and TrackAsync need. StopAsync ends
 * both but leaves the folder, so StartAsync can run again on the same save; DisposeAsync also
 * deletes the folder.
 */
using System.Net.Http.Json;
using System.Text.Json;
using Brindor.Backend.Design;
using Brindor.Backend.Hosting;
using Brindor.Backend.Storage;
using Brindor.Backend.Zone;
using Brindor.Foundation.Serialization;
using Brindor.Protocol;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;
using Google.Protobuf;

namespace Brindor.Benchmarks.Backend;

/// <summary>A backend on a save of its own with one player, and an uploader that plays as the game does.</summary>
internal sealed class BenchmarkSave : IAsyncDisposable
{
    /// <summary>
    /// Both the new zone and the guest's registration take this fixed time, while uploaded actions
    /// carry the current clock.
    /// </summary>
    private static readonly DateTime Start = new(2026, 6, 1, 9, 0, 0, DateTimeKind.Utc);

    // Placed objects get ids with the run-time bit set, so they never meet the design's own.
    private const uint PlacedIdBase = 1u << 31;

    private readonly string _folder;
    /// <summary>
    /// Comes from the guest's registration and is traded for a new session at each StartAsync.
    /// </summary>
    private readonly string _masterToken;
    private BackendHost? _host;
    private HttpClient? _http;
    /// <summary>
    /// Survives a stop and restart, so numbering goes on where it left off on the same save.
    /// </summary>
    private int _uploads;

    private BenchmarkSave(string folder, string masterToken)
    {
        _folder = folder;
        _masterToken = masterToken;
    }

    /// <summary>A save whose home stage holds this many placed objects beside what a new player has.</summary>
    public static BenchmarkSave Create(int entities)
    {
        BackendDesign.Shipped.InstallCatalogue();
        var folder = Directory.CreateTempSubdirectory("brindor-bench-").FullName;
        // Disposed when Create returns, so this store is closed before StartAsync opens a host on
        // the folder.
        using var store = BackendStore.Open(folder);
        // The callback gets the new player's id and returns the containers to store, so placed
        // objects are part of the save's first state and are not uploaded as actions.
        var account = store.RegisterGuest(
            id => Place(LoadedZone.Create(BackendDesign.Shipped, id, Start).Write(), entities),
            Start,
            new BackendOptions(folder, 0).Registrations
        );
        return new BenchmarkSave(folder, account.MasterToken);
    }

    public string Folder => _folder;

    /// <summary>Starts the backend and logs in; returns how long until the start-up data had arrived.</summary>
    public async Task<TimeSpan> StartAsync()
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        _host = await BackendHost.StartAsync(new BackendOptions(_folder, 0));
        // The address is read from the running host, so the client can only be made after it has
        // started.
        _http = new HttpClient { BaseAddress = _host.Address };
        using var login = await _http.PostAsJsonAsync(
            "/core/api/account/play",
            new
            {
                network = "MASTER_TOKEN",
                token = _masterToken,
                worldId = "",
            }
        );
        login.EnsureSuccessStatusCode();
        var session = (await login.Content.ReadFromJsonAsync<JsonElement>())
            .GetProperty("sessionId")
            .GetString()!;
        // As a default header the session goes with every later request. Each start makes a new
        // client, so a restart never sends an earlier session's token beside the new one.
        _http.DefaultRequestHeaders.Add("X-AUTH-TOKEN", session);
        using var initial = await _http.GetAsync("/game/getInitialData");
        initial.EnsureSuccessStatusCode();
        _ = await initial.Content.ReadAsByteArrayAsync();
        return clock.Elapsed;
    }

    /// <summary>
    /// Clearing both fields makes a second call do nothing, which lets DisposeAsync follow an
    /// explicit stop.
    /// </summary>
    public async Task StopAsync()
    {
        _http?.Dispose();
        _http = null;
        if (_host is not null)
        {
            await _host.DisposeAsync();
            _host = null;
        }
    }

    /// <summary>Uploads one action and waits for its acknowledgement.</summary>
    public async Task UploadAsync()
    {
        // One number gives both the name and the idempotency key: the first upload sends Wren1
        // under bench-1. Each upload therefore asks for a different name and does not pass for a
        // retry of an earlier one.
        var number = ++_uploads;
        var body = new ReqDoActions
        {
            Actions =
            {
                new DataZoneAction
                {
                    Action = ZoneActionJson.Write(
                        new ZoneCharacterNameChangeAction
                        {
                            Name = "Wren" + number,
                            ExecutionTime = DateTime.UtcNow,
                        }
                    ),
                },
            },
            NeededStateContainerIds = { "all" },
        }.ToByteArray();
        using var content = new ByteArrayContent(body);
        content.Headers.ContentType = new("application/x-protobuf");
        using var request = new HttpRequestMessage(HttpMethod.Post, "/game/zone/action")
        {
            Content = content,
        };
        request.Headers.Add("Idempotency-Key", "bench-" + number);
        using var answer = await _http!.SendAsync(request);
        answer.EnsureSuccessStatusCode();
        var envelope = WrappedResponse.Parser.ParseFrom(
            await answer.Content.ReadAsByteArrayAsync()
        );
        // A successful HTTP status is not enough, since the envelope carries its own error.
        // Throwing here keeps a refused action from being timed as an acknowledged one.
        if (envelope.Error != ErrorType.None)
        {
            throw new InvalidOperationException(
                "The backend refused an action: " + envelope.ErrorMessage
            );
        }
    }

    /// <summary>
    /// Sends one tracking event, which the backend checks and acknowledges but never stores: the same trip
    /// through the session gate and back as an action, without the save.
    /// </summary>
    public async Task TrackAsync()
    {
        var body = new ReqDataTrackingEvent
        {
            EventName = "bench",
            EventType = "round_trip",
        }.ToByteArray();
        using var content = new ByteArrayContent(body);
        content.Headers.ContentType = new("application/x-protobuf");
        using var answer = await _http!.PostAsync("/game/tracking", content);
        answer.EnsureSuccessStatusCode();
        // Only the HTTP status is checked here; the body is read but not parsed, unlike an
        // action's envelope.
        _ = await answer.Content.ReadAsByteArrayAsync();
    }

    public async ValueTask DisposeAsync()
    {
        // The host is stopped first, so that it no longer works on the folder when it is deleted.
        await StopAsync();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Adds the objects by parsing the home stage's JSON, extending its state and writing it back.
    /// With zero entities the player's containers are returned untouched.
    /// </summary>
    private static StoredContainers Place(StoredContainers player, int entities)
    {
        if (entities == 0)
        {
            return player;
        }
        // Containers are looked up by the id's text, so it is formatted independently of the
        // machine's culture.
        var homeId = EntityIdConstants.HomeStage.Key.ToString(
            System.Globalization.CultureInfo.InvariantCulture
        );
        var home = BrindorJsonConvert.DeserializeObject<ZoneStageState>(player[homeId])!;
        for (var i = 0; i < entities; i++)
        {
            var id = new EntityId(PlacedIdBase + (uint)i);
            // Each object is entered in three collections under the same id: its type, its
            // location and the active entities.
            home.ZoneTypeData.Add(
                new ZoneTypeState { EntityId = id, ZoneType = ZoneTypeNames.Key.Stages }
            );
            // Objects fill rows of 100: number 250 lands at X 50, Y 2, and the last of 5,000 at X
            // 99, Y 49.
            home.Locations.Add(
                new ZoneLocationState
                {
                    EntityId = id,
                    StageId = home.EntityId,
                    X = i % 100,
                    Y = i / 100,
                }
            );
            home.ActiveEntities.Add(id);
        }
        // Only the home stage's item gets new JSON; the other containers pass through unchanged
        // and in their order.
        return new StoredContainers([
            .. player.Items.Select(item =>
                item.Id == homeId
                    ? item with
                    {
                        Json = BrindorJsonConvert.SerializeObject(home),
                    }
                    : item
            ),
        ]);
    }
}
