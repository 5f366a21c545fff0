using Brindor.Backend.Hosting;
using Brindor.Backend.Storage;
using Brindor.Backend.Zone;
using Brindor.Protocol;
using Brindor.ZoneSimulation;
using Brindor.ZoneSimulation.Actions;
using Google.Protobuf;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Brindor.Backend.Game;

/// <summary>The game calls: start-up data, one uploaded action at a time, and tracking events.</summary>
internal static class GameEndpoints
{
    public const string IdempotencyKeyHeader = "Idempotency-Key";
    private const int MaxIdempotencyKeyLength = 128;

    public static void Map(WebApplication app, BackendContext backend)
    {
        app.MapGet("/game/getInitialData", context => InitialData(context, backend));
        app.MapPost("/game/zone/action", context => ZoneAction(context, backend));
        app.MapPost("/game/tracking", Tracking);
    }

    private static Task InitialData(HttpContext context, BackendContext backend)
    {
        var stored = backend.Store.LoadContainers(SessionGate.AccountOf(context));
        var answer = new RespGetInitialData
        {
            ServerMillisecondsSinceEpoch = backend.Time.GetUtcNow().ToUnixTimeMilliseconds(),
        };
        foreach (var (id, json) in stored.Json)
        {
            answer.ContainerIdToJson[id] = json;
        }
        return Envelope.Send(context, answer);
    }

    private static async Task ZoneAction(HttpContext context, BackendContext backend)
    {
        var key = context.Request.Headers[IdempotencyKeyHeader].ToString();
        if (key.Length > MaxIdempotencyKeyLength)
        {
            await RequestBody
                .Refuse(context, "The Idempotency-Key header is too long.")
                .ConfigureAwait(false);
            return;
        }
        var request = await ParseAsync(context, ReqDoActions.Parser).ConfigureAwait(false);
        if (request is null)
        {
            return;
        }
        if (request.Actions.Count != 1)
        {
            await RequestBody
                .Refuse(context, "A request carries exactly one action.")
                .ConfigureAwait(false);
            return;
        }
        var json = request.Actions[0].Action;
        IZoneAction action;
        try
        {
            action = ZoneActionJson.Read(json);
        }
        catch (ZoneSimulationException exception)
        {
            await RequestBody.Refuse(context, exception.Message).ConfigureAwait(false);
            return;
        }
        try
        {
            backend.Store.ApplyAction(
                SessionGate.AccountOf(context),
                key.Length == 0 ? null : key,
                json,
                stored => PlayerZone.Apply(stored, action),
                backend.Now
            );
        }
        catch (Exception exception) when (exception is not BackendStorageException)
        {
            // Any fault of the rules is the action's: the transaction was rolled back, so the refused action left the save as it was.
            await Envelope
                .Fail(context, ErrorType.NotAllowed, exception.Message)
                .ConfigureAwait(false);
            return;
        }
        await Envelope.Acknowledge(context).ConfigureAwait(false);
    }

    // Events are checked and acknowledged but not kept, so they cost the save nothing.
    private static async Task Tracking(HttpContext context)
    {
        if (
            await ParseAsync(context, ReqDataTrackingEvent.Parser).ConfigureAwait(false) is not null
        )
        {
            await Envelope.Acknowledge(context).ConfigureAwait(false);
        }
    }

    private static async Task<T?> ParseAsync<T>(HttpContext context, MessageParser<T> parser)
        where T : class, IMessage<T>
    {
        var body = await RequestBody.ReadAsync(context).ConfigureAwait(false);
        if (body is null)
        {
            return null;
        }
        try
        {
            return parser.ParseFrom(body);
        }
        catch (InvalidProtocolBufferException exception)
        {
            await RequestBody
                .Refuse(context, "The request body is no readable message: " + exception.Message)
                .ConfigureAwait(false);
            return null;
        }
    }
}
