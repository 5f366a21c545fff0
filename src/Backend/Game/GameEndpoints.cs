using Brindor.Backend.Hosting;
using Brindor.Backend.Storage;
using Brindor.Protocol;
using Brindor.ZoneSimulation;
using Brindor.ZoneSimulation.Actions;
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
        var stored = backend.Zones.Current(SessionGate.AccountOf(context));
        var answer = new RespGetInitialData
        {
            ServerMillisecondsSinceEpoch = backend.NowMilliseconds,
        };
        // The client reads the stages in the order of the map, which keeps this order on the wire.
        foreach (var container in stored.Items)
        {
            answer.ContainerIdToJson[container.Id] = container.Json;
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
        var request = await MessageBody
            .ParseAsync(context, ReqDoActions.Parser)
            .ConfigureAwait(false);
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
        if (!UploadedActions.Types.Contains(action.GetType()))
        {
            await Envelope
                .Fail(
                    context,
                    ErrorType.NotAllowed,
                    action.GetType().Name + " is no action the game sends; it was refused."
                )
                .ConfigureAwait(false);
            return;
        }
        try
        {
            backend.Zones.Apply(
                SessionGate.AccountOf(context),
                key.Length == 0 ? null : key,
                json,
                action,
                backend.Now
            );
        }
        catch (Exception exception) when (exception is not BackendStorageException)
        {
            // Any fault of the rules is the action's: nothing was stored, so the refused action left the save as it was.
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
            await MessageBody.ParseAsync(context, ReqDataTrackingEvent.Parser).ConfigureAwait(false)
            is not null
        )
        {
            await Envelope.Acknowledge(context).ConfigureAwait(false);
        }
    }
}
