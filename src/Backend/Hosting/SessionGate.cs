namespace Brindor.Backend.Hosting;

/// <summary>Lets a game or support call through only with a live session id, and tells the endpoint whose it is.</summary>
internal static class SessionGate
{
    public const string Header = "X-AUTH-TOKEN";
    public const string SupportPath = "/core/api/account/support";
    private const string AccountKey = "account";

    public static Func<HttpContext, RequestDelegate, Task> Create(BackendContext backend) =>
        (context, next) =>
        {
            if (!NeedsSession(context.Request.Path))
            {
                return next(context);
            }
            var sessionId = context.Request.Headers[Header].ToString();
            var account =
                sessionId.Length == 0
                    ? null
                    : backend.Store.FindSession(sessionId, backend.SessionsValidSince);
            if (account is null)
            {
                context.Response.StatusCode = StatusCodes.Status401Unauthorized;
                return context.Response.WriteAsync("No valid session.");
            }
            context.Items[AccountKey] = account.Value;
            return next(context);
        };

    // Routing ignores case, so the gate must too.
    private static bool NeedsSession(PathString path) =>
        path.StartsWithSegments("/game", StringComparison.OrdinalIgnoreCase)
        || path.StartsWithSegments(SupportPath, StringComparison.OrdinalIgnoreCase);

    public static long AccountOf(HttpContext context) => (long)context.Items[AccountKey]!;
}
