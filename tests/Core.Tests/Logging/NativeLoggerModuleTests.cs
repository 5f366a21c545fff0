/*
 * Follows one native log entry from the engine's message call to a handler's output. The test
 * registers a version asset, adds a journal handler, installs and initializes the module, then
 * sends a JSON payload to the module's listener object. What the journal holds afterwards shows
 * how the entry was decoded. The constructor and Dispose reset the static logger state on both
 * sides, so the run neither inherits nor leaves handlers.
 */
using Brindor.Core.Logging.Native;
using Brindor.Core.Modularity;
using Brindor.Engine.Assets;
using Brindor.Engine.Hosting;
using Brindor.Foundation.Logging;

namespace Brindor.Core.Tests.Logging;

public sealed class NativeLoggerModuleTests : IDisposable
{
    private readonly HeadlessHost _host;

    // The host comes after the reset, which begins a fresh engine: made before, it would play in the old one.
    public NativeLoggerModuleTests()
    {
        LoggerStatics.ResetAll();
        _host = new HeadlessHost();
    }

    public void Dispose()
    {
        ModularityService.TearDown();
        _host.Dispose();
        LoggerStatics.ResetAll();
    }

    [Fact]
    public void TheInstalledModuleHearsNativeEntriesSentToItsListener()
    {
        Resources.Register(CoreLoggerModule.VersionFileName, new TextAsset("Elm-1.0.0"));
        var logged = new JournalHandler();
        CoreLogger.AddHandler(logged);
        var registry = ModularityService.Instance!;
        var module = registry.Install<CoreLoggerModule>();
        registry.Initialize();

        var listener = registry.ModularityRoot!.FindChild(CoreLoggerModule.ListenerName)!;
        var received = listener.SendMessage(
            "Native_CoreLogger_Error",
            """{"engineEnumType":"Brindor.Core.Logging.Native.CoreLoggerTags","tag":"CoreLogger_Native","message":"from native"}"""
        );

        Assert.NotNull(module.CoreLoggerService);
        Assert.True(received);
        Assert.Equal(
            "(singleton) Modularity/LoggerNativeModule/",
            ModularityUtils.GetModuleSceneObjectPath(listener)
        );
        // The method name gave the level, and the enum type and tag text in the payload came back
        // as the member CoreLoggerTags.CoreLogger_Native.
        Assert.Equal(["Error CoreLoggerTags.CoreLogger_Native from native -"], logged.Lines);
    }
}
