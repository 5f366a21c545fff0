using Microsoft.AspNetCore.Http;

namespace Brindor.Backend.Hosting;

/// <summary>Lets a game call through only with a known session id, and tells the endpoint whose it is.</summary>
internal static class SessionGate
{
    public const string Header = "X-AUTH-TOKEN";
    private const string AccountKey = "account";

    public static Func<HttpContext, RequestDelegate, Task> Create(BackendContext backend) =>
        (context, next) =>
        {
            // Routing ignores case, so the gate must too.
            if (
                !context.Request.Path.StartsWithSegments(
                    "/game",
                    StringComparison.OrdinalIgnoreCase
                )
            )
            {
                return next(context);
            }
            var sessionId = context.Request.Headers[Header].ToString();
            var account = sessionId.Length == 0 ? null : backend.Store.FindSession(sessionId);
            if (account is null)
            {
                context.Response.StatusCode = StatusCodes.Status401Unauthorized;
                return context.Response.WriteAsync("No valid session.");
            }
            context.Items[AccountKey] = account.Value;
            return next(context);
        };

    public static long AccountOf(HttpContext context) => (long)context.Items[AccountKey]!;
}
