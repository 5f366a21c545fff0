using Brindor.Core.Assets.Bundles.Manifests;
using Brindor.Core.Assets.Bundles.Platform;
using Brindor.Core.Assets.Bundles.Utility;

namespace Brindor.Core.Assets.Bundles.Packing;

/// <summary>
/// Packs content into bundle files named by their hashes and writes the manifests beside them: the version file
/// and the hashed name map (plain and compressed) for a server, and the plain name map with the embedded-files
/// list for the application's "Bundles" folder.
/// </summary>
public sealed class BundlePacker
{
    private readonly List<PackedFile> _files = [];
    private readonly List<FileDownloadPackageDefinitionItem> _packages = [];

    /// <summary>Adds a bundle of <paramref name="assets"/> that needs the bundles named in <paramref name="dependencies"/>.</summary>
    public BundlePacker AddBundle(
        string name,
        IEnumerable<PackedAsset> assets,
        params string[] dependencies
    )
    {
        var list = assets.ToList();
        _files.Add(
            new PackedFile(
                name,
                FileType.Bundle,
                BundleArchive.Write(list.Select(asset => asset.Entry)),
                list,
                dependencies
            )
        );
        return this;
    }

    public BundlePacker AddRawFile(string name, byte[] bytes, params PackedAsset[] assets)
    {
        _files.Add(new PackedFile(name, FileType.Raw, bytes, [.. assets], []));
        return this;
    }

    public BundlePacker AddPackage(string name, params string[] bundleNames)
    {
        _packages.Add(
            new FileDownloadPackageDefinitionItem
            {
                Name = name,
                Files = [.. bundleNames.Select(Position)],
            }
        );
        return this;
    }

    /// <summary>Writes the server's files into <paramref name="serverFolder"/> and answers the name map.</summary>
    public AssetDataMap WriteServer(string serverFolder)
    {
        var map = NameMap();
        Directory.CreateDirectory(serverFolder);
        foreach (var (file, item) in _files.Zip(map.Files!))
            File.WriteAllBytes(Path.Combine(serverFolder, item.Name!), file.Bytes);
        var json = ManifestJson.Write(map);
        var hashed = AssetBundleConstants.NameMapFileName + "_" + map.Hash;
        File.WriteAllText(
            Path.Combine(serverFolder, hashed + AssetBundleConstants.JsonFileExtension),
            json
        );
        File.WriteAllBytes(
            Path.Combine(serverFolder, hashed + AssetBundleConstants.BytesFileExtension),
            AssetBundleUtility.CompressString(json)
        );
        File.WriteAllText(
            Path.Combine(serverFolder, AssetBundleConstants.VersionFullFileName),
            ManifestJson.Write(Version(map))
        );
        return map;
    }

    /// <summary>
    /// Writes the application's "Bundles" folder under <paramref name="readOnlyFolder"/>: the manifests, and the
    /// files named in <paramref name="embedded"/> by their bundle names.
    /// </summary>
    public AssetDataMap WriteEmbedded(string readOnlyFolder, params string[] embedded)
    {
        var map = NameMap();
        var folder = Path.Combine(
            readOnlyFolder,
            AssetBundleConstants.AssetBundlesPackagedAssetFolder
        );
        Directory.CreateDirectory(folder);
        var names = new List<string>();
        foreach (var (file, item) in _files.Zip(map.Files!))
            if (embedded.Contains(file.Name))
            {
                File.WriteAllBytes(Path.Combine(folder, item.Name!), file.Bytes);
                names.Add(item.Name!);
            }
        File.WriteAllText(
            Path.Combine(folder, AssetBundleConstants.NameMapFullFileName),
            ManifestJson.Write(map)
        );
        File.WriteAllText(
            Path.Combine(folder, AssetBundleConstants.VersionFullFileName),
            ManifestJson.Write(Version(map))
        );
        File.WriteAllText(
            Path.Combine(folder, AssetBundleConstants.EmbeddedFilesFileName),
            ManifestJson.Write(new EmbeddedFilesMap { Files = names })
        );
        return map;
    }

    /// <summary>The name of a packed file on disk: its name, "_" and the hash of its bytes.</summary>
    public static string HashedName(string name, byte[] bytes) => name + "_" + BundleHash.Of(bytes);

    private AssetDataMap NameMap()
    {
        var files = _files
            .Select(
                (file, position) =>
                    new FileItem
                    {
                        LookupId = position,
                        ByteSize = file.Bytes.LongLength,
                        DependencyLookupIds = [.. file.Dependencies.Select(Position)],
                        Name = HashedName(file.Name, file.Bytes),
                        Type = file.Type,
                    }
            )
            .ToArray();
        var items = _files
            .SelectMany(
                (file, position) =>
                    file.Assets.Select(asset => new AssetItem
                    {
                        Path = asset.Path,
                        GUID = asset.Guid,
                        FileLookupId = position,
                    })
            )
            .ToArray();
        var map = new AssetDataMap
        {
            Version = AssetDataMap.BUILD_VERSION,
            Platform = AssetBundleUtility.GetCurrentPlatformName(),
            Files = files,
            Items = items,
            FileDownloadPackages = [.. _packages],
        };
        map.Hash = BundleHash.Of(System.Text.Encoding.UTF8.GetBytes(ManifestJson.Write(map)));
        return map;
    }

    private static AssetDataVersion Version(AssetDataMap map) =>
        new(map.Hash!) { MinClientVersion = "0.0.0", Timestamp = 0 };

    private int Position(string bundleName) =>
        _files.FindIndex(file => file.Name == bundleName) is var position and >= 0
            ? position
            : throw new ArgumentException(
                $"No file named \"{bundleName}\" is packed.",
                nameof(bundleName)
            );

    private sealed record PackedFile(
        string Name,
        FileType Type,
        byte[] Bytes,
        IReadOnlyList<PackedAsset> Assets,
        IReadOnlyList<string> Dependencies
    );
}

/// <summary>An asset to pack: its path in the name map, its GUID, and its entry in the bundle.</summary>
public sealed record PackedAsset(string Path, string Guid, BundleEntry Entry)
{
    /// <summary>A text asset, stored under its GUID.</summary>
    public static PackedAsset Text(string path, string text)
    {
        var guid = System.Guid.NewGuid().ToString("N");
        return new PackedAsset(path, guid, BundleEntry.Text(guid, text));
    }

    /// <summary>A scene of plain objects, stored under its scene name.</summary>
    public static PackedAsset Scene(string path, params string[] objectNames) =>
        new(
            path,
            System.Guid.NewGuid().ToString("N"),
            BundleEntry.Scene(Loading.AssetBundleLoadLevelOperation.SceneName(path), objectNames)
        );
}
