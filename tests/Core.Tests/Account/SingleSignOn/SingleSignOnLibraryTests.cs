using Brindor.Core.Account.SingleSignOn;
using Brindor.Core.Logging.Native;
using Brindor.Core.Modularity;
using Brindor.Engine.Assets;
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;

namespace Brindor.Core.Tests.Account.SingleSignOn;

public sealed class SingleSignOnLibraryTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly RecordingCallbacks _callbacks = new();

    public SingleSignOnLibraryTests()
    {
        Resources.Register(CoreLoggerModule.VersionFileName, new TextAsset("Elm-1.0.0"));
        Resources.Register(SingleSignOnModule.VersionFileName, new TextAsset("Elm-1.0.0"));
    }

    [Fact]
    public void On_the_desktop_a_sign_in_fails_for_want_of_a_provider_in_the_next_frame()
    {
        using var errors = new RecordedErrors();
        var service = InstallModule();
        service.Init(_callbacks);

        service.Authenticate(
            new SingleSignOnConfig(
                SingleSignOnProvider.GooglePlayGames,
                force: false,
                requestSignature: true,
                requestEmail: false
            )
        );
        Assert.Empty(_callbacks.Calls);
        _host.Step(3);

        Assert.Equal(["failed GooglePlayGames ServiceIsMissing"], _callbacks.Calls);
        Assert.StartsWith(
            NativeWrapperDesktop.NoProviderMessage,
            _callbacks.Errors[0].Message,
            StringComparison.Ordinal
        );
        Assert.Empty(errors.Lines);
    }

    [Fact]
    public void On_the_desktop_nobody_is_signed_in_and_a_sign_out_is_confirmed()
    {
        var service = InstallModule();
        service.Init(_callbacks);
        const SingleSignOnProvider provider = SingleSignOnProvider.GooglePlayGames;

        Assert.False(service.IsAuthenticated(provider));
        Assert.False(service.IsProviderAvailable(provider));
        Assert.False(service.IsTokenValid(provider));
        Assert.Null(service.GetPlayerId(provider));
        Assert.Null(service.GetPlayerDisplayName(provider));
        Assert.Null(service.GetPlayerEmail(provider));
        Assert.Null(
            service.GetVerificationSignature<SingleSignOnVerificationSignaturePlayGames>(provider)
        );

        service.SignOut(provider);
        _host.Step();
        Assert.Equal(["signed out GooglePlayGames"], _callbacks.Calls);
    }

    [Fact]
    public void The_module_needs_the_logger_module()
    {
        var module = new SingleSignOnModule();
        var registry = ModularityService.Instance!;

        var error = Assert.Throws<ModularityException>(() =>
            module.VerifyDependencies(registry.Configurator.ModuleGetter)
        );

        Assert.Equal("No module of this CoreLoggerModule type installed.", error.Message);
        Assert.Contains(typeof(CoreLoggerModule), module.dependencyTypes);
    }

    public static TheoryData<string, string?, string[]> Messages =>
        new()
        {
            { "SSO_Engine_AuthenticationSuccess", "2", ["success GooglePlayGames"] },
            { "SSO_Engine_SignatureSuccess", "1", ["signature GameCenter"] },
            { "SSO_Engine_SignedOut", "4", ["signed out Apple"] },
            {
                "SSO_Engine_AuthenticationFailed",
                """{"Provider":2,"Error":{"ErrorCode":2}}""",
                ["failed GooglePlayGames Cancelled"]
            },
            {
                "SSO_Engine_SignatureFailed",
                """{"Provider":3,"Error":{"ErrorCode":18,"NativeErrorCode":7,"Message":"m"}}""",
                ["signature failed Google TokenExpired"]
            },
            {
                "SSO_Engine_AuthenticationFailed",
                """{"Provider":2}""",
                ["failed GooglePlayGames None"]
            },
            { "SSO_Engine_AuthenticationSuccess", "two", [] },
            { "SSO_Engine_SignedOut", null, [] },
            { "SSO_Engine_AuthenticationFailed", "{not json", [] },
            { "SSO_Engine_SignatureFailed", """{"Provider":"x"}""", [] },
        };

    [Theory]
    [MemberData(nameof(Messages))]
    public void The_receiver_hands_plugin_messages_to_the_callbacks(
        string message,
        string? argument,
        string[] calls
    )
    {
        var listener = new SceneObject("listener");
        var receiver = listener.AddComponent<NativeReceiver>();
        receiver.SetGameCallbacks(_callbacks);

        Assert.True(listener.SendMessage(message, argument));

        Assert.Equal(calls, _callbacks.Calls);
    }

    [Fact]
    public void A_failure_without_details_keeps_the_error_defaults()
    {
        var receiver = new SceneObject("listener").AddComponent<NativeReceiver>();
        receiver.SetGameCallbacks(_callbacks);

        receiver.SSO_Engine_AuthenticationFailed("""{"Provider":2,"Error":{"ErrorCode":4}}""");

        var error = Assert.Single(_callbacks.Errors);
        Assert.Equal(
            (SingleSignOnErrorCode.SignInFailed, -1, "Undefined"),
            (error.ErrorCode, error.NativeErrorCode, error.Message)
        );
    }

    [Fact]
    public void Messages_before_callbacks_are_registered_reach_nobody()
    {
        var receiver = new SceneObject("listener").AddComponent<NativeReceiver>();

        receiver.SSO_Engine_SignatureSuccess("2");
        receiver.SetGameCallbacks(_callbacks);
        receiver.SSO_Engine_SignatureSuccess("2");

        Assert.Equal(["signature GooglePlayGames"], _callbacks.Calls);
    }

    [Fact]
    public void Game_center_signatures_are_read_from_json()
    {
        var signature = SingleSignOnVerificationSignatureGameCenter.ParseSignature(
            """{"PublicKeyUrl":"https://k","Signature":"c2ln","Salt":"c2FsdA==","Timestamp":1700000000000}"""
        );

        Assert.Equal(
            ("https://k", "c2ln", "c2FsdA==", 1700000000000UL),
            (signature.PublicKeyUrl, signature.Signature, signature.Salt, signature.Timestamp)
        );
        Assert.Null(SingleSignOnVerificationSignatureGameCenter.ParseSignature(null).Signature);
        Assert.Equal("t", SingleSignOnVerificationSignaturePlayGames.ParseSignature("t").Token);
    }

    public void Dispose()
    {
        ModularityService.TearDown();
        _host.Dispose();
    }

    private static SingleSignOnService InstallModule()
    {
        var registry = ModularityService.Instance!;
        var module = registry.Install<SingleSignOnModule>();
        registry.Initialize();
        var listener = registry.ModularityRoot!.FindChild(SingleSignOnModule.ListenerName);
        Assert.NotNull(listener?.GetComponent<NativeReceiver>());
        return module.SingleSignOnService!;
    }
}
