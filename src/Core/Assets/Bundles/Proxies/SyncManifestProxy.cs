using System.Collections;
using Brindor.Core.Assets.Bundles.Manifests;
using Brindor.Core.Assets.Bundles.Platform;
using Brindor.Core.Assets.Bundles.Utility;
using Brindor.Core.Assets.Providers;
using Brindor.Core.Routines.Promises;
using Brindor.Engine.Diagnostics;

namespace Brindor.Core.Assets.Bundles.Proxies;

/// <summary>Fetches one manifest from the package, the device cache or the asset server.</summary>
public abstract class SyncManifestProxy<T> : ISyncManifestProxy<T>
    where T : struct, IAssetManifest
{
    private static readonly TimeSpan LocalTimeOut = TimeSpan.FromSeconds(1);

    public T Embedded { get; set; }
    public T Cached { get; set; }
    public T Remote { get; set; }

    protected SyncManifestProxy()
    {
        Embedded = Empty;
        Cached = Empty;
        Remote = Empty;
        CurrentPlatform = AssetBundleUtility.GetCurrentPlatformName();
    }

    public T Empty { get; } = default;

    public AssetBundleFileOrigin Origin { get; protected set; }

    public virtual T Version =>
        Origin switch
        {
            AssetBundleFileOrigin.Embedded => Embedded,
            AssetBundleFileOrigin.Cached => Cached,
            AssetBundleFileOrigin.Remote => Remote,
            _ => Empty,
        };

    protected string? CurrentPlatform { get; }

    /// <summary>The error of the last remote download, or null when it arrived.</summary>
    protected string? LastRemoteError { get; private set; }

    protected static string TypeName => typeof(T).FullName ?? typeof(T).Name;

    public abstract IEnumerator Initialize(string fileName);

    public abstract IEnumerator FetchRemote(string fileName, IServerSetting serverSetting);

    protected bool IsEmpty(T manifest) => EqualityComparer<T>.Default.Equals(manifest, Empty);

    protected IEnumerator FetchEmbedded(string fileName)
    {
        var path = AssetBundleUtility.GetEmbeddedFilePath(fileName);
        using var request = new BundleRequest(path, LocalTimeOut);
        yield return request;
        if (request.HasError)
        {
            yield return Fail("File not found under " + path + ". Error: " + request.Error);
            yield break;
        }
        Embedded = ManifestJson.Read<T>(request.Text);
        if (!Embedded.IsVersionCompatible)
            yield return Fail(
                "The embedded "
                    + TypeName
                    + " file does not comply with the Current File Version. Expected "
                    + Embedded.BuildVersion
                    + ", given: "
                    + Embedded.TargetVersion
                    + ". Please re-build your bundles."
            );
        else if (!Embedded.IsPlatformCompatible)
            yield return Fail(
                "The embedded "
                    + TypeName
                    + " file (and bundles) were built for "
                    + Embedded.TargetPlatform
                    + " but the runtime is running for platform "
                    + CurrentPlatform
                    + ". Please re-build your bundles."
            );
    }

    protected IEnumerator FetchCached(string fileName)
    {
        var path = AssetBundleUtility.GetCachedFilePath(fileName);
        using (var request = new BundleRequest(path, LocalTimeOut))
        {
            yield return request;
            if (!request.HasError)
                Cached = ManifestJson.Read<T>(request.Text);
        }
        if ((IsEmpty(Cached) || Cached.IsVersionCompatible) && Cached.IsPlatformCompatible)
            yield break;
        if (File.Exists(path))
        {
            EngineLog.LogWarning("Cleaning cached version " + path);
            File.Delete(path);
        }
        Cached = Empty;
    }

    protected IEnumerator FetchRemote(string url, bool isCompressed)
    {
        LastRemoteError = null;
        using var request = new BundleRequest(url);
        yield return request;
        if (request.HasError)
        {
            LastRemoteError =
                "Error downloading Remote "
                + TypeName
                + " file: "
                + request.Error
                + ", from: "
                + url;
            EngineLog.LogError(LastRemoteError);
            yield break;
        }
        var text = isCompressed ? AssetBundleUtility.DecompressString(request.Bytes) : request.Text;
        var downloaded = ManifestJson.Read<T>(text);
        if (
            downloaded.IsVersionCompatible
            && downloaded.IsPlatformCompatible
            && IsAcceptable(downloaded)
        )
        {
            Remote = downloaded;
            Cache(AssetBundleUtility.GetFileName(url), text);
            yield break;
        }
        EngineLog.LogError(
            "[AssetBundleSyncService] Remote "
                + TypeName
                + " file is not compatible. Ignore it. Version expected "
                + downloaded.BuildVersion
                + ", given: "
                + downloaded.TargetVersion
                + ". Platform expected "
                + CurrentPlatform
                + " but got "
                + downloaded.TargetPlatform
        );
        Remote = Empty;
    }

    /// <summary>
    /// Puts the remote copy in force after a fetch. A failed download is reported even when an older copy is still
    /// held, so a caller never takes a stale copy for a fresh one.
    /// </summary>
    protected IEnumerator TakeRemote()
    {
        if (LastRemoteError is { } error)
        {
            yield return Fail(error);
            yield break;
        }
        if (IsEmpty(Remote))
        {
            yield return Fail("No Remote Version File Found!");
            yield break;
        }
        Origin = AssetBundleFileOrigin.Remote;
    }

    /// <summary>Whether a compatible download may be used; a proxy refuses what would lead outside the data folder.</summary>
    protected virtual bool IsAcceptable(T downloaded) => true;

    protected static void Cache(string fileName, string dataAsJson) =>
        AssetBundleUtility.WriteAllText(AssetBundleUtility.GetCachedFilePath(fileName), dataAsJson);

    protected static PromiseFailureYieldInstruction Fail(string error) => new(error);
}
