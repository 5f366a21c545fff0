/*
 * Runs social sign-on through the real service wrappers on a headless host and pins the desktop's
 * answer: a no-provider error, no token, and sign-in left switched on. The constructor begins the
 * game scope, installs the sign-on module, then fills and starts device, portal, library and
 * handler, each after what it depends on. Answers arrive in later frames, so a test asks, steps
 * the host and then reads its collected list. The class is also an error log handler, and the
 * tests require that _logged stays empty.
 */
using Brindor.Core.Account.SingleSignOn;
using Brindor.Core.Logging.Native;
using Brindor.Core.Modularity;
using Brindor.Core.Network;
using Brindor.Core.Routines;
using Brindor.Engine.Assets;
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;
using Brindor.Foundation.Hosting;
using Brindor.Foundation.Logging;
using Brindor.Foundation.Logging.Handlers;
using Brindor.Game.Account.Portal;
using Brindor.Game.Account.SingleSignOn;
using Brindor.Game.Device;
using Brindor.Game.Tests.Network.Session.Support;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Tests.Account.SingleSignOn;

public sealed class DesktopSignOnTests : IDisposable, ICoreLoggerHandlerError
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _logged = [];
    private readonly SingleSignOnServiceWrapper _library = new();
    private readonly SingleSignOnServiceHandlerWrapper _handler = new();
    private readonly PortalServiceWrapper _portal = new();
    /// <summary>
    /// A fresh random name for each instance keeps tests from sharing stored secrets.
    /// </summary>
    private readonly string _secrets = Path.Combine(
        Path.GetTempPath(),
        "brindor-" + Guid.NewGuid().ToString("N")
    );
    private readonly DeviceInfoServiceWrapper _device = new();

    public DesktopSignOnTests()
    {
        GameScope.Begin();
        // Registered before the modules are installed, so errors logged during set-up are
        // collected too.
        CoreLogger.AddHandler(this);
        Resources.Register(CoreLoggerModule.VersionFileName, new TextAsset("Elm-1.0.0"));
        Resources.Register(SingleSignOnModule.VersionFileName, new TextAsset("Elm-1.0.0"));
        _host.Step();
        var registry = ModularityService.Instance!;
        registry.Install<SingleSignOnModule>();
        registry.Initialize();
        _device.Start();
        TemplateInjector.Fill(
            _portal,
            new NetworkHttp(new SceneObject("Routines").AddComponent<CoroutineService>())
        );
        TemplateInjector.Fill(_portal, _device);
        TemplateInjector.Fill(_portal, new ClientRun(_secrets));
        _portal.Start();
        _library.Start();
        TemplateInjector.Fill(_handler, _portal);
        TemplateInjector.Fill(_handler, _library);
        _handler.Start();
    }

    [Fact]
    public void Asking_for_a_social_token_on_the_desktop_answers_no_provider_once_and_leaves_sign_in_on()
    {
        var answers = new List<string>();

        _handler.AuthenticateForSocialToken(
            token => answers.Add("token"),
            error => answers.Add(error),
            force: false
        );
        // The error must not be raised inside the call itself; it comes only once the host has
        // stepped.
        Assert.Empty(answers);
        _host.Step(3);

        Assert.Equal([$"{NativeWrapperDesktop.NoProviderMessage} for GooglePlayGames"], answers);
        Assert.Null(_handler.GetAuthToken());
        Assert.False(_handler.IsAuthenticated());
        Assert.False(_handler.DisableSso);
        Assert.Empty(_logged);

        // A null token callback is accepted, and the new answer shows that the first failure did
        // not leave the handler busy.
        _handler.AuthenticateForSocialToken(null, error => answers.Add("again"), force: true);
        _host.Step(3);
        Assert.Equal("again", answers[^1]);
    }

    [Fact]
    public void The_game_model_asks_the_same_library_and_hears_no_provider_too()
    {
        var model = new Game.Account.SingleSignOn.SingleSignOn(_portal);
        var answers = new List<string>();

        // No library was passed to the model, so the answer depends on the one it finds by itself.
        model.AuthenticateForSocialToken(_ => answers.Add("token"), answers.Add, force: false);
        _host.Step(3);

        Assert.Equal(SingleSignOnProvider.GooglePlayGames, model.Provider);
        Assert.Single(answers);
        Assert.Null(model.AuthToken);
        Assert.Empty(_logged);
    }

    public void Dispose()
    {
        // Stops in the reverse of the start order, so no service outlives one it was filled with.
        _handler.Stop();
        _library.Stop();
        _portal.Stop();
        _device.Stop();
        ModularityService.TearDown();
        _host.Dispose();
        GameScope.Current?.Dispose();
        // The folder may not have been created, and Directory.Delete throws on a missing path.
        if (Directory.Exists(_secrets))
            Directory.Delete(_secrets, recursive: true);
    }

    void ICoreLoggerHandlerError.Error(Enum tag, object? message, object? context) =>
        _logged.Add($"{tag}: {message}");

    /// <summary>
    /// Keeps the raw format string; the arguments are not put in.
    /// </summary>
    void ICoreLoggerHandlerError.ErrorFormat(
        Enum tag,
        object? context,
        string message,
        params object?[] args
    ) => _logged.Add($"{tag}: {message}");
}
