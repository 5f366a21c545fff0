/*
 * Drives the session state chart from boot to start-up, through its failures, retries and
 * restarts, with a real client over HTTP on loopback. A test calls Start, may then plant
 * credentials or backend faults, boots the client and steps it until a start-up or a notice
 * appears. Pressing the notice's green or red button chooses the way on. The backend's counters
 * tell a registration from a login, and both count successes only. Backend and secrets folder
 * outlive a client within one test, which lets a second client find the first one's account.
 */
using System.Security.Cryptography;
using Brindor.Core.Account.Portal;
using Brindor.Core.Account.SecuredData;
using Brindor.Game.Network.Config;
using Brindor.Game.Network.Events;
using Brindor.Game.Network.Session;
using Brindor.Game.Network.StartUp;
using Brindor.Game.Tests.Network.Session.Support;
using Brindor.Protocol;

namespace Brindor.Game.Tests.Network.Session;

/// <summary>
/// Sharing one collection keeps these tests from running in parallel with others in it; they use
/// the static SecureDataService, whose folder would otherwise change under them.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class SessionChartTests : IDisposable
{
    private readonly LoopbackBackend _backend = new();
    /// <summary>
    /// xUnit builds a new instance for each test, so each gets its own folder and begins without
    /// stored credentials.
    /// </summary>
    private readonly string _secrets = Path.Combine(
        Path.GetTempPath(),
        "brindor-" + Guid.NewGuid().ToString("N")
    );
    private readonly NetworkConfig _config = new()
    {
        HttpTimeoutInSeconds = 2,
        OfflineTimeoutInSeconds = 30,
    };
    private NetworkClient? _client;

    [Fact]
    public void The_first_start_registers_a_guest_and_the_second_logs_the_same_account_in()
    {
        var first = Start();
        first.Boot();
        first.StepUntil(() => first.StartUps == 1);

        Assert.Equal(1, _backend.Registrations);
        Assert.Equal(0, _backend.Logins);
        Assert.Equal(1, first.GuestsRegistered);
        Assert.Equal("{}", first.Data.InitialPlayerData!.ContainerIdToJson["character"]);
        // The list is compared in order and with its repeats, so a status announced once more or
        // once less also fails.
        Assert.Equal(
            [
                NetworkStatus.WaitingForAuthentication,
                NetworkStatus.WaitingForAuthentication,
                NetworkStatus.Authenticated,
            ],
            first.Statuses
        );
        Assert.Empty(first.Errors);

        var second = Restart();
        second.Boot();
        second.StepUntil(() => second.StartUps == 1);

        Assert.Equal(1, _backend.Registrations);
        Assert.Equal(1, _backend.Logins);
        Assert.Equal(0, second.GuestsRegistered);
        // The backend numbers accounts from 1 and names them guest-{account}; the same name after
        // a login proves that no second account was made.
        Assert.Equal("guest-1", second.Portal.CurrentSessionInfo!.Name);
        Assert.Empty(second.Errors);
    }

    [Fact]
    public void The_data_is_stored_before_the_start_up_is_announced_and_a_second_start_message_changes_nothing()
    {
        var client = Start();
        RespGetInitialData? seen = null;
        // Subscribed before Boot, the handler reads the data at the moment of the announcement. If
        // the message came before the data was stored, seen would stay null.
        client.Hub.Subscribe<NetworkMessages.StartupRequestSuccessMessage>(
            _ => seen = client.Data.InitialPlayerData,
            this
        );
        client.Boot();
        client.StepUntil(() => client.StartUps == 1);
        var chart = client.Chart.StateChart;

        client.Hub.Publish(new NetworkMessages.StartNetworkStateChartMessage());
        client.StepGameTime(1);

        Assert.NotNull(seen);
        // The same chart instance shows that the second start message did not build a new one; a
        // rebuilt chart would log in again.
        Assert.Same(chart, client.Chart.StateChart);
        Assert.Equal(1, client.StartUps);
        Assert.Equal(1, _backend.Registrations);
    }

    [Fact]
    public void A_backend_down_at_start_shows_the_retry_notice_and_confirming_it_with_the_backend_up_logs_in()
    {
        var client = Start();
        _backend.Pause();
        client.Boot();
        client.StepUntil(() => client.Notices.Showing is not null);

        var notice = client.Notices.Showing!;
        Assert.Equal(SessionNoticeKeys.ErrorHeader, notice.HeaderTextLocaKey);
        Assert.Equal(SessionNoticeKeys.NetworkUnreachable, notice.BodyTextLocaKey);
        Assert.Equal(SessionNoticeKeys.RetryButton, notice.OptionalGreenButtonTextLocaKey);
        // With no red callback, retrying is the only choice this notice offers.
        Assert.Null(notice.OptionalRedButtonCallback);
        Assert.Equal(NetworkStatus.WaitingForAuthentication, client.Statuses[^1]);
        Assert.Equal(0, client.StartUps);

        // Only the upload hears a restart; the notice stays until the player confirms it.
        client.Hub.Publish(new RestartGameEvent());
        client.StepGameTime(1);
        Assert.Same(notice, client.Notices.Showing);

        _backend.Resume();
        client.Notices.PressGreen();
        client.StepUntil(() => client.StartUps == 1);

        Assert.Equal(1, _backend.Registrations);
        Assert.Single(client.Notices.Opened);
        // The failed pass left the fork with its sign-in done; the retry asks for a token afresh all the same.
        Assert.Equal(2, client.SignOnCalls.TokenRequests);
    }

    [Fact]
    public void An_error_code_in_the_start_up_answer_shows_the_retry_notice_and_a_retry_starts_up()
    {
        var client = Start();
        // This error travels inside an envelope with HTTP status 200, so the client has to read
        // the body to notice it; StartupUnavailable covers the plain 503.
        _backend.StartupError = ErrorType.InvalidServerState;
        client.Boot();
        client.StepUntil(() => client.Notices.Showing is not null);

        Assert.Equal(SessionNoticeKeys.NetworkUnreachable, client.Notices.Showing!.BodyTextLocaKey);
        Assert.Equal(0, client.StartUps);
        // The extra steps give a late network error time to show before the count is checked.
        client.Step(3);
        Assert.Equal(0, client.NetworkErrors);

        _backend.StartupError = ErrorType.None;
        client.Notices.PressGreen();
        client.StepUntil(() => client.StartUps == 1);

        // The retry logs in with the guest registered on the first pass.
        Assert.Equal(1, _backend.Registrations);
        // The first pass had already registered and stored its master token before the start-up
        // answer failed, so the retry finds credentials.
        Assert.Equal(1, _backend.Logins);
    }

    [Fact]
    public void A_start_up_request_that_finds_no_backend_logs_it_shows_the_retry_notice_and_a_retry_starts_up()
    {
        var client = Start();
        _backend.StartupUnavailable = true;
        client.Boot();
        client.StepUntil(() => client.Notices.Showing is not null);

        Assert.Equal(SessionNoticeKeys.NetworkUnreachable, client.Notices.Showing!.BodyTextLocaKey);
        // Assert.Single returns the only element, so this checks both that one error was logged
        // and how it begins.
        Assert.StartsWith(
            "Game_LoginFlow: StartupResponse failed ",
            Assert.Single(client.Errors),
            StringComparison.Ordinal
        );

        _backend.StartupUnavailable = false;
        client.Notices.PressGreen();
        client.StepUntil(() => client.StartUps == 1);
        // Still one error: the successful retry logged nothing more.
        Assert.Single(client.Errors);
    }

    [Fact]
    public void Credentials_with_neither_password_nor_master_token_end_in_a_new_guest()
    {
        var client = Start();
        // Only a name is stored, which leaves the login nothing to prove the account with. The
        // client must exist first, as it supplies the key prefix.
        SecureDataService.Save(client.SecureKeyPrefix + PortalService.SECURE_DATA_NAME_KEY, "lost");
        client.Boot();
        client.StepUntil(() => client.StartUps == 1);

        Assert.Equal(1, _backend.Registrations);
        Assert.Equal(0, _backend.Logins);
        Assert.Equal([$"Game_LoginFlow: {AuthenticateSessionState.NoTokenMessage}"], client.Errors);
    }

    [Fact]
    public void A_refused_registration_logs_its_code_shows_the_retry_notice_and_a_retry_registers()
    {
        var client = Start();
        // The backend answers 400 with this text before it creates an account, so the refused
        // attempt does not raise Registrations and the count after the retry is 1.
        _backend.RegistrationError = "UNKNOWN";
        client.Boot();
        client.StepUntil(() => client.Notices.Showing is not null);

        Assert.Equal(SessionNoticeKeys.NetworkUnreachable, client.Notices.Showing!.BodyTextLocaKey);
        Assert.Equal(
            [
                "Game_LoginFlow: Registration failed. Show Support? ErrorCode: UNKNOWN Error: UNKNOWN",
            ],
            client.Errors
        );

        _backend.RegistrationError = null;
        client.Notices.PressGreen();
        client.StepUntil(() => client.StartUps == 1);
        Assert.Equal(1, _backend.Registrations);
    }

    [Fact]
    public void A_rejected_master_token_shows_its_notice_a_retry_sends_it_again_and_a_new_game_registers()
    {
        var client = Start();
        SecureDataService.Save(client.SecureKeyPrefix + PortalService.SECURE_DATA_NAME_KEY, "gone");
        // The backend issues master- followed by a number, so it does not know this token and
        // answers 401 with CREDENTIALS_INVALID.
        SecureDataService.Save(
            client.SecureKeyPrefix + PortalService.SECURE_DATA_MASTER_LOGIN_TOKEN,
            "master-unknown"
        );
        client.Boot();
        client.StepUntil(() => client.Notices.Showing is not null);
        var notice = client.Notices.Showing!;
        Assert.Equal(SessionNoticeKeys.MasterTokenRejected, notice.BodyTextLocaKey);
        Assert.Equal(SessionNoticeKeys.NewGameButton, notice.OptionalGreenButtonTextLocaKey);
        Assert.Equal(SessionNoticeKeys.RetryButton, notice.OptionalRedButtonTextLocaKey);

        // Red is the retry here. It keeps the stored token, so the same refusal opens a second
        // notice, and no guest is registered until green is pressed.
        client.Notices.PressRed();
        client.StepUntil(() => client.Notices.Showing is not null);
        Assert.Equal(2, client.Notices.Opened.Count);
        Assert.Equal(
            SessionNoticeKeys.MasterTokenRejected,
            client.Notices.Showing!.BodyTextLocaKey
        );
        Assert.Equal(0, _backend.Registrations);

        client.Notices.PressGreen();
        client.StepUntil(() => client.StartUps == 1);

        Assert.Equal(1, _backend.Registrations);
        // The new guest's name has replaced "gone" in the store, so the next start would use the
        // new account.
        Assert.Equal("guest-1", client.Portal.LoadCredentials(client.SecureKeyPrefix)!.Username);
        Assert.Empty(client.Errors);
    }

    [Fact]
    public void An_unreadable_store_on_a_server_elsewhere_starts_anew_only_once_the_player_confirms()
    {
        var client = Start();
        // Saving creates the store file, which is then overwritten with random bytes of equal
        // length. The folder is set again after the damage and before Boot.
        SecureDataService.Save(client.SecureKeyPrefix + PortalService.SECURE_DATA_NAME_KEY, "kept");
        var store = Path.Combine(_secrets, EncipheredFileStore.DataFileName);
        var damaged = RandomNumberGenerator.GetBytes(File.ReadAllBytes(store).Length);
        File.WriteAllBytes(store, damaged);
        SecureDataService.UseFolder(_secrets);
        client.Boot();
        client.StepUntil(() => client.Notices.Showing is not null);
        var notice = client.Notices.Showing!;
        Assert.Equal(SessionNoticeKeys.SecureDataUnreadableOnServer, notice.BodyTextLocaKey);
        Assert.Equal([_secrets, "secure-data.unreadable.bin"], notice.BodyParameters);

        // Looking at the confirmation and going back leaves everything as it was.
        client.Notices.PressGreen();
        Assert.Equal(SessionNoticeKeys.StartAnewOnServer, client.Notices.Showing!.BodyTextLocaKey);
        client.Notices.PressRed();
        // The third notice is the first one shown again: unreadable store, confirmation,
        // unreadable store. Waiting on the count avoids mistaking an earlier notice for it.
        client.StepUntil(() => client.Notices.Opened.Count == 3);
        Assert.Equal(
            SessionNoticeKeys.SecureDataUnreadableOnServer,
            client.Notices.Showing!.BodyTextLocaKey
        );
        Assert.Equal(damaged, File.ReadAllBytes(store));
        Assert.Equal(0, _backend.Registrations);

        // The first press opens the confirmation and the second accepts it; only then may the
        // store be replaced.
        client.Notices.PressGreen();
        client.Notices.PressGreen();
        client.StepUntil(() => client.StartUps == 1);

        Assert.Equal(1, _backend.Registrations);
        Assert.Equal(0, _backend.Logins);
        // The damaged bytes survive unchanged under the name the notice gave, so starting anew
        // does not destroy the old store.
        Assert.Equal(
            damaged,
            File.ReadAllBytes(Path.Combine(_secrets, "secure-data.unreadable.bin"))
        );
        Assert.Equal("guest-1", client.Portal.LoadCredentials(client.SecureKeyPrefix)!.Username);
        Assert.Empty(client.Errors);
    }

    [Fact]
    public void A_rejected_password_offers_to_delete_the_local_data_which_starts_a_new_guest()
    {
        var client = Start();
        // A password without a master token takes the password login, which this backend refuses
        // because it accepts only the MASTER_TOKEN network.
        SecureDataService.Save(client.SecureKeyPrefix + PortalService.SECURE_DATA_NAME_KEY, "old");
        SecureDataService.Save(
            client.SecureKeyPrefix + PortalService.SECURE_DATA_PASSWORD_KEY,
            "pw"
        );
        client.Boot();
        client.StepUntil(() => client.Notices.Showing is not null);
        Assert.Equal(SessionNoticeKeys.PasswordRejected, client.Notices.Showing!.BodyTextLocaKey);

        // Red deletes the local data in this notice, whereas in the rejected master token notice
        // red retries.
        client.Notices.PressRed();
        client.StepUntil(() => client.StartUps == 1);

        Assert.Equal(1, _backend.Registrations);
        Assert.Equal("guest-1", client.Portal.LoadCredentials(client.SecureKeyPrefix)!.Username);
    }

    [Fact]
    public void A_restart_after_start_up_logs_in_again_and_fetches_fresh_data()
    {
        var client = Start();
        client.Boot();
        client.StepUntil(() => client.StartUps == 1);

        // No notice is open this time, so the event alone starts a new pass, unlike in the test
        // with the backend down.
        client.Hub.Publish(new RestartGameEvent());
        client.StepUntil(() => client.StartUps == 2);

        Assert.Equal(1, _backend.Registrations);
        // The first start registered, so the single login belongs to the restart.
        Assert.Equal(1, _backend.Logins);
        Assert.NotNull(client.Data.InitialPlayerData);
        Assert.Empty(client.Errors);
    }

    public void Dispose()
    {
        // The client is null if a test failed before Start, and is disposed before the backend and
        // folder it uses.
        _client?.Dispose();
        _backend.Dispose();
        if (Directory.Exists(_secrets))
            Directory.Delete(_secrets, recursive: true);
    }

    /// <summary>
    /// Replaces the field without disposing an earlier client; use Restart when one is already
    /// running.
    /// </summary>
    private NetworkClient Start() => _client = new NetworkClient(_backend, _secrets, _config);

    private NetworkClient Restart()
    {
        // The old client must be gone before the new one opens the same secrets folder, where it
        // finds the stored credentials.
        _client?.Dispose();
        return Start();
    }
}
