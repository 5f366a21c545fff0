using System.Collections;
using Brindor.Core.Assets.Bundles.Manifests;
using Brindor.Core.Assets.Providers;

namespace Brindor.Core.Assets.Bundles.Proxies;

/// <summary>The list of files inside the application package; never fetched from a server.</summary>
public sealed class EmbeddedFilesProxy : SyncManifestProxy<EmbeddedFilesMap>
{
    public override IEnumerator Initialize(string fileName)
    {
        yield return FetchEmbedded(fileName);
        Origin = AssetBundleFileOrigin.Embedded;
    }

    public override IEnumerator FetchRemote(string fileName, IServerSetting serverSetting) =>
        throw new UnauthorizedAccessException("EmbeddedFiles shall never be fetched from remote");
}
