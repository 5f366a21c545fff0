using Brindor.Engine.Assets;
using Brindor.Foundation.DotEnv;

namespace Brindor.Game.Network.Config;

/// <summary>The build's environment file as a record; the master address picks the server of a release build.</summary>
public sealed class DotEnvConfig : DataAsset
{
    public const string PROFILE_NAME = "PROFILE_NAME";
    public const string MASTER_SERVER_URL = "MASTER_SERVER_URL";
    public const string SCRIPTING_DEFINE_SYMBOLS = "SCRIPTING_DEFINE_SYMBOLS";
    public const string ANDROID_STORE_URL = "ANDROID_STORE_URL";
    public const string IOS_STORE_URL = "IOS_STORE_URL";
    public const string PRODUCTION_APP_IDENTIFIER = "PRODUCTION_APP_IDENTIFIER";
    public const string ATTRIBUTION_ANDROID_APP_TOKEN = "ATTRIBUTION_ANDROID_APP_TOKEN";
    public const string ATTRIBUTION_IOS_APP_TOKEN = "ATTRIBUTION_IOS_APP_TOKEN";
    public const string ATTRIBUTION_USE_SANDBOX = "ATTRIBUTION_USE_SANDBOX";
    public const string ATTRIBUTION_LOG_LEVEL = "ATTRIBUTION_LOG_LEVEL";

    [DotEnvField(PROFILE_NAME)]
    public string ProfileName { get; set; } = string.Empty;

    [DotEnvField(MASTER_SERVER_URL)]
    public string MasterServerURL { get; set; } = string.Empty;

    [DotEnvField(SCRIPTING_DEFINE_SYMBOLS)]
    public string ScriptingDefineSymbols { get; set; } = string.Empty;

    [DotEnvField(ANDROID_STORE_URL)]
    public string AndroidStoreUrl { get; set; } = string.Empty;

    [DotEnvField(IOS_STORE_URL)]
    public string IosStoreUrl { get; set; } = string.Empty;

    [DotEnvField(PRODUCTION_APP_IDENTIFIER)]
    public string ProductionAppIdentifier { get; set; } = string.Empty;

    [DotEnvField(ATTRIBUTION_ANDROID_APP_TOKEN)]
    public string AttributionAndroidAppToken { get; set; } = string.Empty;

    [DotEnvField(ATTRIBUTION_IOS_APP_TOKEN)]
    public string AttributionIosAppToken { get; set; } = string.Empty;

    [DotEnvField(ATTRIBUTION_USE_SANDBOX)]
    public bool AttributionUseSandbox { get; set; }

    [DotEnvField(ATTRIBUTION_LOG_LEVEL)]
    public string AttributionLogLevel { get; set; } = string.Empty;

    /// <summary>The profile, server and switches for the log; the app tokens never appear.</summary>
    public override string ToString() =>
        $"DotEnvConfig: {PROFILE_NAME}:{ProfileName}; {MASTER_SERVER_URL}:{MasterServerURL}; "
        + $"{SCRIPTING_DEFINE_SYMBOLS}:{ScriptingDefineSymbols};\n"
        + $"{ATTRIBUTION_USE_SANDBOX}:{AttributionUseSandbox}; {ATTRIBUTION_LOG_LEVEL}:{AttributionLogLevel}";
}
