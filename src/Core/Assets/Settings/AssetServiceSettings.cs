using Brindor.Core.Assets.Providers;
using Brindor.Engine.Assets;
using Brindor.Engine.Hosting;

namespace Brindor.Core.Assets.Settings;

/// <summary>The asset library's settings, found at <see cref="ResourcePath"/> and loaded once.</summary>
public class AssetServiceSettings : DataAsset
{
    public const string ResourcePath = "AssetService/AssetServiceSettings";

    private const string PathSeparator = "/";

    private bool _generateConstants;
    private string _defaultBundlesPath = "AssetBundles";
    private bool _usePlatformSubDirectoryInDefaultBundlesPath = true;
    private IServerSetting? _defaultServerSetting;
    private IServerSetting? _defaultEditorServerSetting;
    private ServiceSetting? _serviceSettings;

    /// <summary>The settings resource, loaded on first use; null when content has none.</summary>
    public static AssetServiceSettings? Instance =>
        Current.Instance ??= Resources.Load<AssetServiceSettings>(ResourcePath);

    public bool GenerateConstants
    {
        get => _generateConstants;
        init => _generateConstants = value;
    }

    public string DefaultBundlesPath
    {
        get => _defaultBundlesPath;
        init => _defaultBundlesPath = value ?? throw new ArgumentNullException(nameof(value));
    }

    public bool UsePlatformSubDirectoryInDefaultBundlesPath
    {
        get => _usePlatformSubDirectoryInDefaultBundlesPath;
        init => _usePlatformSubDirectoryInDefaultBundlesPath = value;
    }

    /// <summary>The server setting in force.</summary>
    public IServerSetting? CurrentServerSetting
    {
        get => _defaultServerSetting;
        init => _defaultServerSetting = value;
    }

    /// <summary>The setting for runs inside an editor; never read by the game.</summary>
    public IServerSetting? DefaultEditorServerSetting
    {
        get => _defaultEditorServerSetting;
        init => _defaultEditorServerSetting = value;
    }

    public ServiceSetting? ServiceSettings
    {
        get => _serviceSettings;
        init => _serviceSettings = value;
    }

    /// <summary>The bundle folder, with the platform's folder below it when asked for and the platform has one.</summary>
    public string GetDefaultBundlesPath(string? platformName = null)
    {
        if (!_usePlatformSubDirectoryInDefaultBundlesPath)
            return _defaultBundlesPath;
        var platform = string.IsNullOrEmpty(platformName) ? CurrentPlatformName() : platformName;
        return platform is null
            ? _defaultBundlesPath
            : _defaultBundlesPath + PathSeparator + platform;
    }

    // Desktop Linux has no bundle platform of its own.
    private static string? CurrentPlatformName() =>
        OperatingSystem.IsAndroid() ? "Android"
        : OperatingSystem.IsIOS() ? "iOS"
        : OperatingSystem.IsWindows() ? "Windows"
        : OperatingSystem.IsMacOS() ? "OSX"
        : null;

    private static State Current => EngineContext.Current.Get<State>();

    private sealed class State
    {
        public AssetServiceSettings? Instance { get; set; }
    }
}
