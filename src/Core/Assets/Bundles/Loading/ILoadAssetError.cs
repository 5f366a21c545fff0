namespace Brindor.Core.Assets.Bundles.Loading;

/// <summary>Told of assets that cannot be resolved or found.</summary>
public interface ILoadAssetError
{
    void OnCouldNotResolveBundleNameMapError(string assetName);

    void OnAssetCouldNotBeFoundInBundleError(string assetName, string bundleName);
}

/// <summary>Maps the path a caller asks for to the path under which the asset is listed.</summary>
public interface IAssetPathProxy
{
    string GetPath(string path);
}
