/*
 * Runs the login against a loopback backend with a scripted platform sign-in, which answers only
 * when a test tells it to. That makes the order of sign-in answer and backend failure
 * controllable: a test boots the client, steps it, and calls AnswerSignIn at the chosen moment.
 * Results are read from the backend's counters and from the client's notices and errors.
 */
using Brindor.Core.Account.Portal;
using Brindor.Core.Account.SecuredData;
using Brindor.Game.Network.Config;
using Brindor.Game.Network.Session;
using Brindor.Game.Tests.Account.SingleSignOn;
using Brindor.Game.Tests.Network.Session.Support;

namespace Brindor.Game.Tests.Network.Session;

/// <summary>The login with a platform sign-in that gives a token, which the desktop never does.</summary>
[Collection(ProcessStatics.Name)]
public sealed class PlatformSignInTests : IDisposable
{
    private readonly LoopbackBackend _backend = new();
    private readonly string _secrets = Path.Combine(
        Path.GetTempPath(),
        "brindor-" + Guid.NewGuid().ToString("N")
    );
    private readonly ScriptedSignOn _signIn = new();
    private readonly NetworkClient _client;

    public PlatformSignInTests() =>
        _client = new NetworkClient(
            _backend,
            _secrets,
            new NetworkConfig { HttpTimeoutInSeconds = 2, OfflineTimeoutInSeconds = 30 },
            _signIn
        );

    /// <summary>
    /// A null code marks the success row: ConnectFailure then stays null and the backend answers
    /// with its own 200 and "{}", so that row's status and body go unused.
    /// </summary>
    [Theory]
    [InlineData(200, "{}", null)]
    [InlineData(504, "", "NETWORK_UNREACHABLE")]
    [InlineData(409, """{"error":"ACCOUNT_SOFT_DELETED"}""", "ACCOUNT_SOFT_DELETED")]
    [InlineData(400, """{"error":"CREDENTIALS_INVALID"}""", "CREDENTIALS_INVALID")]
    public void A_new_guest_links_the_platform_account_and_an_unmapped_link_error_ends_in_the_retry_notice(
        int status,
        string body,
        string? code
    )
    {
        _backend.ConnectFailure = code is null ? null : (status, body);
        _client.Boot();
        AnswerSignIn(1);
        // Waiting for either outcome lets the asserts below report a wrong one, instead of waiting
        // for a start-up that a failed link prevents.
        _client.StepUntil(() => _client.StartUps == 1 || _client.Notices.Showing is not null);

        Assert.Equal(1, _backend.Registrations);
        Assert.Equal(1, _backend.Connects);
        if (code is null)
        {
            Assert.Equal(1, _client.StartUps);
            return;
        }
        Assert.Equal(0, _client.StartUps);
        Assert.Equal(
            SessionNoticeKeys.NetworkUnreachable,
            _client.Notices.Showing!.BodyTextLocaKey
        );
        Assert.Contains(
            _client.Errors,
            line => line.Contains($"Error code: {code}", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void A_login_that_fails_before_the_sign_in_answers_is_retried_with_a_fresh_sign_in()
    {
        var prefix = _client.SecureKeyPrefix;
        // The stored name and a master token the backend knows make this a returning guest, hence
        // no registration below.
        SecureDataService.Save(prefix + PortalService.SECURE_DATA_NAME_KEY, "guest-1");
        SecureDataService.Save(
            prefix + PortalService.SECURE_DATA_MASTER_LOGIN_TOKEN,
            _backend.AddAccount()
        );
        _backend.Pause();
        _client.Boot();
        _client.StepUntil(() => _client.Notices.Showing is not null);
        Assert.Single(_signIn.Requests);

        // The sign-in of the failed pass answers only now, while the notice shows.
        AnswerSignIn(1);
        _client.Step(3);
        _backend.Resume();
        _client.Notices.PressGreen();
        AnswerSignIn(2);
        _client.StepUntil(() => _client.StartUps == 1);

        Assert.Equal(2, _signIn.Requests.Count);
        // Only the retry reaches the backend, since the port was closed during the first pass.
        Assert.Equal(1, _backend.Logins);
        Assert.Equal(1, _backend.Connects);
        Assert.Equal(0, _backend.Registrations);
    }

    public void Dispose()
    {
        // The client goes before the backend it talks to, and the folder last; Directory.Delete
        // throws on a missing folder, hence the check.
        _client.Dispose();
        _backend.Dispose();
        if (Directory.Exists(_secrets))
            Directory.Delete(_secrets, recursive: true);
    }

    private void AnswerSignIn(int request)
    {
        // The request number counts from 1, so 2 reads Requests[1]. Waiting for it first ensures
        // there is a request to answer.
        _client.StepUntil(() => _signIn.Requests.Count >= request);
        _signIn.Callbacks!.OnVerificationSignatureSuccess(_signIn.Requests[request - 1].Provider);
    }
}
