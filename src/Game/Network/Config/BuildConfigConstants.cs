namespace Brindor.Game.Network.Config;

/// <summary>Where the build record is found.</summary>
public static class BuildConfigConstants
{
    public const string ResourceName = "BuildConfig";
    public const string AssetName = "BuildConfig.asset";
    public const string ResourcesPath = "Generated/BuildConfig";
}
