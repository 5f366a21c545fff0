using System.Collections;
using Brindor.Core.Assets.Providers;

namespace Brindor.Core.Assets.Bundles.Proxies;

/// <summary>The copies of one manifest from its three origins, and which is in force.</summary>
public interface ISyncManifestProxy<T>
    where T : struct
{
    T Version { get; }

    AssetBundleFileOrigin Origin { get; }

    IEnumerator Initialize(string fileName);

    IEnumerator FetchRemote(string fileName, IServerSetting serverSetting);
}
