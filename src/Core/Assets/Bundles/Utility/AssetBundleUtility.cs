using System.IO.Compression;
using System.Net.NetworkInformation;
using System.Net.Sockets;
using System.Text;
using Brindor.Core.Assets.Providers;

namespace Brindor.Core.Assets.Bundles.Utility;

/// <summary>Paths, hashed names, platform names and compression of the bundle library.</summary>
public static class AssetBundleUtility
{
    private const string PathSeparator = "/";
    private const string HashSeparator = "_";
    private const string ProjectRelativeEmbeddedFolder = "Assets/PackagedAssets/Bundles";
    private const string ProjectAssetsPrefix = "Assets/";
    private const string LoopbackUrl = "http://localhost";
    private const int InflateBufferSize = 8192;

    public static string? GetPlatformForAssetBundles(OSPlatform platform) =>
        platform switch
        {
            OSPlatform.OSX => "OSX",
            OSPlatform.Windows => "Windows",
            OSPlatform.IOS => "iOS",
            OSPlatform.Android => "Android",
            OSPlatform.Browser => "WebPlayer",
            _ => null,
        };

    public static string? GetCurrentPlatformName() => GetPlatformForAssetBundles(RunningPlatform());

    public static string GetFilePath(string serverUrl, string fileName) =>
        serverUrl.EndsWith(PathSeparator, StringComparison.Ordinal)
            ? serverUrl + fileName
            : serverUrl + PathSeparator + fileName;

    public static string GetFileName(string path) => path[(path.LastIndexOf('/') + 1)..];

    public static string GetRawFilePath(string fileName) =>
        Path.Combine(
            BundleFolders.WritableDataFolder,
            AssetBundleConstants.DefaultRawAssetSaveFolder,
            CheckedName(fileName)
        );

    public static string GetPersistentFilePath(string fileName, string? subPath) =>
        Path.Combine(BundleFolders.WritableDataFolder, subPath ?? "", CheckedName(fileName));

    public static string GetEmbeddedFilesFolderPath(bool relativePath) =>
        relativePath
            ? ProjectRelativeEmbeddedFolder
            : Path.Combine(
                BundleFolders.ReadOnlyDataFolder,
                AssetBundleConstants.AssetBundlesPackagedAssetFolder
            );

    public static string GetEmbeddedFilePath(string fileName) =>
        Path.Combine(GetEmbeddedFilesFolderPath(false), CheckedName(fileName));

    public static string GetCachedFilePath(string fileName) =>
        Path.Combine(BundleFolders.WritableDataFolder, CheckedName(fileName));

    public static string GetRuntimeFilePath(string filePath) => filePath;

    /// <summary>"a.json" with "h" gives "a_h.json"; a name with more dots keeps only its first part.</summary>
    public static string AddSuffixToFileName(string fileName, string suffix)
    {
        var parts = fileName.Split('.');
        var named = parts[0] + HashSeparator + suffix;
        return parts.Length == 2 ? named + "." + parts[1] : named;
    }

    /// <summary>The 32 characters between the last "_" and the last "." (or the end), or null.</summary>
    public static string? GetHashFromFilename(string filename)
    {
        var underscore = filename.LastIndexOf('_');
        var dot = filename.LastIndexOf('.');
        if (dot < 1)
            dot = filename.Length;
        if (underscore <= 0)
            return null;
        return dot - underscore == AssetBundleConstants.HashLength + 1
            ? filename.Substring(underscore + 1, AssetBundleConstants.HashLength)
            : null;
    }

    public static string GetFileNameWithoutHash(string filename) =>
        filename[..filename.LastIndexOf('_')];

    /// <summary>The device cleans its own bundle cache; nothing to do here.</summary>
    public static bool ClearCache(int expirationInSec) => false;

    /// <summary>The device's address for a local asset server: the last interface's DNS-eligible IPv4 address wins.</summary>
    public static string GetLocalServerUrl()
    {
        string? address = null;
        foreach (var network in NetworkInterface.GetAllNetworkInterfaces())
        {
            var taken = network
                .GetIPProperties()
                .UnicastAddresses.FirstOrDefault(unicast =>
                    unicast.Address.AddressFamily == AddressFamily.InterNetwork
                    && (address is null || IsDnsEligible(unicast))
                );
            if (taken is not null)
                address = taken.Address.ToString();
        }
        return address is null ? LoopbackUrl : "http://" + address;
    }

    public static void WriteAllText(string path, string data)
    {
        CreateFolderOf(path);
        File.WriteAllText(path, data);
    }

    public static void WriteAllBytes(string path, byte[] data)
    {
        CreateFolderOf(path);
        File.WriteAllBytes(path, data);
    }

    public static string GetPathWithExtension(string path, string extension) =>
        path.EndsWith(extension, StringComparison.Ordinal) ? path : path + extension;

    public static string GetPathWithPrefix(string path, string prefix) =>
        path.StartsWith(ProjectAssetsPrefix, StringComparison.Ordinal) ? path : prefix + path;

    public static bool IsServerTypeHttp(IServerSetting setting) =>
        setting.Type is ServerSettingType.Local or ServerSettingType.Remote;

    public static bool IsServerTypeSimulation(IServerSetting setting) =>
        setting.Type
            is ServerSettingType.SimulationMode
                or ServerSettingType.SimulationModeGraphTool;

    public static Guid GetNewRandomHash() => Guid.Parse(Guid.NewGuid().ToString());

    /// <summary>Raw DEFLATE, no header, of the text's UTF-8 bytes.</summary>
    public static byte[] CompressString(string json)
    {
        using var output = new MemoryStream();
        using (var deflate = new DeflateStream(output, CompressionLevel.Optimal))
            deflate.Write(Encoding.UTF8.GetBytes(json));
        return output.ToArray();
    }

    public static string DecompressString(byte[] data)
    {
        using var input = new DeflateStream(new MemoryStream(data), CompressionMode.Decompress);
        using var output = new MemoryStream();
        var buffer = new byte[InflateBufferSize];
        int read;
        while ((read = input.Read(buffer, 0, buffer.Length)) > 0)
            output.Write(buffer, 0, read);
        return Encoding.UTF8.GetString(output.ToArray());
    }

    /// <summary>Whole seconds from 1970 to the local clock, both read as plain calendar values.</summary>
    public static long GetTimeStamp() =>
        (long)(DateTime.Now - AssetBundleConstants.DateTimeOf1970).TotalSeconds;

    private static string CheckedName(string fileName) =>
        SafeFileNames.IsPlainFileName(fileName)
            ? fileName
            : throw new ArgumentException(
                $"\"{fileName}\" is not a plain file name and stays out of the data folders.",
                nameof(fileName)
            );

    private static void CreateFolderOf(string path)
    {
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
    }

    // Only Windows tells which addresses are meant for DNS; elsewhere every address is.
    private static bool IsDnsEligible(UnicastIPAddressInformation unicast) =>
        !OperatingSystem.IsWindows() || unicast.IsDnsEligible;

    private static OSPlatform RunningPlatform() =>
        OperatingSystem.IsAndroid() ? OSPlatform.Android
        : OperatingSystem.IsIOS() ? OSPlatform.IOS
        : OperatingSystem.IsWindows() ? OSPlatform.Windows
        : OperatingSystem.IsMacOS() ? OSPlatform.OSX
        : OperatingSystem.IsBrowser() ? OSPlatform.Browser
        : OSPlatform.Other;
}
