using Brindor.Core.Assets.Bundles.Utility;
using Brindor.Core.Assets.Providers;
using Brindor.Engine.Assets;
using Brindor.Engine.Preferences;

namespace Brindor.Core.Assets.Bundles.Sync;

/// <summary>Where an asset server is; the last one synchronised with is stored and used at the next start.</summary>
public class ServerSetting : DataAsset, IServerSetting
{
    public const string CacheKeyName = "AS_SS_Name";
    public const string CacheKeyType = "AS_SS_Type";
    public const string CacheKeyHost = "AS_SS_Host";
    public const string CacheKeyPort = "AS_SS_Port";
    public const string DefaultPort = "8000";
    public const string DefaultHost = "http://localhost";

    private const string EmbeddedOnlyName = "EmbeddedOnly";
    private const string PlatformPlaceholder = "{Platform}";

    private string _host = DefaultHost;
    private string _port = DefaultPort;
    private ServerSettingType _type = ServerSettingType.Local;
    private string _cachedEmbeddedUrl = "";
    private string _cachedRemoteUrl = "";

    string IServerSetting.Name => Name;

    public ServerSettingType Type => _type;

    public string Host => _host;

    public string Port => _port;

    public string GetRemoteUrl(string fileName) => _cachedRemoteUrl + fileName;

    public string GetEmbeddedUrl(string fileName) => _cachedEmbeddedUrl + fileName;

    public void Cache()
    {
        PlayerPreferences.SetString(CacheKeyName, Name);
        PlayerPreferences.SetInt(CacheKeyType, (int)_type);
        PlayerPreferences.SetString(CacheKeyHost, _host);
        PlayerPreferences.SetString(CacheKeyPort, _port);
    }

    /// <summary>The stored setting, or packaged content only when none was stored.</summary>
    public static ServerSetting GetCached()
    {
        if (!PlayerPreferences.HasKey(CacheKeyType) || !PlayerPreferences.HasKey(CacheKeyHost))
            return CreateServerSetting(
                EmbeddedOnlyName,
                ServerSettingType.PackagedAssets,
                DefaultHost,
                DefaultPort
            );
        return CreateServerSetting(
            PlayerPreferences.GetString(CacheKeyName, ""),
            (ServerSettingType)
                PlayerPreferences.GetInt(CacheKeyType, (int)ServerSettingType.Remote),
            PlayerPreferences.GetString(CacheKeyHost, DefaultHost),
            PlayerPreferences.GetString(CacheKeyPort, DefaultPort)
        );
    }

    public static ServerSetting CreateServerSetting(
        string name,
        ServerSettingType type,
        string host,
        string port
    )
    {
        var setting = new ServerSetting
        {
            Name = name,
            _type = type,
            _port = port,
            _host = type switch
            {
                ServerSettingType.Remote => host,
                ServerSettingType.Local => AssetBundleUtility.GetLocalServerUrl(),
                _ => "",
            },
        };
        setting.RuntimeCacheUrls();
        return setting;
    }

    /// <summary>Works out the address prefixes of embedded and server files.</summary>
    public void RuntimeCacheUrls()
    {
        var embedded = AssetBundleUtility.GetEmbeddedFilesFolderPath(false);
        if (_type == ServerSettingType.PackagedAssets)
            _host = embedded + "/";
        _cachedEmbeddedUrl = CacheUrl(embedded, withPort: false);
        _cachedRemoteUrl = CacheUrl(_host, withPort: _type == ServerSettingType.Local);
    }

    private string CacheUrl(string path, bool withPort)
    {
        if (path.EndsWith('/'))
            path = path[..^1];
        path = path.Replace(
            PlatformPlaceholder,
            AssetBundleUtility.GetCurrentPlatformName() ?? "",
            StringComparison.Ordinal
        );
        if (withPort)
            path += ":" + _port;
        return path + "/";
    }
}
