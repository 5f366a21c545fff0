using System.Text.Json.Serialization;

namespace Brindor.Core.Assets.Bundles.Manifests;

/// <summary>The names of the files that come inside the application package.</summary>
public struct EmbeddedFilesMap : IAssetManifest
{
    public List<string>? Files { get; set; }

    [JsonIgnore]
    public string? BuildVersion { readonly get; set; }

    [JsonIgnore]
    public string? TargetVersion { readonly get; set; }

    [JsonIgnore]
    public string? TargetPlatform { readonly get; set; }

    public readonly bool IsVersionCompatible => true;

    public readonly bool IsPlatformCompatible => true;
}
