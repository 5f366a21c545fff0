/*
 * Runs ConnectAccountService inside a whole NetworkClient that talks to a loopback backend, with a
 * scripted sign-on answering for the platform. The constructor registers an account and waits for
 * its session, so a test starts with a portal that can link. A test then starts the flow, plays
 * the sign-on's success by hand through the captured callbacks, and steps the client until the
 * backend has counted the connect.
 */
using Brindor.Core.Account.Portal;
using Brindor.Game.Network.Config;
using Brindor.Game.Network.Errors;
using Brindor.Game.Tests.Account.SingleSignOn;
using Brindor.Game.Tests.Network.Session.Support;

namespace Brindor.Game.Tests.Network.Errors;

[Collection(ProcessStatics.Name)]
public sealed class ConnectAccountServiceTests : IDisposable
{
    private readonly LoopbackBackend _backend = new();
    private readonly string _secrets = Path.Combine(
        Path.GetTempPath(),
        "brindor-" + Guid.NewGuid().ToString("N")
    );
    private readonly ScriptedSignOn _signIn = new();
    private readonly NetworkClient _client;

    public ConnectAccountServiceTests()
    {
        _client = new NetworkClient(
            _backend,
            _secrets,
            new NetworkConfig { HttpTimeoutInSeconds = 2 },
            _signIn
        );
        var server = _client.Data.NetworkModel.SelectedServer!;
        // The portal needs its address before Register can reach the backend. The session comes in
        // only while the client is stepped, hence the wait.
        _client.Portal.SetMasterServer(server.MasterUrl + "/core/api", server.SecureKeyPrefix);
        _client.Portal.Register("en_US", "1", -1);
        _client.StepUntil(() => _client.Portal.CurrentSessionInfo is not null);
    }

    [Fact]
    public void A_link_offers_a_dismissed_sign_in_again_and_calls_back_once_when_linked()
    {
        // Stands for a player who turned sign-in away earlier. The flow has to clear this flag and
        // ask with Force set.
        _client.SignOn.DisableSso = true;
        var done = 0;
        var links = new ConnectAccountService(_client.SignOn, _client.Portal, _client.Hub);

        links.StartLinkAccountFlow(() => done++);
        Assert.False(_client.SignOn.DisableSso);
        Assert.True(Assert.Single(_signIn.Requests).Force);
        _signIn.Callbacks!.OnVerificationSignatureSuccess(_signIn.Requests[0].Provider);
        _client.StepUntil(() => done == 1);

        // The flow no longer listens: a later link of someone else's calls nobody back.
        _client.Portal.ConnectAccount(AuthToken.CreateGooglePlayToken("other"));
        _client.StepUntil(() => _backend.Connects == 2);
        // Extra game time gives a wrong second callback the chance to show before the count is
        // compared.
        _client.StepGameTime(0.5f);
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_refused_link_calls_nobody_back()
    {
        _backend.ConnectFailure = (409, """{"error":"ACCOUNT_CONFLICT"}""");
        var done = 0;
        var links = new ConnectAccountService(_client.SignOn, _client.Portal, _client.Hub);

        links.StartLinkAccountFlow(() => done++);
        _signIn.Callbacks!.OnVerificationSignatureSuccess(_signIn.Requests[0].Provider);
        // Connects also counts the refused attempt, so this waits for the request to arrive and
        // the next step leaves time for its answer.
        _client.StepUntil(() => _backend.Connects == 1);
        _client.StepGameTime(0.5f);

        Assert.Equal(0, done);
    }

    public void Dispose()
    {
        // The client goes first because it works with both the backend and the directory.
        _client.Dispose();
        _backend.Dispose();
        if (Directory.Exists(_secrets))
            Directory.Delete(_secrets, recursive: true);
    }
}
