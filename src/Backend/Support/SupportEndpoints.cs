using Brindor.Backend.Hosting;
using Brindor.Backend.Storage;

namespace Brindor.Backend.Support;

/// <summary>
/// Help for the player: the settings screen asks for the address of the help page, and the request is kept so
/// that whoever helps can see which game it came from. Few are kept per player, each field cut short.
/// </summary>
internal static class SupportEndpoints
{
    public const string HelpPath = "/support";
    public const string DataPath = "/support/data";

    /// <summary>The help desk's landing page, where the game sends a player whose help link could not be had.</summary>
    public const string LandingPath = "/landing/brindor";

    /// <summary>The legal pages the settings link to, at the paths the game's settings name.</summary>
    public const string TermsPath = "/portal/en/agb";
    public const string PrivacyPath = "/portal/en/privacy";
    private const int KeptRequests = 20;
    private const int MaxFieldLength = 64;
    private const string HtmlType = "text/html; charset=utf-8";

    // The links carry a query, so that what the game appends to them, such as "&inline=1", stays a query.
    private const string PageQuery = "?from=game";

    public static void Map(WebApplication app, BackendContext backend)
    {
        app.MapPost(SessionGate.SupportPath, context => Links(context, backend));
        app.MapGet(HelpPath, context => Page(context, SupportPages.Help));
        app.MapGet(DataPath, context => Page(context, SupportPages.Data));
        app.MapGet(LandingPath, context => Page(context, SupportPages.Help));
        app.MapGet(TermsPath, context => Page(context, SupportPages.Terms));
        app.MapGet(PrivacyPath, context => Page(context, SupportPages.Privacy));
    }

    private static async Task Links(HttpContext context, BackendContext backend)
    {
        var request = await JsonBody.ReadAsync<SupportUrlRequest>(context).ConfigureAwait(false);
        if (request is null)
        {
            return;
        }
        backend.Store.RecordSupportRequest(
            SessionGate.AccountOf(context),
            new SupportRequest(
                Clip(request.ClientVersion),
                Clip(request.Locale),
                Clip(request.OperatingSystemName)
            ),
            backend.Now,
            KeptRequests
        );
        await context
            .Response.WriteAsJsonAsync(
                new SupportUrlResponse(
                    "",
                    backend.BaseUrl + HelpPath + PageQuery,
                    backend.BaseUrl + DataPath + PageQuery
                ),
                JsonBody.Options
            )
            .ConfigureAwait(false);
    }

    private static Task Page(HttpContext context, string html)
    {
        context.Response.ContentType = HtmlType;
        return context.Response.WriteAsync(html);
    }

    // Kept as plain values: no field is ever shown unescaped, run, or made a path.
    private static string Clip(string? text) =>
        text is null ? ""
        : text.Length <= MaxFieldLength ? text
        : text[..MaxFieldLength];
}
