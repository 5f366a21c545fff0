/*
 * Gives account tests a PortalService that sends real HTTP while a headless engine is stepped. The
 * constructor starts the engine, points the static secure store at a temporary folder and writes
 * each subscribed portal event into Events. A test calls UseServer, makes a portal call and then
 * steps until the expected number of events has arrived. The store is shared by the whole process,
 * so these tests belong to the process statics collection.
 */
using Brindor.Core.Account.Portal;
using Brindor.Core.Account.SecuredData;
using Brindor.Core.Network;
using Brindor.Core.Routines;
using Brindor.Core.Tests.Account.Support;
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;

namespace Brindor.Core.Tests.Account.Portal;

/// <summary>A headless engine running the account client over real HTTP, with its events written down in order.</summary>
[Collection(ProcessStatics.Name)]
public abstract class PortalFixture : IDisposable
{
    protected const string CoreApi = "/core/api";

    private readonly HeadlessHost _host = new();
    private readonly TempFolder _folder = new();
    private readonly NetworkHttp _http;

    protected PortalFixture()
    {
        _host.Step();
        // Set before a test can save or load, since the static store would otherwise keep the
        // folder it was last given.
        SecureDataService.UseFolder(_folder.Path);
        Errors = new RecordedErrors();
        _http = new NetworkHttp(new SceneObject("Routines").AddComponent<CoroutineService>());
        Portal = new PortalService(_http, new FixedDeviceInfo());
        // Error events carry their code in the name, as in "login error ACCOUNT_BANNED". The value
        // is the session, the error text or payload, or null for events without data.
        Portal.OnRegisterSuccess += session => Record("register", session);
        Portal.OnRegisterError += (code, error) => Record($"register error {code}", error);
        Portal.OnLoginSuccess += session => Record("login", session);
        Portal.OnLoginError += (code, error) => Record($"login error {code}", error);
        Portal.OnConnectAccountSuccess += () => Record("connect", null);
        Portal.OnConnectAccountError += (code, payload) => Record($"connect error {code}", payload);
        Portal.OnDisconnectAccountSuccess += () => Record("disconnect", null);
        Portal.OnDisconnectAccountError += (code, error) =>
            Record($"disconnect error {code}", error);
        Portal.OnUpdateAccountSuccess += () => Record("update", null);
        Portal.OnUpdateAccountError += (code, error) => Record($"update error {code}", error);
        Portal.OnLogout += () => Record("logout", null);
    }

    protected PortalService Portal { get; }

    protected RecordedErrors Errors { get; }

    /// <summary>
    /// Grows through the whole test and is not cleared, so StepUntilEvents counts from the start:
    /// waiting for a second answer takes 2, not 1.
    /// </summary>
    protected List<(string Name, object? Value)> Events { get; } = [];

    protected string Prefix { get; private set; } = "";

    /// <summary>Where the secure store of this test lives.</summary>
    protected string Folder => _folder.Path;

    protected void UseServer(string masterUrl)
    {
        // The bare address, without the API path, is what stored entries are keyed by. Calling
        // this again also drops the current session.
        Prefix = masterUrl;
        Portal.SetMasterServer(masterUrl + CoreApi, masterUrl);
    }

    /// <summary>Steps frames until the events number <paramref name="count"/>, giving the transfers real time.</summary>
    protected void StepUntilEvents(int count = 1) =>
        _host.StepUntil(
            () => Events.Count >= count,
            progress: () => $"only {Events.Count} of {count} events arrived",
            what: $"{count} events"
        );

    protected static string? Stored(string prefix, string name) =>
        SecureDataService.Load(prefix + name);

    public void Dispose()
    {
        // The HTTP layer closes while the host that steps it still exists, and the folder goes
        // last because the store keeps its files there.
        _http.Dispose();
        Errors.Dispose();
        _host.Dispose();
        _folder.Dispose();
        GC.SuppressFinalize(this);
    }

    private void Record(string name, object? value) => Events.Add((name, value));
}
