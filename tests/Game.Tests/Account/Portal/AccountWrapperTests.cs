/*
 * Runs the portal service against a loopback account server, with the real HTTP and device
 * services and a headless host in place of the game loop. The constructor wires the services and
 * subscribes to events before anything starts; each test then starts them, sets the master server
 * and sends a request. Answers arrive only while the host is stepped, so tests step until an event
 * or request count is reached. Dispose stops the services before it ends the host and deletes the
 * folder.
 */
using System.Runtime.CompilerServices;
using Brindor.Core.Account.Portal;
using Brindor.Core.Account.SecuredData;
using Brindor.Core.Routines;
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;
using Brindor.Game.Account.Portal;
using Brindor.Game.Device;
using Brindor.Game.Network.Config;
using Brindor.Game.Network.Http;
using Brindor.Game.Tests.Account.Support;
using Brindor.Game.Tests.Network.Session.Support;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Tests.Account.Portal;

[Collection(ProcessStatics.Name)]
public sealed class AccountWrapperTests : IDisposable
{
    /// <summary>
    /// The reply the loopback server gives to a registration; its name is what the event and the
    /// session are later compared with.
    /// </summary>
    private const string Guest =
        """{"name":"guest-1","worldId":1,"sessionId":"s","url":"http://127.0.0.1:2","masterLoginToken":"mt"}""";

    private readonly HeadlessHost _host = new();
    /// <summary>
    /// A fresh random name per test instance, so stored credentials from one test cannot be found
    /// by another.
    /// </summary>
    private readonly string _folder = Path.Combine(
        Path.GetTempPath(),
        "brindor-" + Guid.NewGuid().ToString("N")
    );
    private readonly NetworkHTTPWrapper _http = new();
    private readonly DeviceInfoServiceWrapper _device = new();
    private readonly PortalServiceWrapper _portal = new();
    private readonly List<string> _events = [];

    public AccountWrapperTests()
    {
        _host.Step();
        SecureDataService.UseFolder(_folder);
        // The portal is filled in three steps, with the run, the HTTP service and the device
        // service. All of this precedes Start, and the secure store is already pointed at the test
        // folder.
        TemplateInjector.Fill(_portal, new ClientRun(_folder));
        TemplateInjector.Fill(_http, new SceneObject("Routines").AddComponent<CoroutineService>());
        TemplateInjector.Fill(_portal, _http);
        TemplateInjector.Fill(_portal, _device);
        // Subscribed while the service is still inactive, so the tests also show that such
        // handlers hear events raised after the start.
        _portal.OnRegisterSuccess += session => _events.Add($"registered {session.Name}");
        _portal.OnLoginError += (code, _) => _events.Add($"login error {code}");
    }

    [Fact]
    public void Subscribers_from_before_the_start_hear_the_client_and_a_restart_begins_without_a_session()
    {
        using var server = new LoopbackAccountServer(Guest);
        StartAll();
        _portal.SetMasterServer(server.Url + "/core/api", server.Url);

        _portal.Register("en_US", "1", 0);
        StepUntil(() => _events.Count == 1);
        Assert.Equal(["registered guest-1"], _events);
        Assert.Equal("guest-1", _portal.CurrentSessionInfo!.Name);

        _portal.Logout();
        Assert.Null(_portal.CurrentSessionInfo);

        _portal.Stop();
        // Reading the session of a stopped service throws, whereas a logged-out but active service
        // returns null as checked above.
        var stopped = Assert.Throws<InvalidOperationException>(() => _portal.CurrentSessionInfo);
        Assert.Equal("Service PortalServiceWrapper is not yet active", stopped.Message);
        _portal.Start();
        Assert.Null(_portal.CurrentSessionInfo);
        // No master server has been set since the restart, and registering without one must throw.
        // The stored credentials, by contrast, outlast both logout and restart.
        Assert.Throws<InvalidOperationException>(() => _portal.Register("en_US", "1", 0));
        Assert.True(_portal.HasCredentials(server.Url));
    }

    [Fact]
    public void Events_nobody_listens_to_are_dropped()
    {
        // The reply is not JSON, so registration cannot succeed, and no handler is subscribed for
        // a failed registration.
        using var server = new LoopbackAccountServer("<html>");
        StartAll();
        _portal.SetMasterServer(server.Url + "/core/api", server.Url);

        _portal.Register("en_US", "1", 0);
        StepUntil(() => server.Requests == 1);
        // The request count rises when the server is reached, not when the client has dealt with
        // the answer. The extra steps give the client time to do that, so that the empty list
        // means something.
        _host.Step(5);

        Assert.Empty(_events);
    }

    [Fact]
    public void The_time_out_set_before_the_start_ends_a_stalled_login_as_unreachable()
    {
        using var server = new LoopbackAccountServer(null);
        // Has to come before StartAll, as the test is about a limit already configured at the
        // start. One second keeps the wait for the silent server short.
        TemplateInjector.Fill(_http, new NetworkConfig { HttpTimeoutInSeconds = 1 });
        StartAll();
        _portal.SetMasterServer(server.Url + "/core/api", server.Url);

        _portal.Login(AuthToken.CreateMasterLoginToken("mt"), "en_US", "1", 0);
        StepUntil(() => _events.Count == 1);

        Assert.Equal(["login error NETWORK_UNREACHABLE"], _events);
    }

    public void Dispose()
    {
        // Stops in the reverse of the starting order, so the portal goes before the services it
        // was given. The check for activity covers a test that failed before starting them.
        foreach (
            var service in new Brindor.Modules.Services.Base.BaseService[]
            {
                _portal,
                _device,
                _http,
            }
        )
        {
            if (service.IsActive)
                service.Stop();
        }
        _host.Dispose();
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// The portal starts last because it was filled with the other two.
    /// </summary>
    private void StartAll()
    {
        _http.Start();
        _device.Start();
        _portal.Start();
    }

    /// <summary>
    /// The compiler passes the source text of the condition as the last argument, so a wait that
    /// fails can say which condition was not met.
    /// </summary>
    private void StepUntil(
        Func<bool> condition,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    ) =>
        _host.StepUntil(condition, progress: () => "the account client never answered", what: what);
}
