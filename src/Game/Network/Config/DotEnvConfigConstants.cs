namespace Brindor.Game.Network.Config;

/// <summary>Where the environment record is found.</summary>
public static class DotEnvConfigConstants
{
    public const string ResourceName = "DotEnvConfig";
    public const string AssetName = "DotEnvConfig.asset";
    public const string ResourcesPath = "Generated/DotEnvConfig";
}
