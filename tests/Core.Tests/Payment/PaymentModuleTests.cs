/*
 * Installs the payment module in a headless engine and checks where its listener sits and how
 * payment behaves on the desktop. With no store there, initializing and connecting both end in
 * failure callbacks. These arrive through later frames, so the test runs the host until both are
 * in and then compares them.
 */
using Brindor.Core.Logging.Native;
using Brindor.Core.Modularity;
using Brindor.Core.Payment;
using Brindor.Core.Payment.Bridge;
using Brindor.Core.Payment.Records;
using Brindor.Engine.Assets;
using Brindor.Engine.Hosting;

namespace Brindor.Core.Tests.Payment;

public sealed class PaymentModuleTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    [Fact]
    public void The_module_listens_under_the_registry_root_and_the_desktop_has_no_store()
    {
        Resources.Register(CoreLoggerModule.VersionFileName, new TextAsset("Elm-1.0.0"));
        Resources.Register(PaymentModule.VersionFileName, new TextAsset("Elm-1.0.0"));
        var registry = ModularityService.Instance!;
        // Must run before the install: at this point no logger module is present, which is the
        // dependency the exception names.
        var missing = Assert.Throws<ModularityException>(() =>
            new PaymentModule().VerifyDependencies(registry.Configurator.ModuleGetter)
        );
        var module = registry.Install<PaymentModule>();
        registry.Initialize();
        var listener = registry.ModularityRoot!.FindChild(PaymentModule.ListenerName)!;
        var desktop = new RecordingPaymentCallbacks();

        module.PaymentService!.Initialize(desktop);
        module.PaymentService.Connect(new PaymentConfiguration());
        // Still empty right after both calls, which shows that the answers are not given inside
        // them.
        Assert.Empty(desktop.Calls);
        _host.RunUntil(() => desktop.Calls.Count == 2, StoreRun.MaxFrames);

        Assert.Equal(
            "(singleton) Modularity/PaymentModule/",
            ModularityUtils.GetModuleSceneObjectPath(listener)
        );
        Assert.Equal(["initialize failed 23", "connect failed 23"], desktop.Calls);
        Assert.Equal(NativeWrapperDesktop.NoStoreMessage, desktop.Errors[0].Message);
        Assert.Equal(PaymentProvider.None, module.PaymentService.GetProvider());
        Assert.False(module.PaymentService.IsConnected());
        Assert.Equal("No module of this CoreLoggerModule type installed.", missing.Message);
    }

    /// <summary>
    /// The registry is reached through a static Instance, so it is taken down after the test, while
    /// the host still stands.
    /// </summary>
    public void Dispose()
    {
        ModularityService.TearDown();
        _host.Dispose();
    }
}
