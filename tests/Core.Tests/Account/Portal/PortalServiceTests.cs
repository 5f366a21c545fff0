/*
 * Drives PortalService against a local stub server and checks the requests it sends, the events it
 * raises and the entries it leaves in the secure store. Most tests follow one path: choose the
 * stub's answers, call UseServer, make a portal call, step until its event arrives, then inspect.
 * Events and received requests both pile up over a test, so later steps are picked out by
 * position. Registration comes first wherever a session is needed, because connecting,
 * disconnecting and updating take their master token from it.
 */
using Brindor.Core.Account.Portal;
using Brindor.Core.Account.Portal.Payloads;
using Brindor.Core.Account.SecuredData;
using Brindor.Core.Tests.Account.Support;

namespace Brindor.Core.Tests.Account.Portal;

public sealed class PortalServiceTests : PortalFixture
{
    /// <summary>
    /// The password holds a colon, and socialLogins mixes a known network with an unknown name and
    /// a number written as text, so one answer exercises both kinds of parsing.
    /// </summary>
    private const string Guest =
        """{"gameId":"brindor","marketId":"de","worldId":3,"accountId":41,"name":"guest-41","nickname":"Ada","password":"pw:1","guest":true,"firstLogin":true,"cdnUrl":"","url":"http://127.0.0.1:9/game","sessionId":"s-1","masterLoginToken":"mt-1","privacySettings":{"accepted3rdPartyAds":true},"socialLogins":["GOOGLE_PLAY","NOPE","3"]}""";

    [Fact]
    public void A_guest_registers_over_http_and_its_credentials_are_stored_under_the_master_address()
    {
        using var server = new AccountServerStub(_ => (200, Guest));
        UseServer(server.Url);

        Portal.Register("en_US", "1.2.3", 0);
        // Register only starts the transfer; no event is raised before frames are stepped.
        Assert.Empty(Events);
        StepUntilEvents();

        var request = Assert.Single(server.Received);
        Assert.Equal(("POST", "/core/api/account/direct-play"), (request.Method, request.Path));
        Assert.Equal(
            ("application/json", "application/json"),
            (request.ContentType, request.Accept)
        );
        // World id 0 goes out as empty text. The network type is taken from NetworkReachability
        // because it depends on the machine running the test.
        Assert.Equal(
            $$$"""{"worldId":"","meta":{"clientVersion":"1.2.3","deviceHardware":"Desk 9","deviceName":"Desk 9","locale":"en_US","networkType":"{{{NetworkReachability.NetworkType}}}","operatingSystemName":"linux","operatingSystemVersion":"Linux 6.8","platform":"","userAgent":"Brindor/0.1.0","deviceManufacturer":"Acme"}}""",
            request.Body
        );
        var session = Assert.IsType<SessionInfo>(
            Assert.Single(Events, e => e.Name == "register").Value
        );
        // The event hands over the very object the service keeps as its current session, not a
        // copy.
        Assert.Same(session, Portal.CurrentSessionInfo);
        Assert.Equal(
            ("guest-41", 41, 3, "s-1", "http://127.0.0.1:9/game", "mt-1", true, true),
            (
                session.Name,
                session.AccountId,
                session.WorldId,
                session.SessionId,
                session.Url,
                session.MasterLoginToken,
                session.Guest,
                session.PrivacySettings.accepted3rdPartyAds
            )
        );
        // "NOPE" is dropped, and so is "3": enum parsing in .NET accepts numeric text, so a plain
        // parse would let it through as a network.
        Assert.Equal([AuthNetwork.GOOGLE_PLAY], session.SocialLogins);
        var credentials = Portal.LoadCredentials(server.Url)!;
        Assert.Equal(
            ("guest-41", "pw:1", "mt-1", 3),
            (
                credentials.Username,
                credentials.Password,
                credentials.MasterLoginToken,
                credentials.WorldId
            )
        );
        // Credentials belong to the exact address: the same host with another port has none.
        Assert.Null(Portal.LoadCredentials("http://127.0.0.1:1"));
        Assert.Empty(Errors.Lines);
    }

    [Fact]
    public void Credentials_stored_at_registration_log_the_same_account_in_after_a_restart()
    {
        using var server = new AccountServerStub(_ => (200, Guest));
        UseServer(server.Url);
        Portal.Register("en_US", "1", 0);
        StepUntilEvents();

        // Giving the store the same folder again plays the part of a restart, so the login has to
        // work from what registration saved there.
        SecureDataService.UseFolder(Folder);
        var credentials = Portal.LoadCredentials(server.Url)!;
        Portal.Login(credentials.GetCorvantaPortalToken()!, "en_US", "1", credentials.WorldId);
        StepUntilEvents(2);

        var login = server.Received.Last();
        Assert.Equal("/core/api/account/play", login.Path);
        // The name "guest-41" and the password "pw:1" join into "guest-41:pw:1", and the stored
        // world id 3 is sent as text.
        Assert.Contains(
            "\"token\":\"guest-41:pw:1\",\"worldId\":\"3\"",
            login.Body,
            StringComparison.Ordinal
        );
        Assert.Equal("login", Events[1].Name);
        Assert.Equal("pw:1", Stored(server.Url, PortalService.SECURE_DATA_PASSWORD_KEY));
    }

    /// <summary>
    /// ConvertWorldId may give null or empty text for ids below one. Both count as the same here,
    /// because the record writer turns a null text into "".
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(-1, "")]
    [InlineData(1, "1")]
    [InlineData(7, "7")]
    public void World_ids_below_one_are_sent_as_empty_text(int worldId, string sent) =>
        Assert.Equal(sent, PortalService.ConvertWorldId(worldId) ?? "");

    [Fact]
    public void A_password_holding_colons_survives_a_portal_login_and_the_next_one()
    {
        // The answer holds no password, so the one to store must come from the token that was
        // sent.
        using var server = new AccountServerStub(_ =>
            (200, """{"name":"ada","worldId":3,"sessionId":"s-2"}""")
        );
        UseServer(server.Url);
        var token = AuthToken.CreateCorvantaPortalToken("ada", "se:cr:et");

        Portal.Login(token, "de_DE", "1.2.3", 3);
        StepUntilEvents();

        var request = Assert.Single(server.Received);
        Assert.Equal("/core/api/account/play", request.Path);
        // Only the start is compared; the device details in meta are checked in the registration
        // test.
        Assert.StartsWith(
            """{"network":"CORVANTA_PORTAL","token":"ada:se:cr:et","worldId":"3","meta":{""",
            request.Body,
            StringComparison.Ordinal
        );
        Assert.Equal("login", Events[0].Name);
        // The token has to be split at its first colon: "ada:se:cr:et" is "ada" and "se:cr:et". A
        // split at the last one would store "et" and break the next login.
        var again = Portal.LoadCredentials(server.Url)!.GetCorvantaPortalToken()!;
        Assert.Equal(
            (AuthNetwork.CORVANTA_PORTAL, "ada:se:cr:et"),
            (again.AuthNetwork, again.Token)
        );
    }

    [Fact]
    public void The_portal_tokens_password_wins_over_the_answers_and_an_empty_one_keeps_the_stored()
    {
        var answer = """{"name":"ada","password":"from-server"}""";
        // The stub reads the variable at each request, so assigning a new answer below changes the
        // next response.
        using var server = new AccountServerStub(_ => (200, answer));
        UseServer(server.Url);

        Portal.Login(AuthToken.CreateCorvantaPortalToken("ada", "mine"), "en_US", "1", 0);
        StepUntilEvents();
        Assert.Equal("mine", Stored(Prefix, PortalService.SECURE_DATA_PASSWORD_KEY));

        answer = """{"name":"ada","password":""}""";
        // "ada:" is a name with an empty password, and the answer's password is empty as well.
        // With nothing better to write, the stored "mine" stays.
        Portal.Login(new AuthToken("ada:", AuthNetwork.CORVANTA_PORTAL), "en_US", "1", 0);
        StepUntilEvents(2);
        Assert.Equal("mine", Stored(Prefix, PortalService.SECURE_DATA_PASSWORD_KEY));
    }

    [Fact]
    public void A_master_token_login_of_the_stored_account_keeps_what_the_answer_lacks()
    {
        using var server = new AccountServerStub(_ =>
            (200, """{"name":"ada","worldId":5,"sessionId":"s-3"}""")
        );
        UseServer(server.Url);
        // The stored name equals the name in the answer, and that is what makes this the same
        // account. Its password may then be kept although neither the token nor the answer brings
        // one.
        SecureDataService.Save(Prefix + PortalService.SECURE_DATA_NAME_KEY, "ada");
        SecureDataService.Save(Prefix + PortalService.SECURE_DATA_PASSWORD_KEY, "pw");

        Portal.Login(AuthToken.CreateMasterLoginToken("mt-used"), "en_US", "1", 5);
        StepUntilEvents();

        // The session takes over the token used for the login, since the answer has none, but that
        // token is not written to the store.
        Assert.Equal("mt-used", Portal.CurrentSessionInfo!.MasterLoginToken);
        Assert.False(
            SecureDataService.Contains(Prefix + PortalService.SECURE_DATA_MASTER_LOGIN_TOKEN)
        );
        Assert.Equal("pw", Stored(Prefix, PortalService.SECURE_DATA_PASSWORD_KEY));
        // A value the answer does bring is written, even though no world id was stored before.
        Assert.Equal("5", Stored(Prefix, PortalService.SECURE_DATA_WORLD_ID_KEY));
    }

    [Fact]
    public void A_login_into_another_account_rewrites_every_entry_missing_values_too()
    {
        using var server = new AccountServerStub(_ => (200, """{"name":"bob","worldId":2}"""));
        UseServer(server.Url);
        // The stored name is "ada" while the answer says "bob". Keeping the old password or token
        // would pair bob's name with ada's secrets.
        foreach (
            var (key, value) in new[]
            {
                (PortalService.SECURE_DATA_NAME_KEY, "ada"),
                (PortalService.SECURE_DATA_PASSWORD_KEY, "pw"),
                (PortalService.SECURE_DATA_MASTER_LOGIN_TOKEN, "mt"),
            }
        )
            SecureDataService.Save(Prefix + key, value);

        Portal.Login(new AuthToken("google-signature", AuthNetwork.GOOGLE_PLAY), "en_US", "1", -1);
        StepUntilEvents();

        var credentials = Portal.LoadCredentials(Prefix)!;
        // The old password and token load as null because this login brought no replacement for
        // them; only the name and world id have new values.
        Assert.Equal(
            ("bob", null, null, 2),
            (
                credentials.Username,
                credentials.Password,
                credentials.MasterLoginToken,
                credentials.WorldId
            )
        );
    }

    [Fact]
    public void An_admin_login_leaves_the_store_alone()
    {
        using var server = new AccountServerStub(_ =>
            (200, """{"name":"root","masterLoginToken":"mt"}""")
        );
        UseServer(server.Url);

        Portal.Login(new AuthToken("admin", AuthNetwork.ADMIN_TOKEN), "en_US", "1", 0);
        StepUntilEvents();

        // The session is set as after other logins, but neither the name nor the token from the
        // answer reaches the store.
        Assert.Equal("root", Portal.CurrentSessionInfo!.Name);
        Assert.False(Portal.HasCredentials(Prefix));
    }

    /// <summary>
    /// Each row gives the status, the body, the expected code and a text the error must contain. An
    /// error name in the body decides first; an unknown one, such as NO_SUCH_CODE, is still
    /// reported by name under UNKNOWN. Without a readable, non-empty name the status decides: 408
    /// and 504 mean unreachable, 507 means full storage, and 500 and 502 stay UNKNOWN. The sum 200
    /// + 201 is status 401.
    /// </summary>
    public static TheoryData<int, string, PortalErrorCode, string> Failures =>
        new()
        {
            {
                403,
                """{"error":"ACCOUNT_BANNED","errorText":"banned"}""",
                PortalErrorCode.ACCOUNT_BANNED,
                "ACCOUNT_BANNED"
            },
            {
                200 + 201,
                """{"error":"CREDENTIALS_INVALID"}""",
                PortalErrorCode.CREDENTIALS_INVALID,
                "CREDENTIALS_INVALID"
            },
            { 400, """{"error":"NO_SUCH_CODE"}""", PortalErrorCode.UNKNOWN, "NO_SUCH_CODE" },
            { 504, "", PortalErrorCode.NETWORK_UNREACHABLE, "504" },
            { 408, "", PortalErrorCode.NETWORK_UNREACHABLE, "408" },
            { 507, "The disk is full", PortalErrorCode.STORAGE_FULL, "507" },
            { 500, "", PortalErrorCode.UNKNOWN, "500" },
            { 502, "<html>bad gateway</html>", PortalErrorCode.UNKNOWN, "502" },
            { 500, """{"error":""}""", PortalErrorCode.UNKNOWN, "500" },
        };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_login_names_the_servers_error_or_else_the_status(
        int status,
        string body,
        PortalErrorCode code,
        string error
    )
    {
        using var server = new AccountServerStub(_ => (status, body));
        UseServer(server.Url);

        Portal.Login(AuthToken.CreateMasterLoginToken("mt"), "en_US", "1", 0);
        StepUntilEvents();

        // Single also shows that one failed request raises one event and not several.
        var (name, value) = Assert.Single(Events);
        Assert.Equal($"login error {code}", name);
        Assert.Contains(error, Assert.IsType<string>(value), StringComparison.Ordinal);
        // A failed login leaves neither a session nor stored credentials behind.
        Assert.Null(Portal.CurrentSessionInfo);
        Assert.False(Portal.HasCredentials(Prefix));
    }

    [Fact]
    public void A_server_that_does_not_answer_is_unreachable()
    {
        // No stub is running here, so the error has to come from the connection itself and not
        // from a status. Only the presence of a message is checked, not its wording.
        UseServer(AccountServerStub.RefusedUrl());

        Portal.Register("en_US", "1", 0);
        StepUntilEvents();

        var (name, value) = Assert.Single(Events);
        Assert.Equal("register error NETWORK_UNREACHABLE", name);
        Assert.False(string.IsNullOrEmpty(value as string));
    }

    [Fact]
    public void A_success_that_is_no_account_answer_still_ends_in_an_error_event()
    {
        // Status 200 alone is not success: the body must also read as an account answer. Without
        // the error event, a caller waiting for either outcome would wait for ever.
        using var server = new AccountServerStub(_ => (200, "<html>captive portal</html>"));
        UseServer(server.Url);

        Portal.Register("en_US", "1", 0);
        StepUntilEvents();

        Assert.Equal(
            ("register error UNKNOWN", (object?)PortalService.UnreadableAnswer),
            Assert.Single(Events)
        );
        Assert.Null(Portal.CurrentSessionInfo);
        Assert.False(Portal.HasCredentials(Prefix));
    }

    [Fact]
    public void Connecting_sends_the_sessions_master_token_and_hands_over_conflict_details()
    {
        // Answers are handed out in the order of the requests: registration, a refused connection,
        // then an accepted one. A further request would find the queue empty, and Dequeue would
        // throw.
        var answers = new Queue<(int, string)>([
            (200, Guest),
            (
                409,
                """{"error":"ACCOUNT_CONFLICT","existingAccountWorldDetails":[{"worldId":3,"text":"Ada"}]}"""
            ),
            (200, ""),
        ]);
        using var server = new AccountServerStub(_ => answers.Dequeue());
        UseServer(server.Url);
        Portal.Register("en_US", "1", 0);
        StepUntilEvents();

        Portal.ConnectAccount(AuthToken.CreateGooglePlayToken("sig"));
        StepUntilEvents(2);
        Portal.ConnectAccount(AuthToken.CreateGooglePlayToken("sig"));
        StepUntilEvents(3);

        // Request 0 is the registration, so index 1 is the first connection attempt. Its authToken
        // "mt-1" is the master token from the Guest answer.
        var connect = server.Received.ElementAt(1);
        Assert.Equal("/core/api/account/social/connect", connect.Path);
        Assert.Equal(
            """{"authToken":"mt-1","network":"MASTER_TOKEN","newAuthToken":"sig","newNetwork":"GOOGLE_PLAY"}""",
            connect.Body
        );
        // The whole payload reaches the handler, not just an error text, so the accounts in
        // conflict can be shown.
        var conflict = Assert.IsType<PortalErrorResponsePayload>(Events[1].Value);
        Assert.Equal("connect error ACCOUNT_CONFLICT", Events[1].Name);
        Assert.Equal(
            (3, "Ada"),
            (
                conflict.existingAccountWorldDetails![0].worldId,
                conflict.existingAccountWorldDetails[0].text
            )
        );
        // The repeated call succeeds on an empty body: connecting needs no answer beyond the
        // status.
        Assert.Equal("connect", Events[2].Name);
    }

    [Fact]
    public void Disconnect_and_update_post_their_bodies_for_the_session()
    {
        // Both "{}" and an empty body count as success for these calls; only the registration's
        // answer is read into a session.
        var answers = new Queue<(int, string)>([(200, Guest), (200, "{}"), (200, "")]);
        using var server = new AccountServerStub(_ => answers.Dequeue());
        UseServer(server.Url);
        Portal.Register("en_US", "1", 0);
        StepUntilEvents();

        Portal.DisconnectAccount(AuthNetwork.GOOGLE_PLAY);
        StepUntilEvents(2);
        Portal.UpdateAccount("a@b.c", "new", "ada");
        StepUntilEvents(3);

        Assert.Equal(["register", "disconnect", "update"], Events.Select(e => e.Name));
        // Skip leaves out the registration. Both bodies carry its master token, so the caller
        // passes only what is to change.
        Assert.Equal(
            [
                """{"authToken":"mt-1","network":"MASTER_TOKEN","networkToRemove":"GOOGLE_PLAY"}""",
                """{"authToken":"mt-1","network":"MASTER_TOKEN","email":"a@b.c","password":"new","username":"ada"}""",
            ],
            server.Received.Skip(1).Select(r => r.Body)
        );
        Assert.Equal(
            ["/core/api/account/social/disconnect", "/core/api/account/portal/update"],
            server.Received.Skip(1).Select(r => r.Path)
        );
    }

    [Fact]
    public void Without_a_session_connect_disconnect_and_update_send_nothing_and_say_so()
    {
        using var server = new AccountServerStub(_ => (200, ""));
        UseServer(server.Url);

        // No frames are stepped, because each call checks for a session first and returns before a
        // transfer starts.
        Portal.ConnectAccount(AuthToken.CreateGooglePlayToken("sig"));
        Portal.DisconnectAccount(AuthNetwork.GOOGLE_PLAY);
        Portal.UpdateAccount("e", "p", "u");

        Assert.Equal(
            [
                "Portal_PortalService: Not authenticated in connect account.",
                "Portal_PortalService: Not authenticated in disconnect account.",
                "Portal_PortalService: Not authenticated in connect account.",
            ],
            Errors.Lines
        );
        // The refusal goes to the error log and not to the error events, so a caller waiting for
        // an event would get none.
        Assert.Empty(Events);
        Assert.Empty(server.Received);
    }

    [Fact]
    public void Requests_before_a_master_server_is_set_are_refused_at_once()
    {
        // UseServer is deliberately not called. The exception comes straight out of Register,
        // before any frame is stepped, and not as an error event.
        var error = Assert.Throws<InvalidOperationException>(() =>
            Portal.Register("en_US", "1", 0)
        );

        Assert.Equal(
            "PortalService SetMasterServer was not called before using masterServer url",
            error.Message
        );
        Assert.Empty(Events);
    }

    [Fact]
    public void A_new_master_server_forgets_the_session_silently_and_a_logout_says_so()
    {
        using var server = new AccountServerStub(_ => (200, Guest));
        UseServer(server.Url);
        Portal.Register("en_US", "1", 0);
        StepUntilEvents();

        // Setting the server drops the session even when the address is the same as before.
        UseServer(server.Url);
        Assert.Null(Portal.CurrentSessionInfo);
        Assert.False(Portal.IsAuthenticated);
        // The one event is still the registration: dropping the session this way raises no logout.
        Assert.Single(Events);

        // Logout raises its event even though the session is already gone, and it leaves the
        // stored credentials, so the account can sign in again later.
        Portal.Logout();
        Assert.Equal("logout", Events[^1].Name);
        Assert.True(Portal.HasCredentials(server.Url));
    }

    [Fact]
    public void Extra_headers_go_with_every_request_and_a_new_table_replaces_the_defaults()
    {
        using var server = new AccountServerStub(_ => (200, Guest));
        UseServer(server.Url);
        // AddHeader adds to the default headers, so the first request carries the authorization
        // alongside them.
        Portal.AddHeader("Authorization", "Basic dG9rZW4=");
        Portal.Register("en_US", "1", 0);
        StepUntilEvents();

        var table = new Dictionary<string, string>();
        Portal.SetHeaders(table);
        // The entry is added after SetHeaders and is still sent, so the service uses the caller's
        // own table and not a copy. Later changes to it affect later requests.
        table["Authorization"] = "Basic b3RoZXI=";
        Portal.Register("en_US", "1", 0);
        StepUntilEvents(2);

        Assert.Equal(
            ["Basic dG9rZW4=", "Basic b3RoZXI="],
            server.Received.Select(r => r.Authorization)
        );
        // The new table replaces the defaults instead of joining them: Accept was sent with the
        // default headers, but this table does not hold it.
        Assert.Null(server.Received.Last().Accept);
    }
}
