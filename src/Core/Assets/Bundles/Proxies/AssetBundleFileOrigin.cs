namespace Brindor.Core.Assets.Bundles.Proxies;

/// <summary>Where the copy of a manifest in force came from.</summary>
public enum AssetBundleFileOrigin
{
    Remote = 0,
    Cached = 1,
    Embedded = 2,
}
