namespace Brindor.Core.Assets.Bundles.Downloads;

/// <summary>Told about files that could not be downloaded.</summary>
public interface IAssetBundleDownloadError
{
    void OnAssetBundleDownloadError(string bundleName, string error);
}
