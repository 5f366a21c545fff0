using Brindor.Core.Account.Device;
using Brindor.Core.Modularity;
using Brindor.Game.Device;
using Brindor.Game.WebView;

namespace Brindor.Game.Support;

/// <summary>The support library as a module; it brings the web view module with it.</summary>
public sealed class SupportModule : BaseModule
{
    public const string VersionFileName = "supportModuleVersion";

    public SupportModule()
        : base(VersionFileName) => dependencyTypes.Add(typeof(WebviewModule));

    public SupportSettings Settings { get; set; } = new();

    /// <summary>The device facts the page is fitted by; by default a reader of this desktop.</summary>
    public IDeviceInfoService DeviceInfoService { get; set; } = new DeviceInfoService();

    public ISupportService? SupportService { get; private set; }

    public override void VerifyDependencies(IModuleGetter moduleGetter)
    {
        ArgumentNullException.ThrowIfNull(moduleGetter);
        if (!moduleGetter.Contains<WebviewModule>())
            throw new ModularityException(
                ModularityException.ModuleNotInstalled,
                nameof(WebviewModule)
            );
        var webview =
            moduleGetter.Get<WebviewModule>().WebviewService
            ?? throw new ModularityException(
                ModularityException.ModuleNotInstalled,
                nameof(WebviewModule)
            );
        SupportService = new SupportService(webview, DeviceInfoService, Settings);
    }
}
