using Brindor.Backend.Hosting;
using Brindor.Backend.Storage;
using Brindor.Protocol;
using Brindor.ZoneSimulation;
using Brindor.ZoneSimulation.Actions;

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
        app.MapPost("/game/tracking", context => Tracking(context, backend));
    }

    private static Task InitialData(HttpContext context, BackendContext backend)
    {
        var account = SessionGate.AccountOf(context);
        var stored = backend.Zones.Current(account);
        var answer = new RespGetInitialData
        {
            // The game's clock runs on from this: the account's time, which a clock set back does not turn back.
            ServerMillisecondsSinceEpoch = new DateTimeOffset(
                backend.Zones.Synchronise(account)
            ).ToUnixTimeMilliseconds(),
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
                action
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

    // Events are checked, handed to whoever hosts the backend and acknowledged; none is kept, so they cost the
    // save nothing.
    private static async Task Tracking(HttpContext context, BackendContext backend)
    {
        if (
            await MessageBody
                .ParseAsync(context, ReqDataTrackingEvent.Parser)
                .ConfigureAwait(false) is
            { } trackingEvent
        )
        {
            backend.TrackingEvents?.Invoke(trackingEvent);
            await Envelope.Acknowledge(context).ConfigureAwait(false);
        }
    }
}
