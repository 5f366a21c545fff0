using System.Collections;
using Brindor.Core.Assets.Bundles.Manifests;
using Brindor.Core.Assets.Bundles.Utility;
using Brindor.Core.Assets.Providers;

namespace Brindor.Core.Assets.Bundles.Proxies;

/// <summary>The version file: embedded at start, then from the server or set from a known hash.</summary>
public sealed class VersionsProxy : SyncManifestProxy<AssetDataVersion>
{
    public override IEnumerator Initialize(string fileName)
    {
        yield return FetchEmbedded(fileName);
        if (IsEmpty(Embedded))
        {
            yield return Fail("No Embedded Version File Found!");
            yield break;
        }
        Origin = AssetBundleFileOrigin.Embedded;
    }

    public override IEnumerator FetchRemote(string fileName, IServerSetting serverSetting)
    {
        yield return FetchRemote(serverSetting.GetRemoteUrl(fileName), isCompressed: false);
        yield return TakeRemote();
    }

    /// <summary>Makes a version record for <paramref name="hash"/> the remote copy and caches it.</summary>
    public void SetRemote(string fileName, string hash)
    {
        if (!SafeFileNames.IsHash(hash))
            throw new ArgumentException($"\"{hash}\" is not a name-map hash.", nameof(hash));
        Remote = new AssetDataVersion(hash);
        Cache(fileName, ManifestJson.Write(Remote));
        Origin = AssetBundleFileOrigin.Remote;
    }

    // The hash names the name map's file in the data folder.
    protected override bool IsAcceptable(AssetDataVersion downloaded) =>
        SafeFileNames.IsHash(downloaded.Hash);
}
