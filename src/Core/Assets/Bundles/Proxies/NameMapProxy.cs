using System.Collections;
using Brindor.Core.Assets.Bundles.Manifests;
using Brindor.Core.Assets.Bundles.Utility;
using Brindor.Core.Assets.Providers;

namespace Brindor.Core.Assets.Bundles.Proxies;

/// <summary>The name map: the cached one when its hash matches, else the embedded one; from the server compressed.</summary>
public sealed class NameMapProxy : SyncManifestProxy<AssetDataMap>
{
    public override IEnumerator Initialize(string fileName)
    {
        var required = AssetBundleUtility.GetHashFromFilename(fileName);
        yield return FetchCached(fileName);
        if (!IsEmpty(Cached) && Cached.Hash == required)
        {
            Origin = AssetBundleFileOrigin.Cached;
            yield break;
        }
        yield return FetchEmbedded(AssetBundleConstants.NameMapFullFileName);
        if (IsEmpty(Embedded))
        {
            yield return Fail("No Embedded Version File Found!");
            yield break;
        }
        Origin = AssetBundleFileOrigin.Embedded;
    }

    public override IEnumerator FetchRemote(string fileName, IServerSetting serverSetting)
    {
        if (AssetBundleUtility.GetHashFromFilename(fileName) == Version.Hash)
            yield break;
        // A map named ".json" is plain text; only the ".bytes" form is deflated.
        yield return FetchRemote(
            serverSetting.GetRemoteUrl(fileName),
            isCompressed: !fileName.EndsWith(
                AssetBundleConstants.JsonFileExtension,
                StringComparison.Ordinal
            )
        );
        yield return TakeRemote();
    }
}
