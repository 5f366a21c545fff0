using Brindor.Backend.Hosting;
using Brindor.Backend.Storage;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Brindor.Backend.Accounts;

/// <summary>Guest registration and login. A guest logs in again with the master token it was given; it has no password.</summary>
internal static class AccountEndpoints
{
    public const string MasterTokenNetwork = "MASTER_TOKEN";
    private const string CredentialsInvalid = "CREDENTIALS_INVALID";
    private const string RegistrationLimit = "REGISTRATION_LIMIT";
    private const int WorldId = 1;

    public static void Map(WebApplication app, BackendContext backend)
    {
        app.MapPost("/core/api/account/direct-play", context => DirectPlay(context, backend));
        app.MapPost("/core/api/account/play", context => Play(context, backend));
    }

    private static async Task DirectPlay(HttpContext context, BackendContext backend)
    {
        if (await JsonBody.ReadAsync<PlayRequest>(context).ConfigureAwait(false) is null)
        {
            return;
        }
        var now = backend.Now;
        NewAccount account;
        try
        {
            account = backend.Zones.Register(now, backend.Registrations);
        }
        catch (RegistrationLimitException exception)
        {
            context.Response.StatusCode = StatusCodes.Status429TooManyRequests;
            await context
                .Response.WriteAsJsonAsync(
                    new AccountError(RegistrationLimit, exception.Message),
                    JsonBody.Options
                )
                .ConfigureAwait(false);
            return;
        }
        var sessionId = backend.Store.OpenSession(account.Id, now, backend.SessionsValidSince);
        await Answer(
                context,
                backend,
                account.Id,
                account.Name,
                sessionId,
                account.MasterToken,
                true
            )
            .ConfigureAwait(false);
    }

    private static async Task Play(HttpContext context, BackendContext backend)
    {
        var request = await JsonBody.ReadAsync<PlayRequest>(context).ConfigureAwait(false);
        if (request is null)
        {
            return;
        }
        var account =
            request.Network == MasterTokenNetwork && !string.IsNullOrEmpty(request.Token)
                ? backend.Store.FindByMasterToken(request.Token)
                : null;
        if (account is not { } found)
        {
            context.Response.StatusCode = StatusCodes.Status401Unauthorized;
            await context
                .Response.WriteAsJsonAsync(
                    new AccountError(CredentialsInvalid, "No account has these credentials."),
                    JsonBody.Options
                )
                .ConfigureAwait(false);
            return;
        }
        var sessionId = backend.Store.OpenSession(
            found.Id,
            backend.Now,
            backend.SessionsValidSince
        );
        await Answer(context, backend, found.Id, found.Name, sessionId, request.Token!, false)
            .ConfigureAwait(false);
    }

    private static Task Answer(
        HttpContext context,
        BackendContext backend,
        long accountId,
        string name,
        string sessionId,
        string masterToken,
        bool firstLogin
    ) =>
        context.Response.WriteAsJsonAsync(
            new AccountAnswer(
                GameId: "",
                MarketId: "",
                WorldId: WorldId,
                AccountId: accountId,
                Name: name,
                Nickname: "",
                Password: "",
                Guest: true,
                FirstLogin: firstLogin,
                CdnUrl: "",
                Url: backend.BaseUrl,
                SessionId: sessionId,
                MasterLoginToken: masterToken,
                PrivacySettings: new PrivacyAnswer(false, false, false, false),
                SocialLogins: []
            ),
            JsonBody.Options
        );
}
