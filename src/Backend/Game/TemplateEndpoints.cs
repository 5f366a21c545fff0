/*
 * Serves list, save, use and remove calls for named copies of a player's state. Map binds the
 * routes; the three that carry a name pass through WithName, which parses and checks the request
 * before a handler runs. Handlers take the account from SessionGate and never from the request,
 * then work on the store and, for save and use, the player's current zone.
 */
using Brindor.Backend.Hosting;
using Brindor.Backend.Storage;
using Brindor.Protocol;
using Google.Protobuf;

namespace Brindor.Backend.Game;

/// <summary>
/// The developer menu's state templates: copies of a player's state kept under a name, to be put back later.
/// Each player sees only its own; a name is only ever a value in the save, never a path.
/// </summary>
internal static class TemplateEndpoints
{
    /// <summary>
    /// Must stay under "/game": SessionGate checks sessions there and stores the account id that
    /// AccountOf casts. On an ungated path that cast would throw on null.
    /// </summary>
    private const string Root = "/game/sate-templates";
    private const int MaxNameLength = 64;
    private const int MaxTemplates = 50;

    public static void Map(WebApplication app, BackendContext backend)
    {
        app.MapGet(Root + "/list", context => List(context, backend));
        app.MapPost(
            Root + "/save",
            context =>
                WithName(
                    context,
                    ReqSaveStateTemplate.Parser,
                    request => request.TemplateName,
                    name => Save(context, backend, name)
                )
        );
        app.MapPost(
            Root + "/use",
            context =>
                WithName(
                    context,
                    ReqUseStateTemplate.Parser,
                    request => request.TemplateName,
                    name => Use(context, backend, name)
                )
        );
        app.MapPost(
            Root + "/remove",
            context =>
                WithName(
                    context,
                    ReqRemoveStateTemplate.Parser,
                    request => request.TemplateName,
                    name => Remove(context, backend, name)
                )
        );
    }

    private static Task List(HttpContext context, BackendContext backend) =>
        Envelope.Send(
            context,
            new RespListTemplates
            {
                TemplateNames = { backend.Store.ListTemplates(SessionGate.AccountOf(context)) },
            }
        );

    /// <summary>
    /// Only the limit exception is caught here. A BackendStorageException passes up to
    /// StorageFaultGate, which answers 503, or 507 for a full disk. A false result from the store
    /// is answered as a name already in use.
    /// </summary>
    private static async Task Save(HttpContext context, BackendContext backend, string name)
    {
        var account = SessionGate.AccountOf(context);
        bool saved;
        try
        {
            saved = backend.Store.SaveTemplate(
                account,
                name,
                backend.Zones.Current(account),
                backend.Now,
                MaxTemplates
            );
        }
        catch (TemplateLimitException exception)
        {
            await Envelope
                .Fail(context, ErrorType.NotAllowed, exception.Message)
                .ConfigureAwait(false);
            return;
        }
        await (
            saved
                ? Envelope.Acknowledge(context)
                : Envelope.Fail(
                    context,
                    ErrorType.StateTemplateNameAlreadyUsed,
                    "A template of that name exists."
                )
        ).ConfigureAwait(false);
    }

    /// <summary>
    /// The template is loaded before the zone is touched, so an unknown name changes nothing. The
    /// acknowledgement comes after Replace returns, so a failed replacement is never reported as
    /// done.
    /// </summary>
    private static async Task Use(HttpContext context, BackendContext backend, string name)
    {
        var account = SessionGate.AccountOf(context);
        if (backend.Store.LoadTemplate(account, name) is not { } template)
        {
            await NotFound(context).ConfigureAwait(false);
            return;
        }
        backend.Zones.Replace(account, template);
        await Envelope.Acknowledge(context).ConfigureAwait(false);
    }

    private static async Task Remove(HttpContext context, BackendContext backend, string name)
    {
        // The condition itself does the removal; its result then picks the answer.
        await (
            backend.Store.RemoveTemplate(SessionGate.AccountOf(context), name)
                ? Envelope.Acknowledge(context)
                : NotFound(context)
        ).ConfigureAwait(false);
    }

    private static Task NotFound(HttpContext context) =>
        Envelope.Fail(context, ErrorType.NotFound, "No template of that name exists.");

    /// <summary>Runs the call with the template name its request carries, or refuses the request.</summary>
    private static async Task WithName<T>(
        HttpContext context,
        MessageParser<T> parser,
        Func<T, string> nameOf,
        Func<string, Task> call
    )
        where T : class, IMessage<T>
    {
        if (await MessageBody.ParseAsync(context, parser).ConfigureAwait(false) is not { } request)
        {
            // ParseAsync has already answered the request, so nothing more may be written.
            return;
        }
        var name = nameOf(request);
        // Length counts UTF-16 units: 64 pass, 65 are refused, and an emoji made of a surrogate
        // pair takes two. "a\tb" is refused for its tab, while a single space passes. The name is
        // not trimmed, so " a" and "a" reach the store as different names.
        if (name.Length is 0 or > MaxNameLength || name.Any(char.IsControl))
        {
            await RequestBody
                .Refuse(
                    context,
                    $"A template name has 1 to {MaxNameLength} characters and no control characters."
                )
                .ConfigureAwait(false);
            return;
        }
        await call(name).ConfigureAwait(false);
    }
}
