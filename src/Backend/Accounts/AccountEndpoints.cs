/*
 * Serves two POST routes that each end in a session for a guest account. DirectPlay registers a
 * new account, while Play finds one by its master token or hands over to Reclaim, which checks the
 * owner key. Successful calls meet in the longer Answer, which writes the same AccountAnswer shape
 * for a registration and a login; refusals write an AccountError with status 401 or 429. The class
 * keeps no state of its own: accounts, sessions, clock and keys are reached through the
 * BackendContext given to Map.
 */
using Brindor.Backend.Hosting;
using Brindor.Backend.Storage;

namespace Brindor.Backend.Accounts;

/// <summary>
/// Guest registration and login. A guest logs in again with the master token it was given; it has no password.
/// The process that runs the backend registers with its key in <see cref="OwnerKeyHeader"/>, and may log in with
/// that key instead of a token, and so gives its player, who lost the token, a new one for the account of its own
/// last played.
/// </summary>
internal static class AccountEndpoints
{
    public const string MasterTokenNetwork = "MASTER_TOKEN";
    /// <summary>
    /// With this network the request's Token field carries the owner key, not a master token.
    /// </summary>
    public const string LocalOwnerNetwork = "LOCAL_OWNER";
    public const string OwnerKeyHeader = "X-OWNER-KEY";
    private const string CredentialsInvalid = "CREDENTIALS_INVALID";
    private const string RegistrationLimit = "REGISTRATION_LIMIT";
    /// <summary>
    /// Sent in each answer; the WorldId a request brings is not read here.
    /// </summary>
    private const int WorldId = 1;

    public static void Map(WebApplication app, BackendContext backend)
    {
        app.MapPost("/core/api/account/direct-play", context => DirectPlay(context, backend));
        app.MapPost("/core/api/account/play", context => Play(context, backend));
    }

    private static async Task DirectPlay(HttpContext context, BackendContext backend)
    {
        // The body must be readable, but none of its values is used to register.
        if (await JsonBody.ReadAsync<PlayRequest>(context).ConfigureAwait(false) is null)
        {
            return;
        }
        // A missing or wrong key does not refuse the call; the result is only passed on to
        // Register.
        var byOwner = backend.IsOwnerKey(context.Request.Headers[OwnerKeyHeader]);
        // The starting value is there because the compiler cannot see that the callback assigns
        // it.
        DateTime now = default;
        NewAccount account;
        try
        {
            account = backend.Store.Registering(() =>
            {
                // The time is read inside the callback and kept, so the account and its first
                // session carry the same moment.
                now = backend.Now;
                return backend.Zones.Register(now, backend.Registrations, byOwner);
            });
        }
        catch (RegistrationLimitException exception)
        {
            // Only the registration limit becomes a 429; other exceptions leave the handler. No
            // session has been opened at this point.
            context.Response.StatusCode = StatusCodes.Status429TooManyRequests;
            await context
                .Response.WriteAsJsonAsync(
                    new AccountError(RegistrationLimit, exception.Message),
                    JsonBody.Options
                )
                .ConfigureAwait(false);
            return;
        }
        // Opened only once registration has returned, as it needs the new account's id.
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
        // Must be tested before the token lookup, which treats any network but MASTER_TOKEN as bad
        // credentials.
        if (request.Network == LocalOwnerNetwork)
        {
            await Reclaim(context, backend, request.Token).ConfigureAwait(false);
            return;
        }
        // Another network or an empty token never reaches the store and ends in the same 401 as an
        // unknown token, so the client cannot tell these cases apart.
        var account =
            request.Network == MasterTokenNetwork && !string.IsNullOrEmpty(request.Token)
                ? backend.Store.FindByMasterToken(request.Token)
                : null;
        if (account is not { } found)
        {
            await Refuse(context).ConfigureAwait(false);
            return;
        }
        // Token cannot be null here, since an account is found only after the check for an empty
        // one. The client gets back the token it sent.
        await Answer(context, backend, found.Id, found.Name, request.Token!).ConfigureAwait(false);
    }

    private static async Task Reclaim(HttpContext context, BackendContext backend, string? key)
    {
        // The order matters: reissuing changes the stored token, so it may run only after the key
        // has been accepted. A null from the store means there is no account to give back, and is
        // refused like a wrong key.
        if (
            !backend.IsOwnerKey(key)
            || backend.Store.ReissueLastPlayedMasterToken() is not { } account
        )
        {
            await Refuse(context).ConfigureAwait(false);
            return;
        }
        // The answer must carry the reissued token, as the player has no other way here to learn
        // it.
        await Answer(context, backend, account.Id, account.Name, account.MasterToken)
            .ConfigureAwait(false);
    }

    private static Task Refuse(HttpContext context)
    {
        // The status has to be set before the body is written, because it can't change once the
        // response has started.
        context.Response.StatusCode = StatusCodes.Status401Unauthorized;
        return context.Response.WriteAsJsonAsync(
            new AccountError(CredentialsInvalid, "No account has these credentials."),
            JsonBody.Options
        );
    }

    // A login: a fresh session for an account that exists already.
    private static Task Answer(
        HttpContext context,
        BackendContext backend,
        long accountId,
        string name,
        string masterToken
    ) =>
        Answer(
            context,
            backend,
            accountId,
            name,
            backend.Store.OpenSession(accountId, backend.Now, backend.SessionsValidSince),
            masterToken,
            false
        );

    /// <summary>
    /// DirectPlay calls this form itself, with its own session and firstLogin true; logins come
    /// through the shorter form, which opens the session and passes false. Members without a value
    /// here are sent as empty strings, false or an empty list rather than null.
    /// </summary>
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
