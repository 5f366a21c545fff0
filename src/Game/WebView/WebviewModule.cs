using Brindor.Core.Logging.Native;
using Brindor.Core.Modularity;

namespace Brindor.Game.WebView;

/// <summary>The web view library as a module; its bridge sits on an object under the registry's root.</summary>
public sealed class WebviewModule : BaseModule
{
    public const string VersionFileName = "webviewModuleVersion";
    public const string ListenerName = "WebviewModule";

    public WebviewModule()
        : base(VersionFileName) => dependencyTypes.Add(typeof(CoreLoggerModule));

    /// <summary>The native web view; on the desktop the system browser.</summary>
    public IWebviewNativeWrapper NativeWrapper { get; set; } = new WebviewNativeWrapperDesktop();

    public IWebviewService? WebviewService { get; private set; }

    public override void Install() =>
        WebviewService = new WebviewService(
            ModularityUtils.CreateModularityChild(ListenerName),
            NativeWrapper
        );

    public override void VerifyDependencies(IModuleGetter moduleGetter)
    {
        ArgumentNullException.ThrowIfNull(moduleGetter);
        if (!moduleGetter.Contains<CoreLoggerModule>())
            throw new ModularityException(
                ModularityException.ModuleNotInstalled,
                nameof(CoreLoggerModule)
            );
    }
}
